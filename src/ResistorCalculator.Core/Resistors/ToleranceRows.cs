namespace ResistorCalculator.Resistors;

/// <summary>A colour of the tolerance band (band 5).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Tolerancia">The tolerance in percent as the readouts show it, with a full stop in fractions.</param>
public sealed record ToleranceRow(BandColour Code, string Tolerancia)
{
    /// <summary>The caption of the band-5 dropdown: the tolerance followed by "%".</summary>
    public string Label => Tolerancia + "%";
}

/// <summary>The tolerance colours, one named row per colour and the dropdown order.</summary>
public static class ToleranceRows
{
    /// <summary>The tolerance of a three-band resistor, which has no tolerance band.</summary>
    public const string ThreeBandTolerancia = "20";

    /// <summary>Brown, 1 %.</summary>
    public static readonly ToleranceRow Brown = new(BandColour.Brown, "1");
    /// <summary>Red, 2 %.</summary>
    public static readonly ToleranceRow Red = new(BandColour.Red, "2");
    /// <summary>Green, 0.5 %.</summary>
    public static readonly ToleranceRow Green = new(BandColour.Green, "0.5");
    /// <summary>Blue, 0.25 %.</summary>
    public static readonly ToleranceRow Blue = new(BandColour.Blue, "0.25");
    /// <summary>Violet, 0.1 %.</summary>
    public static readonly ToleranceRow Violet = new(BandColour.Violet, "0.1");
    /// <summary>Grey, 0.05 %.</summary>
    public static readonly ToleranceRow Grey = new(BandColour.Grey, "0.05");
    /// <summary>Gold, 5 %.</summary>
    public static readonly ToleranceRow Gold = new(BandColour.Gold, "5");
    /// <summary>Silver, 10 %.</summary>
    public static readonly ToleranceRow Silver = new(BandColour.Silver, "10");

    /// <summary>Band 5 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<ToleranceRow> All = [Brown, Red, Green, Blue, Violet, Grey, Gold, Silver];
}
