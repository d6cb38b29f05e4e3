using ResistorCalculator.Texts;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>
/// The assistant's last answer and the bands it left on screen, shared by the calculator pages of one run, so a
/// page built again (another visit, another language) answers as before while the bands are still those.
/// </summary>
public sealed class AnsweredBands
{
    /// <summary>The bands, or null before any answer.</summary>
    public BandReading? Bands { get; set; }

    /// <summary>The answer, worded in the language it is asked in; null before any answer.</summary>
    public Func<EntryTexts, string>? Answer { get; set; }

    /// <summary>What the value field held when the answer was given: the text typed, or the value stepped to.</summary>
    public string? FieldText { get; set; }
}
