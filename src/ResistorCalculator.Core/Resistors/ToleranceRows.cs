namespace ResistorCalculator.Resistors;

/// <summary>A colour of the tolerance band (band 5).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Tolerancia">The tolerance in percent as the readouts show it, with a full stop in fractions.</param>
public sealed record ToleranceRow(ColourCode Code, string Tolerancia)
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
    public static readonly ToleranceRow Mr = new(ColourCode.Mr, "1");
    /// <summary>Red, 2 %.</summary>
    public static readonly ToleranceRow Vm = new(ColourCode.Vm, "2");
    /// <summary>Green, 0.5 %.</summary>
    public static readonly ToleranceRow Vd = new(ColourCode.Vd, "0.5");
    /// <summary>Blue, 0.25 %.</summary>
    public static readonly ToleranceRow Az = new(ColourCode.Az, "0.25");
    /// <summary>Violet, 0.1 %.</summary>
    public static readonly ToleranceRow Rx = new(ColourCode.Rx, "0.1");
    /// <summary>Grey, 0.05 %.</summary>
    public static readonly ToleranceRow Cz = new(ColourCode.Cz, "0.05");
    /// <summary>Gold, 5 %.</summary>
    public static readonly ToleranceRow Ouro = new(ColourCode.Ouro, "5");
    /// <summary>Silver, 10 %.</summary>
    public static readonly ToleranceRow Prata = new(ColourCode.Prata, "10");

    /// <summary>Band 5 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<ToleranceRow> All = [Mr, Vm, Vd, Az, Rx, Cz, Ouro, Prata];
}
