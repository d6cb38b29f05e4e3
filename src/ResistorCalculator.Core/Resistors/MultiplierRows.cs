namespace ResistorCalculator.Resistors;

/// <summary>A colour of the multiplier band (band 4).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Label">The caption of the band-4 dropdown: the zeros the multiplier appends, "{ }" for ×1, "X 0.1" or "X 0.01".</param>
/// <param name="Factor">The multiplier, exactly.</param>
/// <param name="C3M">The double stored in <c>C3M</c> for a whole multiplier; null for gold and silver.</param>
/// <param name="C3Mf">The single-precision value stored in <c>C3Mf</c> for gold and silver; null for whole multipliers.</param>
/// <param name="Multiplicadorfloat">The path selector: "0" for the whole-multiplier path, "1" for the fractional path.</param>
/// <param name="Pospole">The multiplier position code, "1" (×1) to "10" (×10^9), "11" silver, "12" gold.</param>
public sealed record MultiplierRow(
    BandColour Code,
    string Label,
    decimal Factor,
    double? C3M,
    float? C3Mf,
    string Multiplicadorfloat,
    string Pospole)
{
    /// <summary>True for gold and silver, which take the fractional path.</summary>
    public bool IsFractional => C3Mf is not null;
}

/// <summary>The multiplier colours, one named row per colour and the dropdown order.</summary>
public static class MultiplierRows
{
    /// <summary>Black, ×1.</summary>
    public static readonly MultiplierRow Black = new(BandColour.Black, "{ }", 1m, 1d, null, "0", "1");
    /// <summary>Brown, ×10.</summary>
    public static readonly MultiplierRow Brown = new(BandColour.Brown, "0", 10m, 10d, null, "0", "2");
    /// <summary>Red, ×100.</summary>
    public static readonly MultiplierRow Red = new(BandColour.Red, "00", 100m, 100d, null, "0", "3");
    /// <summary>Orange, ×10^3.</summary>
    public static readonly MultiplierRow Orange = new(BandColour.Orange, "000", 1_000m, 1_000d, null, "0", "4");
    /// <summary>Yellow, ×10^4.</summary>
    public static readonly MultiplierRow Yellow = new(BandColour.Yellow, "0000", 10_000m, 10_000d, null, "0", "5");
    /// <summary>Green, ×10^5.</summary>
    public static readonly MultiplierRow Green = new(BandColour.Green, "00000", 100_000m, 100_000d, null, "0", "6");
    /// <summary>Blue, ×10^6.</summary>
    public static readonly MultiplierRow Blue = new(BandColour.Blue, "000000", 1_000_000m, 1_000_000d, null, "0", "7");
    /// <summary>Violet, ×10^7.</summary>
    public static readonly MultiplierRow Violet = new(BandColour.Violet, "0000000", 10_000_000m, 10_000_000d, null, "0", "8");
    /// <summary>Grey, ×10^8.</summary>
    public static readonly MultiplierRow Grey = new(BandColour.Grey, "00000000", 100_000_000m, 100_000_000d, null, "0", "9");
    /// <summary>White, ×10^9.</summary>
    public static readonly MultiplierRow White = new(BandColour.White, "000000000", 1_000_000_000m, 1_000_000_000d, null, "0", "10");
    /// <summary>Gold, ×0.1.</summary>
    public static readonly MultiplierRow Gold = new(BandColour.Gold, "X 0.1", 0.1m, null, 0.1f, "1", "12");
    /// <summary>Silver, ×0.01.</summary>
    public static readonly MultiplierRow Silver = new(BandColour.Silver, "X 0.01", 0.01m, null, 0.01f, "1", "11");

    /// <summary>Band 4 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<MultiplierRow> All = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey, White, Gold, Silver];
}
