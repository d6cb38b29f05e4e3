using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>The tints the calculator paints its stripes with, and a resistor body colour to check them against.</summary>
public static class StripeTints
{
    /// <summary>
    /// The palette's stripe tint of every colour but white, which is drawn as its own stripe object and never tinted.
    /// </summary>
    public static IReadOnlyDictionary<BandColour, Rgba32> App { get; } = Palette.All
        .Where(row => row.Tint is not null)
        .ToDictionary(row => row.Code, row => row.Tint!.Value);

    /// <summary>A beige resistor body.</summary>
    public static Rgba32 BeigeBody { get; } = new(222, 196, 150, 255);
}
