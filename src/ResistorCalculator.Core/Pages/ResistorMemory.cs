using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

namespace ResistorCalculator.Pages;

/// <summary>
/// The resistor the calculator showed last, kept for the whole run in memory (never written anywhere), so that
/// coming back to the calculator brings it back and the 3D page can show the same bands.
/// </summary>
public sealed class ResistorMemory
{
    /// <summary>The bands last shown by a calculator, or null before any calculator started.</summary>
    public BandReading? Last { get; set; }

    /// <summary>The assistant's last answer and the bands it left, so that a value brought back is still one the user chose.</summary>
    public AnsweredBands Answered { get; } = new();

    /// <summary>True while the band captions ("Legendas") are shown.</summary>
    public bool CaptionsShown { get; set; }

    /// <summary>The series the step buttons step through; E24 until another is chosen.</summary>
    public StandardSeries Series { get; set; } = StandardSeries.E24;
}
