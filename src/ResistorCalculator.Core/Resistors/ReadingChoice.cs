namespace ResistorCalculator.Resistors;

/// <summary>Which way round a resistor is more likely read.</summary>
public enum ReadingChoice
{
    /// <summary>As the bands are shown, first band first.</summary>
    AsShown,
    /// <summary>From the other end, last band first.</summary>
    Reversed,
    /// <summary>Both ways are valid and equally likely.</summary>
    Either,
    /// <summary>Neither way states a resistor.</summary>
    Neither,
}
