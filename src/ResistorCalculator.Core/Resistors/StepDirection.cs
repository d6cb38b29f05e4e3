namespace ResistorCalculator.Resistors;

/// <summary>Which way to step through a standard series.</summary>
public enum StepDirection
{
    /// <summary>To the next smaller standard value.</summary>
    Down,
    /// <summary>To the next larger standard value.</summary>
    Up,
}
