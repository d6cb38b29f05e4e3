using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages;

/// <summary>
/// The resistor the calculator showed last, kept for the whole run in memory (never written anywhere), so that
/// coming back to the calculator brings it back and the 3D page can show the same bands.
/// </summary>
public sealed class ResistorMemory
{
    /// <summary>The bands last shown by a calculator, or null before any calculator started.</summary>
    public BandReading? Last { get; set; }

    /// <summary>The bands the assistant's last answer left, so that a value brought back is still one the user chose.</summary>
    public AnsweredBands Answered { get; } = new();
}
