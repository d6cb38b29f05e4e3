namespace ResistorCalculator.Resistors.Smd;

/// <summary>How a value is marked in one system.</summary>
public enum SmdMarkingKind
{
    /// <summary>The value itself has a marking.</summary>
    Exact,
    /// <summary>The value has none; the nearest standard value of the system's series has.</summary>
    Nearest,
    /// <summary>The system marks no value near this one.</summary>
    None,
}

/// <summary>
/// A value's marking in one system: for <see cref="SmdMarkingKind.Exact"/> the value's own codes, for
/// <see cref="SmdMarkingKind.Nearest"/> the codes of <see cref="Ohms"/>, the nearest standard value; none otherwise.
/// </summary>
/// <param name="System">The marking system.</param>
/// <param name="Kind">Whether the codes mark the value itself, a neighbour, or nothing.</param>
/// <param name="Ohms">The value the codes mark.</param>
/// <param name="Codes">The codes, the usual one first (EIA-96 has two letters for some multipliers).</param>
public sealed record SmdMarking(SmdSystem System, SmdMarkingKind Kind, decimal Ohms, IReadOnlyList<string> Codes);
