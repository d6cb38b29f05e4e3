namespace ResistorCalculator.Pages.Smd;

/// <summary>
/// What was last entered on the SMD page, kept for the run: the page is built again on every visit and on a change
/// of language, and enters both again, so its answers come back in the language shown.
/// </summary>
public sealed class SmdMemory
{
    /// <summary>The code last entered (read or refused), or null.</summary>
    public string? Code { get; set; }

    /// <summary>The value last entered (read or refused), or null.</summary>
    public string? Value { get; set; }
}
