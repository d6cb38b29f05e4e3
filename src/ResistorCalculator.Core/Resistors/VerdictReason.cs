namespace ResistorCalculator.Resistors;

/// <summary>Why one reading of a set of bands is taken as the more likely one.</summary>
public enum VerdictReason
{
    /// <summary>Neither way round states a resistor.</summary>
    NeitherWay,

    /// <summary>Only the bands as shown state a resistor.</summary>
    OnlyAsShown,

    /// <summary>Only the bands read from the other end state a resistor.</summary>
    OnlyReversed,

    /// <summary>The bands read the same both ways.</summary>
    Symmetric,

    /// <summary>Both ways state a resistor and neither is more plausible.</summary>
    BothWays,

    /// <summary>The more likely value lies in a series made at its tolerance (<see cref="DirectionVerdict.Series"/>); the other does not.</summary>
    InSeriesOfTolerance,

    /// <summary>The more likely value lies in some standard series; the other in none.</summary>
    StandardValue,
}
