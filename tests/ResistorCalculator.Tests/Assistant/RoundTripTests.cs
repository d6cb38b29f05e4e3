/*
 * Text about a resistor must lead back to the same resistor: a value or a set of bands is written
 * as text, or planned directly, the resulting plan is applied to a fake calculator, and its bands
 * are read again. A plan is made against the Reading of one calculator and then applied to that
 * same calculator, in that order. The standard series are enumerated, while CsCheck samples the
 * larger spaces of values and bands. BandDecoder turns the bands back into a value for comparison.
 */
using ResistorCalculator.Tests.Fakes;
using CsCheck;
using ResistorCalculator.Assistant;
using ResistorCalculator.Texts;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;

using ResistorCalculator.Tests.Resistors;

namespace ResistorCalculator.Tests.Assistant;

public class RoundTripTests
{
    /// <summary>
    /// Pairs both series with each starting band count from 3 to 6. An E96 value such as 102 Ω
    /// needs three digits, so a start in 3 or 4 bands also forces a change of band count.
    /// </summary>
    public static TheoryData<StandardSeries, int> SeriesFromEveryMode => new()
    {
        { StandardSeries.E24, 3 }, { StandardSeries.E24, 4 }, { StandardSeries.E24, 5 }, { StandardSeries.E24, 6 },
        { StandardSeries.E96, 3 }, { StandardSeries.E96, 4 }, { StandardSeries.E96, 5 }, { StandardSeries.E96, 6 },
    };

    [Theory]
    [MemberData(nameof(SeriesFromEveryMode))]
    public void Every_standard_value_from_100_ohm_to_10_kilohm_typed_as_shown_reaches_the_calculator(
        StandardSeries series, int startMode)
    {
        foreach (var decade in new[] { 100m, 1000m })
        {
            foreach (var mantissa in StandardValues.DecadeOf(series))
            {
                // A mantissa of 4.7 gives 470 Ω in the first pass and 4700 Ω in the second.
                var ohms = mantissa * decade;
                var calculator = new FakeCalculator(startMode);
                var text = ValueText.Ohms(ohms);

                var outcome = ValueEntry.Interpret(text, calculator.Reading);

                Assert.True(outcome.Succeeded, $"{text}: {Said.Pt(outcome)}");
                outcome.Value.ApplyTo(calculator);
                // Three results must agree: the calculator's own ohms, the bands the plan
                // promised, and the value decoded from those bands.
                Assert.Equal(ohms, calculator.Ohms);
                Assert.Equal(outcome.Value.Result, calculator.Reading);
                Assert.Equal(ohms, BandDecoder.Decode(calculator.Reading).Value!.Ohms);
            }
        }
    }

    [Fact]
    public void Any_value_the_bands_can_state_plans_to_exactly_that_resistor_from_any_screen()
    {
        // Null leaves the tolerance unstated. No colour stands for 20 %; it is the tolerance of a
        // resistor without a tolerance band, so it asks for three bands.
        var tolerances = new decimal?[] { null, 20m, 10m, 5m, 2m, 1m, 0.5m, 0.25m, 0.1m, 0.05m };
        var coefficients = new int?[] { null, 250, 100, 50, 25, 20, 15, 10, 5, 1 };
        // The exponents run from silver (×0.01) to white (×10⁹), so 47 with 3 is 47000 Ω. Pairs
        // such as 5 with -2 (0.05 Ω) fit no band count and exercise the refusals.
        var gen =
            from digits in Gen.Int[1, 999]
            from exponent in Gen.Int[-2, 9]
            from tolerance in Gen.OneOfConst(tolerances)
            from coefficient in Gen.OneOfConst(coefficients)
            from startMode in Gen.Int[3, 6]
            select (digits, exponent, tolerance, coefficient, startMode);

        gen.Sample(c =>
        {
            var ohms = Significand.Scale(c.digits, c.exponent);
            var calculator = new FakeCalculator(c.startMode);
            var plan = BandPlanner.Plan(new TypedValue(ohms, c.tolerance, c.coefficient), calculator.Reading);
            // A refusal passes only if IsExpectedRefusal, which works from the digits alone,
            // reaches the same verdict; otherwise the sample fails.
            if (!plan.Succeeded) return IsExpectedRefusal(c.digits, c.exponent, c.tolerance, c.coefficient);

            plan.Value.ApplyTo(calculator);
            // A tolerance or coefficient left unstated is the planner's choice, so it is not
            // compared with the input, but the last condition still ties it to the value the plan
            // announces.
            return calculator.Ohms == ohms
                && (c.tolerance is null || calculator.TolerancePercent == c.tolerance)
                && (c.coefficient is null || calculator.CoefficientPpm == c.coefficient)
                && BandDecoder.Decode(calculator.Reading).Value == plan.Value.Value;
        }, iter: 20_000);
    }

    /// <summary>
    /// Tolerance and coefficient are drawn every time but enter the reading only when the band
    /// count has them, so the list holds exactly bandCount colours: 2 digits and a multiplier for 3
    /// bands, 3 digits, multiplier, tolerance and coefficient for 6.
    /// </summary>
    private static readonly Gen<BandReading> AnyResistor =
        from bandCount in Gen.Int[3, 6]
        from first in Gen.OneOfConst(BandTables.FirstDigitBand)
        from digits in Gen.OneOfConst(BandTables.DigitBand).Array[bandCount >= 5 ? 2 : 1]
        from multiplier in Gen.OneOfConst(BandTables.MultiplierBand)
        from tolerance in Gen.OneOfConst(BandTables.ToleranceBand)
        from coefficient in Gen.OneOfConst(BandTables.CoefficientBand)
        select new BandReading(bandCount, [
            first, .. digits, multiplier.Color,
            .. bandCount >= 4 ? [tolerance.Color] : Array.Empty<ResistorCalculator.Resistors.BandColour>(),
            .. bandCount == 6 ? [coefficient.Color] : Array.Empty<ResistorCalculator.Resistors.BandColour>()]);

    [Fact]
    public void Every_line_the_app_writes_about_a_resistor_reads_back_as_the_same_resistor()
    {
        AnyResistor.Sample(reading =>
        {
            var value = BandDecoder.Decode(reading).Value!;
            // Every language's copy line and answer, since either may be pasted back.
            var plan = ValueEntry.Interpret(CopyLine.Of(reading, UiTexts.Portuguese).Value!, reading).Value!;
            var copied = UiTexts.All.Select(texts => CopyLine.Of(reading, texts).Value!);
            var answers = new[] { EntryTexts.Portuguese, EntryTexts.English }.Select(words => words.ShownPlan(plan));
            var labels = BandLabels.Of(reading);
            // Captions come in three shapes: full colour names on one line, short names on
            // separate lines, and the meanings with no colour at all.
            var captions = UiTexts.All.SelectMany(texts => new[]
            {
                string.Join(", ", labels.Select(l => $"{l.Meaning} {texts.ColourName(l.Color)}")),
                string.Join("\n", labels.Select(l => $"{l.Meaning}\n{texts.ShortColourName(l.Color)}")),
            }).Append(string.Join(" ", labels.Select(l => l.Meaning)));
            foreach (var line in answers.Concat(captions).Concat(copied).Prepend(ValueText.Resistor(value)))
                AssertReadsBack(line, reading, value);

            // A step's answer names the value stepped to, on the bands the step left.
            foreach (var direction in new[] { StepDirection.Down, StepDirection.Up })
            {
                // The pattern skips a null or failed step, so a resistor with no neighbour to step
                // to is not an error here.
                if (StandardValues.Step(reading, StandardSeries.E24, direction) is not { Succeeded: true } step) continue;
                foreach (var words in new[] { EntryTexts.Portuguese, EntryTexts.English })
                    AssertReadsBack(words.SteppedPlan(StandardSeries.E24, direction, step.Value), step.Value.Result, step.Value.Value);
            }
        }, iter: 2_000);
    }

    /// <summary>
    /// Interprets the line once on a calculator with the resistor's own band count, where the bands
    /// must match exactly, and then from every band count, where only the value has to.
    /// </summary>
    private static void AssertReadsBack(string line, BandReading reading, ResistorValue value)
    {
        // Pasted into the same calculator, the line gives back the very bands; into any other, the same resistor.
        var same = new FakeCalculator(reading.BandCount);
        var again = ValueEntry.Interpret(line, same.Reading);
        Assert.True(again.Succeeded, $"{line}: {Said.Pt(again)}");
        again.Value.ApplyTo(same);
        Assert.Equal(reading, same.Reading);

        foreach (var mode in new[] { 3, 4, 5, 6 })
        {
            var other = new FakeCalculator(mode);
            ValueEntry.Interpret(line, other.Reading).Value!.ApplyTo(other);
            Assert.Equal((value.Ohms, value.TolerancePercent), (other.Ohms, other.TolerancePercent));
            // A resistor without a coefficient sets no demand on the one the other calculator
            // reports.
            if (value.CoefficientPpm is not null) Assert.Equal(value.CoefficientPpm, other.CoefficientPpm);
        }
    }

    // Refusals the rules allow: a value no band count holds (below 0.1 Ω or too fine for ×0.01), 20 % with a
    // coefficient, or a value that the band count the tolerance or coefficient demands cannot hold
    // (20 %: two digits; coefficient: three digits).
    private static bool IsExpectedRefusal(int digits, int exponent, decimal? tolerance, int? coefficient)
    {
        // Trailing zeros move into the exponent: 470 with exponent 1 becomes "47" with
        // lastExponent 2.
        var significant = digits.ToString(System.Globalization.CultureInfo.InvariantCulture).TrimEnd('0');
        var lastExponent = exponent + (digits.ToString(System.Globalization.CultureInfo.InvariantCulture).Length - significant.Length);
        // A value with fewer digits than bands is padded with zeros, which lowers the multiplier.
        // 0.1 Ω fits two digits as 10 × 0.01 but would need 100 × 0.001 for three; 100 × 10⁹ fits
        // only three, since two would need 10 × 10¹⁰.
        var fitsTwo = significant.Length <= 2 && lastExponent - (2 - significant.Length) is >= -2 and <= 9;
        var fitsThree = lastExponent - (3 - significant.Length) is >= -2 and <= 9;
        if (!fitsTwo && !fitsThree) return true;
        if (tolerance == 20m) return coefficient is not null || !fitsTwo;
        return coefficient is not null && !fitsThree;
    }
}
