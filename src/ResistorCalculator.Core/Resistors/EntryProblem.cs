using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Why a typed value, a step or a temperature gives no result. Each case carries the values its message shows;
/// the words are chosen per language by the texts.
/// </summary>
public abstract record EntryProblem
{
    /// <summary>Nothing was typed.</summary>
    public sealed record Empty : EntryProblem;

    /// <summary>More characters than any value needs.</summary>
    public sealed record TooLong(int MostCharacters) : EntryProblem;

    /// <summary>The text is no value in any way people write one.</summary>
    public sealed record NotUnderstood(string Text) : EntryProblem;

    /// <summary>
    /// A separator followed by exactly three digits: "4.700" is 4.7 Ω to some writers and 4700 Ω to others.
    /// </summary>
    public sealed record AmbiguousSeparator(string Text, decimal AsDecimalPoint, decimal AsThousands) : EntryProblem;

    /// <summary>The value is zero.</summary>
    public sealed record Zero : EntryProblem;

    /// <summary>More significant digits than any band count has.</summary>
    public sealed record TooManyDigits(int MostDigits) : EntryProblem;

    /// <summary>Below the smallest value the bands state.</summary>
    public sealed record BelowMinimum(decimal MinimumOhms) : EntryProblem;

    /// <summary>Above the largest value the bands state.</summary>
    public sealed record AboveMaximum(decimal MaximumOhms) : EntryProblem;

    /// <summary>A digit below the smallest multiplier, ×0.01.</summary>
    public sealed record TooFine : EntryProblem;

    /// <summary>No tolerance band has this tolerance; <paramref name="Percent"/> is the number as typed.</summary>
    public sealed record NoSuchTolerance(string Percent, IReadOnlyList<decimal> Offered) : EntryProblem;

    /// <summary>No coefficient band has this coefficient; <paramref name="Ppm"/> is the number as typed.</summary>
    public sealed record NoSuchCoefficient(string Ppm, IReadOnlyList<int> Offered) : EntryProblem;

    /// <summary>A band count asked for that the calculator has not.</summary>
    public sealed record NoSuchBandCount(string Count) : EntryProblem;

    /// <summary>20 % exists only on three bands, which have no coefficient band.</summary>
    public sealed record TwentyWithCoefficient : EntryProblem;

    /// <summary>20 % exists only on three bands, and another count was asked for.</summary>
    public sealed record TwentyOnlyOnThreeBands(int BandCount) : EntryProblem;

    /// <summary>Three bands always mean 20 %, and another tolerance was typed.</summary>
    public sealed record ThreeBandsAreTwentyPercent(decimal TypedPercent) : EntryProblem;

    /// <summary>A coefficient needs six bands, and another count was asked for.</summary>
    public sealed record CoefficientNeedsSixBands(int BandCount) : EntryProblem;

    /// <summary>The value needs more digits or another multiplier than <paramref name="BandCount"/> bands have.</summary>
    public sealed record DoesNotFit(int BandCount, int Digits) : EntryProblem;

    /// <summary>The bands on screen state no resistor.</summary>
    public sealed record ReadingNotAResistor : EntryProblem;

    /// <summary>The next value of a series cannot be shown, for <paramref name="Reason"/>.</summary>
    public sealed record StepDoesNotFit(StandardSeries Series, StepDirection Direction, decimal Ohms, EntryProblem Reason)
        : EntryProblem;

    /// <summary>A temperature that is no number, or one outside the span a drift is given for.</summary>
    public sealed record NoTemperature(string Text, decimal LowestCelsius, decimal HighestCelsius) : EntryProblem;
}
