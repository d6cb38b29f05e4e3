/*
 * Cross-checks one moment of the calculator page: the state against its own rules, then the drawn
 * bands against the state and the texts. Verify calls CheckInvariants first and then takes the
 * resistor decoded by DrawnResistor as the reference for captions, dropdowns and readouts. A
 * mismatch throws through Expect, so the first disagreement ends the check. On success the decoded
 * resistor goes back to the caller.
 */
using System.Globalization;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// Checks the calculator page as it stands: the calculator's own invariants, and that the readouts,
/// the band-count caption and the band captions all say what the drawn bands encode.
/// </summary>
internal static class CalculatorPageCheck
{
    /// <summary>Throws <see cref="DrawingException"/> with what disagrees; the page speaks <paramref name="texts"/> (Portuguese when null).</summary>
    public static DrawnResistor Verify(UiScreen screen, MudancaCor calc, UiTexts? texts = null)
    {
        texts ??= UiTexts.Portuguese;
        var state = calc.State;
        // Runs before the drawing is read, so a broken state is reported as such and not as a
        // mismatch with the bands.
        CheckInvariants(state);

        var shown = new Dictionary<string, Widget>();
        // Nameless widgets are skipped, and of several with one name the first shown is kept.
        foreach (var widget in screen.ShownWidgets())
            if (widget.Name.Length > 0) shown.TryAdd(widget.Name, widget);
        // Gives null for a hidden or absent widget, so a caption that is not on show fails its
        // comparison.
        string? Text(string name) => shown.TryGetValue(name, out var w) ? w.DisplayText : null;

        var drawn = DrawnResistor.Read(screen);
        Expect(drawn.Mode == state.ContValor, $"the drawing shows {drawn.Mode} bands, the calculator is in {state.ContValor}-band mode");
        // The calculator's own caption is compared with the fixed word "Faixas", whatever the
        // page's language; only the button below follows texts.
        Expect(calc.Cont.Text == $"{drawn.Mode} Faixas", $"the calculator's band-count caption reads \"{calc.Cont.Text}\" for {drawn.Mode} bands");
        Expect(Text(CalculatorScreen.BandCount) == texts.BandCount(drawn.Mode), $"the band-count button reads \"{Text(CalculatorScreen.BandCount)}\" for {drawn.Mode} bands");
        // Band 4 is present in each band count DrawnResistor accepts, so this lookup cannot miss.
        Expect(state.Pospole == PospoleOf(drawn.Colours[4]), $"Pospole {state.Pospole} while band 4 is drawn {drawn.Colours[4]}");

        foreach (var (band, colour) in drawn.Colours)
        {
            var caption = Text($"DropDownInputC{band}");
            Expect(caption == ColourMeanings.Caption(band, colour), $"band {band} is drawn {colour} but its dropdown reads \"{caption}\"");
        }

        foreach (var name in new[] { "Primeiro", "Segundo" })
        {
            var text = Text(name) ?? "";
            var reading = ReadoutReading.Parse(text)
                ?? throw new DrawingException($"{name} reads \"{text}\", which is no readout");
            Expect(reading.Ohms == drawn.Ohms, $"{name} reads \"{text}\" ({reading.Ohms} Ω) but the bands give {drawn.Ohms} Ω");
            Expect(reading.Tolerance == drawn.Tolerance, $"{name} reads \"{text}\" but the tolerance drawn is {drawn.Tolerance}");
            Expect(reading.Coefficient == drawn.Coefficient, $"{name} reads \"{text}\" but the coefficient drawn is {drawn.Coefficient?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        }
        Expect(state.Ohms == drawn.Ohms, $"the calculator holds {state.Ohms} Ω, the bands give {drawn.Ohms} Ω");
        return drawn;
    }

    private static void CheckInvariants(CalculatorState s)
    {
        Expect(s.ContValor is >= 3 and <= 6, $"ContValor is {s.ContValor}");
        // The list pattern demands exactly one character from 0 to 9, so an empty or two-digit
        // slot fails. S3M is checked even with three or four bands, where Juncao leaves it out.
        foreach (var (slot, digit) in new[] { ("S1M", s.S1M), ("S2M", s.S2M), ("S3M", s.S3M) })
            Expect(digit is [>= '0' and <= '9'], $"{slot} holds \"{digit}\"");
        Expect(s.S1M != "0", "the first significant digit is 0");
        // With slots 4, 7 and 0, Juncao must be "470" for five or six bands and "47" for three or
        // four.
        var join = s.ContValor >= 5 ? s.S1M + s.S2M + s.S3M : s.S1M + s.S2M;
        Expect(s.Juncao == join, $"Juncao is \"{s.Juncao}\" in {s.ContValor}-band mode with slots {s.S1M} {s.S2M} {s.S3M}");

        // Signs, spaces and other non-digits fail to parse and become 0, which lands in the false
        // arm below.
        var position = int.TryParse(s.Pospole, NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 0;
        // Positions 1 to 10 keep a power of ten in C3M: position 3 needs 10^2 = 100 with the flag
        // "0". Positions 11 and 12 set the flag to "1" and keep 0.01 or 0.1 in C3Mf instead.
        var consistent = position switch
        {
            >= 1 and <= 10 => s.Multiplicadorfloat == "0" && s.C3M == Math.Pow(10, position - 1),
            11 => s.Multiplicadorfloat == "1" && s.C3Mf == 0.01f,
            12 => s.Multiplicadorfloat == "1" && s.C3Mf == 0.1f,
            _ => false,
        };
        Expect(consistent, $"Pospole \"{s.Pospole}\" with Multiplicadorfloat \"{s.Multiplicadorfloat}\", C3M {s.C3M}, C3Mf {s.C3Mf}");
    }

    /// <summary>The multiplier position code of a band-4 colour: the power of ten plus one, silver 11, gold 12.</summary>
    private static string PospoleOf(BandColour colour) => ColourMeanings.Exponent(colour) switch
    {
        -2 => "11",
        -1 => "12",
        var exponent => (exponent + 1).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The message is built before the call even when the condition holds, so the expressions
    /// inside it must not throw on a valid page.
    /// </summary>
    private static void Expect(bool condition, string problem)
    {
        if (!condition) throw new DrawingException(problem);
    }
}
