namespace ResistorCalculator.Resistors.Standard;

/// <summary>The series of preferred resistance values; the number is the count of values per decade.</summary>
public enum StandardSeries
{
    /// <summary>3 values per decade.</summary>
    E3,
    /// <summary>6 values per decade, the series of 20 % parts.</summary>
    E6,
    /// <summary>12 values per decade, the series of 10 % parts.</summary>
    E12,
    /// <summary>24 values per decade, the series of 5 % parts.</summary>
    E24,
    /// <summary>48 values per decade, the series of 2 % parts.</summary>
    E48,
    /// <summary>96 values per decade, the series of 1 % parts.</summary>
    E96,
    /// <summary>192 values per decade, the series of 0.5 % parts and better.</summary>
    E192,
}
