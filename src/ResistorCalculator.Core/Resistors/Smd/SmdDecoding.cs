namespace ResistorCalculator.Resistors.Smd;

/// <summary>
/// A typed marking read in every system it is valid in. Several readings mean the marking is ambiguous: each is
/// shown, none is preferred. With no reading <see cref="Problem"/> says why.
/// </summary>
/// <param name="Code">The marking as typed, without the blanks around it.</param>
/// <param name="Readings">Every system's reading, in the order of <see cref="SmdSystem"/>.</param>
/// <param name="Problem">Why there is no reading; null when there is one.</param>
/// <param name="Underlined">True when the marking was typed with an underscore before or after it: a bar under or over it.</param>
/// <param name="Suggestion">For lower-case input, the same marking in capitals when that reads; else null.</param>
public sealed record SmdDecoding(string Code, IReadOnlyList<SmdReading> Readings, SmdProblem? Problem, bool Underlined = false, string? Suggestion = null)
{
    /// <summary>True when the marking reads in at least one system.</summary>
    public bool IsValid => Readings.Count > 0;

    /// <summary>True when the marking reads in more than one system with different values.</summary>
    public bool IsAmbiguous => Readings.Select(r => r.Ohms).Distinct().Count() > 1;
}
