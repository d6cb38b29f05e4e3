using System.Globalization;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// How much larger than the 480 × 854 design the window opens: the monitor's content scale (2 on a typical
/// high-DPI screen), or the value of <see cref="WindowOptions.ScaleVariable"/> when it is set.
/// </summary>
internal static class WindowScale
{
    /// <summary>The smallest and largest scale taken; beyond them a window would be unusable or larger than any screen.</summary>
    public const float Lowest = 0.5f, Highest = 4f;

    /// <summary>The scale written in <paramref name="text"/> ("2", "1.5"), or null for none or one out of range.</summary>
    public static float? Parse(string? text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var scale) && scale is >= Lowest and <= Highest
            ? scale
            : null;

    /// <summary>A monitor's reported scale, kept to the range and to 1 when it reports nothing usable.</summary>
    public static float FromMonitor(float reported) => float.IsFinite(reported) && reported > 0 ? Math.Clamp(reported, 1f, Highest) : 1f;

    /// <summary>
    /// The window size for the design at <paramref name="scale"/>, shrunk with its proportions kept so that it fits
    /// 90 % of a monitor (but never below the design's own size where the monitor holds that whole) of <paramref name="monitorWidth"/> × <paramref name="monitorHeight"/> (0 when unknown).
    /// </summary>
    public static (int Width, int Height) WindowSize(int designWidth, int designHeight, float scale, int monitorWidth, int monitorHeight)
    {
        var fit = scale;
        if (monitorWidth > 0) fit = MathF.Min(fit, monitorWidth * 0.9f / designWidth);
        if (monitorHeight > 0) fit = MathF.Min(fit, monitorHeight * 0.9f / designHeight);
        // The design's own size is kept wherever the screen holds it whole, a screen of exactly that size included.
        if (monitorWidth >= designWidth && monitorHeight >= designHeight) fit = MathF.Max(fit, MathF.Min(scale, 1f));
        fit = MathF.Max(fit, Lowest);
        return ((int)MathF.Round(designWidth * fit), (int)MathF.Round(designHeight * fit));
    }
}
