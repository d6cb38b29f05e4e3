/*
 * Walks one scene drawing per mode through the dropdowns and compares the readouts with the drawn
 * bands after each choice. The drawing is never reset between combinations, so leftovers from an
 * earlier choice would show up in a later one. Each check names the kind of operation that came
 * last, because the ending of the plain readout depends on it.
 */
namespace ResistorCalculator.Tests.Calculator;

/// <summary>Every resistor the screen can show, checked against the colours' meanings.</summary>
public sealed class ExhaustiveReadoutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_digit_and_multiplier_combination_reads_its_exact_value(int mode)
    {
        // Under a comma culture, a number formatted with the current culture would show a comma
        // where the expected text has a full stop.
        using var comma = CultureScope.CommaCulture();
        var drawing = InMode(mode);
        int[] digitBands = mode >= 5 ? [1, 2, 3] : [2, 3];

        for (var multiplier = 0; multiplier < ColourMeanings.MultiplierEntries.Length; multiplier++)
        {
            drawing.Calculator.DropDownInputC4(multiplier);
            drawing.AssertReadoutsShowTheDrawing(mode, Refresher.Multiplier);
            ChooseDigitsFrom(0);
        }

        // Each level sets one digit band, checks, and then runs through the bands below it. With 3
        // or 4 bands that makes 9 + 90 checks per multiplier, with 5 or 6 bands 9 + 90 + 900.
        void ChooseDigitsFrom(int level)
        {
            if (level == digitBands.Length) return;
            var band = digitBands[level];
            // The first digit is never black; its band offers no black entry that acts.
            var first = level == 0 && band == 2 ? 1 : 0;
            for (var entry = first; entry < ColourMeanings.Entries(band).Length; entry++)
            {
                Handlers.Picker(band)(drawing.Calculator, entry);
                // The refresher follows the band number, not the digit's place: with 3 or 4 bands
                // the first digit sits on band 2 and still counts as SecondOrThirdDigit.
                drawing.AssertReadoutsShowTheDrawing(mode, band == 1 ? Refresher.FirstDigit : Refresher.SecondOrThirdDigit);
                ChooseDigitsFrom(level + 1);
            }
        }
    }

    /// <summary>
    /// Three-band mode is absent because bands 5 and 6 do not refresh the readouts there.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_tolerance_and_coefficient_reads_with_every_multiplier(int mode)
    {
        using var comma = CultureScope.CommaCulture();
        var drawing = InMode(mode);
        var calculator = drawing.Calculator;

        // Two digit sets are enough here: 9 gives 990 (90 with four bands) and 1 gives 118 (18
        // with four). Band 1 has no black, hence its index is one lower.
        foreach (var digitEntry in new[] { 9, 1 })
        {
            if (mode >= 5) calculator.DropDownInputC1(digitEntry - 1);
            calculator.DropDownInputC2(digitEntry);
            calculator.DropDownInputC3(9 - digitEntry);
            for (var multiplier = 0; multiplier < ColourMeanings.MultiplierEntries.Length; multiplier++)
            {
                calculator.DropDownInputC4(multiplier);
                for (var tolerance = 0; tolerance < ColourMeanings.ToleranceEntries.Length; tolerance++)
                {
                    calculator.DropDownInputC5(tolerance);
                    drawing.AssertReadoutsShowTheDrawing(mode, Refresher.ToleranceOrCoefficient);
                    if (mode != 6) continue;
                    for (var coefficient = 0; coefficient < ColourMeanings.CoefficientEntries.Length; coefficient++)
                    {
                        calculator.DropDownInputC6(coefficient);
                        drawing.AssertReadoutsShowTheDrawing(mode, Refresher.ToleranceOrCoefficient);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Checks the readouts once after the mode presses, so a wrong starting state fails here and
    /// not in the middle of a walk.
    /// </summary>
    private static SceneDrawing InMode(int mode)
    {
        var drawing = SceneDrawing.Started();
        for (var i = 0; i < Calculators.PressesTo(mode); i++) drawing.Calculator.Contagem();
        drawing.AssertReadoutsShowTheDrawing(mode, Refresher.Reset);
        return drawing;
    }
}
