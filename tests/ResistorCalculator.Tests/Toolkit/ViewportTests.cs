/*
 * Checks the arithmetic of Viewport, which maps between window pixels and the logical design. The
 * two-argument form fits a 480 by 854 design whole and centres it. The longer form adds a minimum
 * scale and a requested scroll position, which is clamped to the range there is to see. Each test
 * builds its viewport from numbers alone, so no window is needed.
 */
using System.Numerics;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class ViewportTests
{
    /// <summary>
    /// The scale is the smaller of width / 480 and height / 854, and the offset is half of what is
    /// left over. For 240 by 1708 that is 0.5 against 2, so the design is 427 high and starts at
    /// (1708 - 427) / 2 = 640.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window width, height -> scale, offset x, offset y
        { 480f, 854f, 1f, 0f, 0f },
        { 960f, 1708f, 2f, 0f, 0f },
        { 1024f, 1024f, 1024f / 854f, (1024f - 480f * 1024f / 854f) / 2f, 0f },
        { 1920f, 854f, 1f, 720f, 0f },
        { 480f, 1000f, 1f, 0f, 73f },
        { 240f, 1708f, 0.5f, 0f, 640.5f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fits_the_design_and_centres_it(float width, float height, float scale, float offsetX, float offsetY)
    {
        var viewport = new Viewport(width, height);

        Assert.Equal(scale, viewport.Scale, 4);
        Assert.Equal(offsetX, viewport.Offset.X, 2);
        Assert.Equal(offsetY, viewport.Offset.Y, 2);
        var content = viewport.Content;
        Assert.True(content.Width <= width + 0.01f && content.Height <= height + 0.01f);
        Assert.True(MathF.Abs(content.Width - width) < 0.01f || MathF.Abs(content.Height - height) < 0.01f,
            "the design touches two opposite edges");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-5f, 300f)]
    [InlineData(float.NaN, float.PositiveInfinity)]
    public void Degenerate_windows_map_to_finite_points(float width, float height)
    {
        var viewport = new Viewport(width, height);

        // The scale must stay above zero even for empty, negative or NaN sizes, because mapping
        // back to logical points divides by it.
        Assert.True(viewport.Scale > 0f);
        var logical = viewport.ToLogical(new Vector2(0.5f, 0.5f));
        Assert.True(float.IsFinite(logical.X) && float.IsFinite(logical.Y));
    }

    [Fact]
    public void Window_and_logical_points_round_trip()
    {
        var viewport = new Viewport(1280f, 720f);
        var logical = new Vector2(123f, 456f);

        var window = viewport.ToWindow(logical);

        Assert.Equal(logical.X, viewport.ToLogical(window).X, 3);
        Assert.Equal(logical.Y, viewport.ToLogical(window).Y, 3);
        // A rectangle's corner must map exactly like the same point on its own.
        Assert.Equal(window, new Vector2(viewport.ToWindow(new RectF(123f, 456f, 10f, 10f)).X, viewport.ToWindow(new RectF(123f, 456f, 10f, 10f)).Y));
        Assert.True(viewport.ToLogical(new Vector2(1f, 360f)).X < 0f, "a click on the left bar lies outside the design");
    }

    [Fact]
    public void Below_the_minimum_scale_the_design_keeps_its_size_and_scrolls_down()
    {
        // Fitting whole would need 400 / 854, about 0.47, so the minimum of 0.75 applies. The
        // window then shows 400 / 0.75 = 533.3 of the 854 units, which leaves 320.7 to scroll; the
        // request of (30, 1000) is clamped to (0, 320.7).
        var small = new Viewport(400f, 400f, 480f, 854f, 0.75f, new Vector2(30f, 1000f));

        Assert.Equal(0.75f, small.Scale);
        Assert.Equal(new Vector2(0f, 854f - 400f / 0.75f), small.ScrollRange);
        // Scrolled as far as there is something to see, and no further: the bottom edge meets the window's.
        Assert.Equal(small.ScrollRange.Y, small.Scroll.Y, 3);
        Assert.Equal(400f, small.ToWindow(new Vector2(0f, 854f)).Y, 2);
        Assert.Equal(new RectF(0f, small.ScrollRange.Y, 480f, 400f / 0.75f), small.Visible);

        // At scale 2 the whole design fits, so the requested scroll is clamped to zero.
        var roomy = new Viewport(960f, 1708f, 480f, 854f, 0.75f, new Vector2(50f, 50f));
        Assert.Equal(2f, roomy.Scale);
        Assert.Equal(Vector2.Zero, roomy.Scroll);
    }

    /// <summary>A window narrower than the design at the readable scale gets it fitted to its width and scrolls only down.</summary>
    [Theory]
    [InlineData(320f, 569f)]
    [InlineData(320f, 400f)]
    [InlineData(359f, 500f)]
    [InlineData(200f, 2000f)]
    public void A_narrow_window_fits_the_width_and_never_scrolls_sideways(float width, float height)
    {
        // At 0.75 the design is 360 wide, more than any of these windows, so the scale drops to
        // width / 480. For 320 by 400 that is 2/3: 600 units are visible and 254 remain to scroll.
        // At 200 by 2000 everything fits in height and the range is 0.
        var viewport = new Viewport(width, height, 480f, 854f, 0.75f, new Vector2(100f, 100f));

        Assert.Equal(0f, viewport.ScrollRange.X);
        Assert.Equal(0f, viewport.Scroll.X);
        Assert.Equal(width, viewport.Content.Width, 2);
        Assert.Equal(0f, viewport.Offset.X, 2);
        Assert.Equal(MathF.Max(0f, 854f - height / viewport.Scale), viewport.ScrollRange.Y, 2);
    }
}
