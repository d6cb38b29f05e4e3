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
    ColourCode Code,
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
    public static readonly MultiplierRow Pt = new(ColourCode.Pt, "{ }", 1m, 1d, null, "0", "1");
    /// <summary>Brown, ×10.</summary>
    public static readonly MultiplierRow Mr = new(ColourCode.Mr, "0", 10m, 10d, null, "0", "2");
    /// <summary>Red, ×100.</summary>
    public static readonly MultiplierRow Vm = new(ColourCode.Vm, "00", 100m, 100d, null, "0", "3");
    /// <summary>Orange, ×10^3.</summary>
    public static readonly MultiplierRow Lj = new(ColourCode.Lj, "000", 1_000m, 1_000d, null, "0", "4");
    /// <summary>Yellow, ×10^4.</summary>
    public static readonly MultiplierRow Am = new(ColourCode.Am, "0000", 10_000m, 10_000d, null, "0", "5");
    /// <summary>Green, ×10^5.</summary>
    public static readonly MultiplierRow Vd = new(ColourCode.Vd, "00000", 100_000m, 100_000d, null, "0", "6");
    /// <summary>Blue, ×10^6.</summary>
    public static readonly MultiplierRow Az = new(ColourCode.Az, "000000", 1_000_000m, 1_000_000d, null, "0", "7");
    /// <summary>Violet, ×10^7.</summary>
    public static readonly MultiplierRow Rx = new(ColourCode.Rx, "0000000", 10_000_000m, 10_000_000d, null, "0", "8");
    /// <summary>Grey, ×10^8.</summary>
    public static readonly MultiplierRow Cz = new(ColourCode.Cz, "00000000", 100_000_000m, 100_000_000d, null, "0", "9");
    /// <summary>White, ×10^9.</summary>
    public static readonly MultiplierRow Br = new(ColourCode.Br, "000000000", 1_000_000_000m, 1_000_000_000d, null, "0", "10");
    /// <summary>Gold, ×0.1.</summary>
    public static readonly MultiplierRow Ouro = new(ColourCode.Ouro, "X 0.1", 0.1m, null, 0.1f, "1", "12");
    /// <summary>Silver, ×0.01.</summary>
    public static readonly MultiplierRow Prata = new(ColourCode.Prata, "X 0.01", 0.01m, null, 0.01f, "1", "11");

    /// <summary>Band 4 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<MultiplierRow> All = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz, Br, Ouro, Prata];
}
