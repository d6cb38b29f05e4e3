using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>The entries of the band dropdowns, in the calculator's orders, with what each colour means on that band.</summary>
public static class BandEntries
{
    /// <summary>The meaning of each entry of band <paramref name="band"/> (1 to 6), in dropdown order.</summary>
    public static IReadOnlyList<(BandColour Code, string Meaning)> Meanings(int band) => band switch
    {
        1 => [.. DigitRows.BandOne.Select(r => (r.Code, r.Digit))],
        2 or 3 => [.. DigitRows.BandsTwoAndThree.Select(r => (r.Code, r.Digit))],
        4 => [.. MultiplierRows.All.Select(r => (r.Code, ValueText.Multiplier(r.Factor)))],
        5 => [.. ToleranceRows.All.Select(r => (r.Code, "±" + r.Label))],
        6 => [.. CoefficientRows.All.Select(r => (r.Code, ValueText.Coefficient(BandTables.ParsePpm(r.Temperatura))))],
        _ => throw new ArgumentOutOfRangeException(nameof(band), band, "Bands are numbered 1 to 6."),
    };

    /// <summary>The dropdown entries of band <paramref name="band"/>: meaning and colour name, with the colour as swatch.</summary>
    public static IReadOnlyList<PickerEntry> Of(int band, UiTexts texts) =>
        [.. Meanings(band).Select(m => new PickerEntry($"{m.Meaning} · {texts.ColourName(m.Code)}", SwatchOf(m.Code), MetalTints.IsMetal(m.Code)))];

    /// <summary>The colour a swatch of <paramref name="code"/> is drawn in (white has no tint of its own).</summary>
    public static Rgba32 SwatchOf(BandColour code) => Palette.Of(code).Tint ?? Rgba32.White;
}
