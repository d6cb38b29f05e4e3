using ResistorCalculator.Calculator;

namespace ResistorCalculator.Resistors;

/// <summary>What a band cannot stand for in its place.</summary>
public enum BandFaultKind
{
    /// <summary>A colour with no digit where a digit belongs (gold, silver).</summary>
    NotADigit,

    /// <summary>Black as the first digit.</summary>
    FirstDigitBlack,

    /// <summary>A colour that shows no tolerance in the tolerance band.</summary>
    NoTolerance,

    /// <summary>A colour that shows no temperature coefficient in the coefficient band.</summary>
    NoCoefficient,
}

/// <summary>Why one band keeps a reading from stating a resistor: its place (0 first, in reading order), colour and fault.</summary>
public sealed record BandFault(int Position, ColourCode Colour, BandFaultKind Kind);
