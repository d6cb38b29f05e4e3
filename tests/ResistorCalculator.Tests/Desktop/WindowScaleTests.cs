/*
 * Pins the arithmetic of WindowScale: reading a scale from text, taking one from the monitor, and
 * turning a scale into a window size for a 480 by 854 design.
 */
using ResistorCalculator.Desktop.Window;

namespace ResistorCalculator.Tests.Desktop;

public class WindowScaleTests
{
    [Theory]
    [InlineData("2", 2f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("4", 4f)]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("two", null)]
    [InlineData("1,5", null)]
    [InlineData("-2", null)]
    [InlineData("0", null)]
    [InlineData("8", null)]
    [InlineData("NaN", null)]
    public void The_variable_is_a_scale_from_half_to_four_or_ignored(string? text, float? scale)
    {
        Assert.Equal(scale, WindowScale.Parse(text));
    }

    /// <summary>
    /// A 0 by 0 monitor sets no limit. At 1080 high the limit is 972, and 480 × 972 / 854 gives
    /// 546. A 500 by 900 monitor still gets the full design, though nine tenths of 900 is 810.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0, 480, 854)]
    [InlineData(2f, 0, 0, 960, 1708)]
    [InlineData(2f, 3840, 2160, 960, 1708)]
    [InlineData(2f, 1920, 1080, 546, 972)]
    [InlineData(1f, 800, 600, 304, 540)]
    [InlineData(1.25f, 2560, 1600, 600, 1068)]
    [InlineData(1f, 480, 854, 480, 854)]
    [InlineData(1f, 500, 900, 480, 854)]
    [InlineData(2f, 480, 854, 480, 854)]
    public void The_window_is_the_design_at_the_scale_kept_within_nine_tenths_of_the_monitor(float scale, int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowScale.WindowSize(480, 854, scale, monitorWidth, monitorHeight));
    }

    /// <summary>
    /// Too large a value is clamped here (9 gives 4), where Parse rejects it with null. NaN must
    /// end as 1, which a plain clamp would not do.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0.75f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(9f, 4f)]
    public void A_monitor_never_makes_the_window_smaller_than_the_design_nor_more_than_four_times_larger(float reported, float scale)
    {
        Assert.Equal(scale, WindowScale.FromMonitor(reported));
    }
}
