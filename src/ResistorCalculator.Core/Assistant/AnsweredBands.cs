using ResistorCalculator.Resistors;

namespace ResistorCalculator.Assistant;

/// <summary>The bands the assistant's last answer left on screen, shared by the calculator pages of one run.</summary>
public sealed class AnsweredBands
{
    /// <summary>The bands, or null before any answer.</summary>
    public BandReading? Bands { get; set; }
}
