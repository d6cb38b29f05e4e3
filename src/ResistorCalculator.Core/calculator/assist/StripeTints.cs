using ResistorCalculator.Host;

namespace ResistorCalculator.Calculator.Assist;

/// <summary>The tints the calculator paints its stripes with, and a resistor body colour to check them against.</summary>
public static class StripeTints
{
    /// <summary>The stripe tint of every colour but white, which is drawn as its own stripe object and never tinted.</summary>
    public static IReadOnlyDictionary<BandColor, Rgba32> App { get; } = new Dictionary<BandColor, Rgba32>
    {
        [BandColor.Pt] = new(0, 0, 0, 255),
        [BandColor.Mr] = new(139, 69, 19, 255),
        [BandColor.Vm] = new(255, 0, 0, 255),
        [BandColor.Lj] = new(255, 127, 0, 255),
        [BandColor.Am] = new(255, 255, 0, 255),
        [BandColor.Vd] = new(0, 255, 0, 255),
        [BandColor.Az] = new(0, 0, 255, 255),
        [BandColor.Rx] = new(148, 0, 211, 255),
        [BandColor.Cz] = new(120, 120, 120, 255),
        [BandColor.Ouro] = new(231, 201, 0, 255),
        [BandColor.Prata] = new(200, 200, 200, 255),
    };

    /// <summary>A beige resistor body.</summary>
    public static Rgba32 BeigeBody { get; } = new(222, 196, 150, 255);
}
