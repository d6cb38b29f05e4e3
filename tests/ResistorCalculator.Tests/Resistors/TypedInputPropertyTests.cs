/*
 * Builds random text from fragments likely to upset a parser and checks properties that must hold
 * for each sample instead of fixed answers. Number feeds Fragment, and Fragment feeds Typed, which
 * the tests draw from. The value field is tried first on a FakeCalculator and then through
 * AssistantPanel on a real calculator; the temperature parser has its own test.
 */
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Texts;
using CsCheck;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>
/// Generated text in the value field and the temperature fields: whatever is typed or pasted, the answer is a plan
/// or a message, never an exception, and a refusal leaves the calculator as it was.
/// </summary>
public class TypedInputPropertyTests
{
    /// <summary>
    /// Must stay above the three arrays filtered from it, because static fields are initialised in
    /// the order they are written. Adding 1 to char.MaxValue gives an int, so the range includes
    /// the last character.
    /// </summary>
    private static readonly char[] AllChars = Enumerable.Range(0, char.MaxValue + 1).Select(i => (char)i).ToArray();
    private static readonly char[] OtherDigits = AllChars.Where(c => char.IsDigit(c) && c > '9').ToArray();
    private static readonly char[] Blanks = AllChars.Where(char.IsWhiteSpace).ToArray();
    /// <summary>
    /// Tab and line breaks are both control characters and white space; they are left to Blanks.
    /// </summary>
    private static readonly char[] Controls = AllChars.Where(c => char.IsControl(c) && !char.IsWhiteSpace(c)).ToArray();

    private static readonly string[] Pieces =
    [
        "R", "r", "k", "K", "m", "M", "g", "G", "t", "T", "\u2126", "\u03A9", "\u03C9", "ohm", "ohms", "OHM", "Mohm",
        "%", "±", "+/-", "+-", "-", "+", "\u2212", "ppm", "PPM", "ppm/K", "ppm/°C", "/", "°C", "º", "e", "E", "e-", "E+",
        "F", "J", "D", "C", "B", "W", "Q", "faixas", "faixa", "em", "in", "bands", "(", ")", ":", ".", ",", "..",
        "∞", "NaN", "\uD83D\uDE00", "\uD800", "\uDC00", "µ", "\u200B", "\uFEFF", "\u00B2", "\u2153", "0x", "1e308",
    ];

    /// <summary>
    /// With up to 40 digits before the separator and 45 after it, many samples exceed what a
    /// decimal can hold. The fraction may be empty, giving text such as "12.".
    /// </summary>
    private static readonly Gen<string> Number = Gen.Select(
        Gen.Char['0', '9'].Array[1, 40], Gen.OneOfConst("", ".", ","), Gen.Char['0', '9'].Array[0, 45],
        (whole, separator, fraction) => new string(whole) + (separator.Length > 0 ? separator + new string(fraction) : ""));

    /// <summary>
    /// The first number of each pair is a weight out of 16, so a piece from the list is drawn a
    /// quarter of the time. The branch with 40 zeros and a final 1 catches parsing that rounds:
    /// that last digit is beyond decimal precision.
    /// </summary>
    private static readonly Gen<string> Fragment = Gen.Frequency(
        (3, Number),
        (2, Gen.Select(Gen.OneOfConst(" ", "±", ""), Number, Gen.OneOfConst("%", " %", "ppm", " ppm/K", " faixas", "°C"),
            (before, number, after) => before + number + after)),
        (1, Gen.Char['0', '9'].Array[1, 3].Select(chars => new string(chars) + "." + new string('0', 40) + "1")),
        (2, Gen.OneOfConst(OtherDigits).Array[1, 6].Select(chars => new string(chars))),
        (4, Gen.OneOfConst(Pieces)),
        (2, Gen.OneOfConst(Blanks).Select(c => c.ToString())),
        (1, Gen.OneOfConst(Controls).Select(c => c.ToString())),
        (1, Gen.Char.Select(c => c.ToString())));

    /// <summary>
    /// Zero fragments give empty text, and ten long ones can pass the 200-character limit of the
    /// value field.
    /// </summary>
    private static readonly Gen<string> Typed = Fragment.Array[0, 10].Select(string.Concat);

    [Fact]
    public void Any_text_gives_a_plan_that_shows_its_value_or_words_in_both_languages()
    {
        Gen.Select(Typed, Gen.Int[3, 6]).Sample((text, mode) =>
        {
            var calculator = new FakeCalculator(mode);
            var outcome = ValueEntry.Interpret(text, calculator.Reading);
            if (!outcome.Succeeded)
            {
                Assert.Null(outcome.Value);
                Assert.False(string.IsNullOrWhiteSpace(EntryTexts.Portuguese.Describe(outcome.Problem)));
                Assert.False(string.IsNullOrWhiteSpace(EntryTexts.English.Describe(outcome.Problem)));
                return;
            }
            outcome.Value.ApplyTo(calculator);
            Assert.Equal(outcome.Value.Result, calculator.Reading);
            // Decoding the bands afresh checks the plan's value against what the colours say,
            // independently of the plan's own Result.
            Assert.Equal(outcome.Value.Value, BandDecoder.Decode(calculator.Reading).Value);
        }, iter: 20_000);
    }

    [Fact]
    public void Any_text_as_a_temperature_is_a_temperature_in_range_or_a_message()
    {
        Typed.Sample(text =>
        {
            var problem = CelsiusEntry.TryParse(text, out var celsius);
            // A null problem means success. On failure the out value must be 0, so no half-parsed
            // number leaks out.
            if (problem is null) Assert.InRange(celsius, CelsiusEntry.LowestCelsius, CelsiusEntry.HighestCelsius);
            else Assert.Equal(0m, celsius);
        }, iter: 20_000);
    }

    [Fact]
    public void A_refused_text_leaves_the_real_calculator_as_it_was()
    {
        Gen.Select(Typed, Gen.Int[3, 6]).Sample((text, mode) =>
        {
            var calculator = Calculators.StartedIn(mode);
            var panel = new AssistantPanel(calculator);
            // Taken before Submit, which changes the calculator when it accepts the text. The
            // accepted branch needs this earlier state too, since the plan depends on the bands
            // then on screen.
            var before = Snapshot.Of(calculator);

            if (!panel.Submit(text)) before.AssertUnchanged(Snapshot.Of(calculator));
            else Assert.Equal(panel.Controls.Reading, ValueEntry.Interpret(text, CalculatorReading.Of(before.State)).Value!.Result);
        }, iter: 1_000);
    }
}
