using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Assistant;

/// <summary>The resistor on screen as one line of text to copy, e.g. "4.7 kΩ ±1% (amarelo violeta preto marrom marrom)".</summary>
public static class CopyLine
{
    /// <summary>The line for <paramref name="reading"/>, colour names in drawing order in <paramref name="texts"/>' language; a problem when the bands state no resistor.</summary>
    public static Outcome<string> Of(BandReading reading, UiTexts texts) =>
        BandDecoder.Decode(reading).Value is { } value
            ? Outcome.Success<string>(texts.CopyLine(value, reading))
            : Outcome.Failure<string>(new EntryProblem.ReadingNotAResistor());
}
