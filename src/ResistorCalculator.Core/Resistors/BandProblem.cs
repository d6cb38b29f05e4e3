namespace ResistorCalculator.Resistors;

/// <summary>Why a band states no part of a resistor.</summary>
public enum BandProblemKind
{
    /// <summary>A colour with no digit (gold, silver) where a digit belongs.</summary>
    NotADigit,

    /// <summary>Black as the first digit.</summary>
    BlackFirstDigit,

    /// <summary>A colour with no tolerance on the tolerance band.</summary>
    NoTolerance,

    /// <summary>A colour with no coefficient on the coefficient band.</summary>
    NoCoefficient,
}

/// <summary>One band that states no part of a resistor: its position in reading order (from 1), its colour and why.</summary>
public sealed record BandProblem(int Position, BandColour Colour, BandProblemKind Kind);
