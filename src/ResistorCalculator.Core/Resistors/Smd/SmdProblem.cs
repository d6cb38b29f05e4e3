namespace ResistorCalculator.Resistors.Smd;

/// <summary>Why a typed marking reads as no resistor.</summary>
public enum SmdProblem
{
    /// <summary>Nothing was typed.</summary>
    Empty,
    /// <summary>A blank between the characters.</summary>
    InnerSpace,
    /// <summary>More than four characters.</summary>
    TooLong,
    /// <summary>One or two digits that are not the zero-ohm link.</summary>
    TooShort,
    /// <summary>A digit code that starts with 0 but is not all zeros.</summary>
    LeadingZero,
    /// <summary>Two digits and a letter whose digits are not 01 to 96.</summary>
    Eia96Index,
    /// <summary>Two digits and a letter that is no EIA-96 multiplier.</summary>
    Eia96Letter,
    /// <summary>Characters in no marking's pattern.</summary>
    NotACode,
}
