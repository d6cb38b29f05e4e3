using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// What is known of a reading before any photo is seen: which parts are made and which values are sold. Both
/// readers weigh the readings their colours allow by it.
/// </summary>
internal static class ReadingPriors
{
    /// <summary>
    /// What parts are made: four bands nearly always end in gold or silver, five in brown or red, and three-band
    /// parts are rare; a reading that needs an unusual tolerance band is the less likely one.
    /// </summary>
    public static double Make(IReadOnlyList<BandColour> colours)
    {
        var last = colours[^1];
        return colours.Count switch
        {
            3 => -1.5,
            4 => last switch { BandColour.Gold => 0, BandColour.Silver => -1, BandColour.Brown or BandColour.Red => -2, _ => -3.5 },
            5 => last switch { BandColour.Brown => 0, BandColour.Red => -0.5, BandColour.Gold or BandColour.Silver => -1.5, _ => -2 },
            _ => 0,
        };
    }

    /// <summary>Standard values are what is sold: one outside every series for its tolerance is an unlikely reading.</summary>
    public static double Series(ResistorValue value)
    {
        // Colour-coded parts run from a tenth of an ohm to some tens of megohms; gigohms are not banded.
        if (value.Ohms > 1_000_000_000m) return -9;
        if (value.Ohms < 0.1m || value.Ohms > 100_000_000m) return -4;
        var series = StandardValues.SeriesForTolerance(value.TolerancePercent) ?? StandardSeries.E24;
        if (StandardValues.IsMember(value.Ohms, series)) return 0;
        if (StandardValues.IsMember(value.Ohms, StandardSeries.E24)) return -1;
        return StandardValues.IsMember(value.Ohms, StandardSeries.E192) ? -2.5 : -4;
    }
}
