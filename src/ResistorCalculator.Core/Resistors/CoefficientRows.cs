namespace ResistorCalculator.Resistors;

/// <summary>A colour of the temperature-coefficient band (band 6).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Temperatura">The coefficient in ppm/K as the six-band readouts show it.</param>
public sealed record CoefficientRow(ColourCode Code, string Temperatura)
{
    /// <summary>The caption of the band-6 dropdown: the coefficient followed by "ppm/K".</summary>
    public string Label => Temperatura + "ppm/K";
}

/// <summary>The temperature-coefficient colours, one named row per colour and the dropdown order.</summary>
public static class CoefficientRows
{
    /// <summary>Black, 250 ppm/K.</summary>
    public static readonly CoefficientRow Pt = new(ColourCode.Pt, "250");
    /// <summary>Brown, 100 ppm/K.</summary>
    public static readonly CoefficientRow Mr = new(ColourCode.Mr, "100");
    /// <summary>Red, 50 ppm/K.</summary>
    public static readonly CoefficientRow Vm = new(ColourCode.Vm, "50");
    /// <summary>Orange, 15 ppm/K.</summary>
    public static readonly CoefficientRow Lj = new(ColourCode.Lj, "15");
    /// <summary>Yellow, 25 ppm/K.</summary>
    public static readonly CoefficientRow Am = new(ColourCode.Am, "25");
    /// <summary>Green, 20 ppm/K.</summary>
    public static readonly CoefficientRow Vd = new(ColourCode.Vd, "20");
    /// <summary>Blue, 10 ppm/K.</summary>
    public static readonly CoefficientRow Az = new(ColourCode.Az, "10");
    /// <summary>Violet, 5 ppm/K.</summary>
    public static readonly CoefficientRow Rx = new(ColourCode.Rx, "5");
    /// <summary>Grey, 1 ppm/K.</summary>
    public static readonly CoefficientRow Cz = new(ColourCode.Cz, "1");

    /// <summary>Band 6 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<CoefficientRow> All = [Pt, Mr, Vm, Lj, Am, Vd, Az, Rx, Cz];
}
