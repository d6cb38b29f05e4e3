namespace ResistorCalculator.Resistors;

/// <summary>A colour of the temperature-coefficient band (band 6).</summary>
/// <param name="Code">The colour code.</param>
/// <param name="Temperatura">The coefficient in ppm/K as the six-band readouts show it.</param>
public sealed record CoefficientRow(BandColour Code, string Temperatura)
{
    /// <summary>The caption of the band-6 dropdown: the coefficient followed by "ppm/K".</summary>
    public string Label => Temperatura + "ppm/K";
}

/// <summary>The temperature-coefficient colours, one named row per colour and the dropdown order.</summary>
public static class CoefficientRows
{
    /// <summary>Black, 250 ppm/K.</summary>
    public static readonly CoefficientRow Black = new(BandColour.Black, "250");
    /// <summary>Brown, 100 ppm/K.</summary>
    public static readonly CoefficientRow Brown = new(BandColour.Brown, "100");
    /// <summary>Red, 50 ppm/K.</summary>
    public static readonly CoefficientRow Red = new(BandColour.Red, "50");
    /// <summary>Orange, 15 ppm/K.</summary>
    public static readonly CoefficientRow Orange = new(BandColour.Orange, "15");
    /// <summary>Yellow, 25 ppm/K.</summary>
    public static readonly CoefficientRow Yellow = new(BandColour.Yellow, "25");
    /// <summary>Green, 20 ppm/K.</summary>
    public static readonly CoefficientRow Green = new(BandColour.Green, "20");
    /// <summary>Blue, 10 ppm/K.</summary>
    public static readonly CoefficientRow Blue = new(BandColour.Blue, "10");
    /// <summary>Violet, 5 ppm/K.</summary>
    public static readonly CoefficientRow Violet = new(BandColour.Violet, "5");
    /// <summary>Grey, 1 ppm/K.</summary>
    public static readonly CoefficientRow Grey = new(BandColour.Grey, "1");

    /// <summary>Band 6 in the order of its dropdown.</summary>
    public static readonly IReadOnlyList<CoefficientRow> All = [Black, Brown, Red, Orange, Yellow, Green, Blue, Violet, Grey];
}
