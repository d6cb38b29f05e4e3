namespace ResistorCalculator.Resistors.Smd;

/// <summary>
/// A typed marking read in every system it is valid in. Several readings mean the marking is ambiguous: each is
/// shown, none is preferred. With no reading <see cref="Problem"/> says why.
/// </summary>
/// <param name="Code">The marking as typed, without the blanks around it and in capitals, as it is printed.</param>
/// <param name="Readings">Every system's reading, in the order of <see cref="SmdSystem"/>.</param>
/// <param name="Problem">Why there is no reading; null when there is one.</param>
/// <param name="Underlined">True when the marking was typed with an underscore before or after it: a bar under or over it.</param>
public sealed record SmdDecoding(string Code, IReadOnlyList<SmdReading> Readings, SmdProblem? Problem, bool Underlined = false)
{
    /// <summary>True when the marking reads in at least one system.</summary>
    public bool IsValid => Readings.Count > 0;

    /// <summary>The marking as printed: <see cref="Code"/> without the bar typed before or after it.</summary>
    public string Marking => Code.Trim('_');

    /// <summary>True when the marking reads in more than one system with different values.</summary>
    public bool IsAmbiguous => Readings.Select(r => r.Ohms).Distinct().Count() > 1;
}
