using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads;

/// <summary>Logical dimensions of the standard ad sizes.</summary>
public static class AdSizeExtensions
{
    /// <summary>Width of <paramref name="size"/> in logical pixels.</summary>
    public static float LogicalWidth(this AdSize size) => Dimensions(size).Width;

    /// <summary>Height of <paramref name="size"/> in logical pixels.</summary>
    public static float LogicalHeight(this AdSize size) => Dimensions(size).Height;

    private static (float Width, float Height) Dimensions(AdSize size) => size switch
    {
        AdSize.Banner => (320f, 50f),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "Unknown ad size."),
    };
}
