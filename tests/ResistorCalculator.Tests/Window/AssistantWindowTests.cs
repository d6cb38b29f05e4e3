/*
 * Types resistor descriptions into the value field with the real keyboard and checks what the
 * running window makes of them. Both tests begin at FreshCalculator, so the start-up resistor is
 * the known state, and wait for the field's focus before typing, because keys go to whatever
 * control has it. Return submits the text, and the probe then shows either rewritten readouts or a
 * refusal in the message line.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;

namespace ResistorCalculator.Tests.Window;

/// <summary>The value field below the calculator, used with the real keyboard.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class AssistantWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    [WindowFact]
    public void A_typed_value_and_enter_recolour_the_drawing_and_rewrite_both_readouts()
    {
        App.FreshCalculator();

        App.ClickWidget(CalculatorScreen.ValueField);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");
        // On five bands 4700 Ω is 470 × 10: yellow, violet, black, then brown as the multiplier.
        // The last brown is the 1% tolerance.
        App.TypeText("4k7 1% 5 faixas");
        App.PressKeys("Return");

        var after = App.WaitForProbe(p => p.Text(Engineering) == Ohms("4.7 K", "1% "), "the typed value in the readouts");
        Assert.StartsWith(Ohms("4700 ", "1%"), after.Text(Plain));
        Assert.Equal("5 Faixas", after.Text(BandCount));
        (string Stripe, Rgba32 Colour)[] stripes =
        [
            ("stripe1", new(255, 255, 0, 255)), ("stripe2", new(148, 0, 211, 255)), ("stripe3", new(0, 0, 0, 255)),
            ("stripe4", new(139, 69, 19, 255)), ("stripe5", new(139, 69, 19, 255)),
        ];
        foreach (var (stripe, colour) in stripes)
            App.WaitForColour(after.Widget(stripe)!.Bounds.Center, colour);
    }

    [WindowFact]
    public void A_tolerance_too_long_for_any_number_type_is_refused_and_the_app_goes_on()
    {
        var before = App.FreshCalculator();

        App.ClickWidget(CalculatorScreen.ValueField);
        App.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the field's focus");
        // The tolerance is 2^96, one more than decimal.MaxValue, so parsing it as a decimal
        // overflows.
        App.TypeText("4k7 79228162514264337593543950336%");
        App.PressKeys("Return");

        var after = App.WaitForProbe(p => p.Text(CalculatorScreen.Message)?.StartsWith("Nenhuma faixa indica toler", StringComparison.Ordinal) == true,
            "the refusal in the message line");
        Assert.True(App.IsRunning);
        // The 4k7 part alone would be valid, so equal readouts show that a refused entry is not
        // applied in part.
        Assert.Equal((before.Text(Engineering), before.Text(Plain)), (after.Text(Engineering), after.Text(Plain)));
    }
}
