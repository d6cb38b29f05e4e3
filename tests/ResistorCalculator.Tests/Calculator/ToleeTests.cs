/*
 * Checks the engineering readout for each of the twelve multipliers in each of the four modes, 48
 * cases in all. Cases joins the two tables below with the tolerance text of a mode; the test
 * enters the digits, presses the multiplier and compares text, suffix and mantissa. Two tables are
 * needed because a third digit band makes the number ten times larger and shifts the point at
 * which the unit changes.
 */
using ResistorCalculator.Resistors;
using static ResistorCalculator.Tests.Calculator.Readout;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>The engineering readout for every multiplier in every mode: digits 47 with two digit bands, 470 with three.</summary>
public sealed class ToleeTests
{
    // Multiplier colour, engineering readout before the tolerance, suffix, scale factor (NaN: digits shown as written).
    private static readonly (BandColour Code, string Text, string Suffix, float Factor)[] TwoDigits =
    [
        (BandColour.Black, "47 @", "", float.NaN),
        (BandColour.Brown, "470 @", "0", float.NaN),
        (BandColour.Red, "4.7 K@", "K", 0.1f),
        (BandColour.Orange, "47 K@", "K", float.NaN),
        (BandColour.Yellow, "470 K@", "K", 10f),
        (BandColour.Green, "4.7 M@", "M", 0.1f),
        (BandColour.Blue, "47 M@", "M", float.NaN),
        (BandColour.Violet, "470 M@", "M", 10f),
        (BandColour.Grey, "4.7 G@", "G", 0.1f),
        (BandColour.White, "47 G@", "G", float.NaN),
        (BandColour.Gold, "4.7 @", "", 0.1f),
        (BandColour.Silver, "0.47 @", "", 0.01f),
    ];

    /// <summary>
    /// Red gives 470 * 100 = 47000, so the mantissa is 470 * 0.1 = 47 with suffix K; with two
    /// digits the same colour gives 4.7 K.
    /// </summary>
    private static readonly (BandColour Code, string Text, string Suffix, float Factor)[] ThreeDigits =
    [
        (BandColour.Black, "470 @", "", float.NaN),
        (BandColour.Brown, "4.7 K@", "K", 0.01f),
        (BandColour.Red, "47 K@", "K", 0.1f),
        (BandColour.Orange, "470 K@", "K", float.NaN),
        (BandColour.Yellow, "4.7 M@", "M", 0.01f),
        (BandColour.Green, "47 M@", "M", 0.1f),
        (BandColour.Blue, "470 M@", "M", float.NaN),
        (BandColour.Violet, "4.7 G@", "G", 0.01f),
        (BandColour.Grey, "47 G@", "G", 0.1f),
        (BandColour.White, "470 G@", "G", float.NaN),
        (BandColour.Gold, "47 @", "", 0.1f),
        (BandColour.Silver, "4.7 @", "", 0.01f),
    ];

    public static TheoryData<int, BandColour, string, string, float> Cases()
    {
        var data = new TheoryData<int, BandColour, string, string, float>();
        foreach (var mode in new[] { 3, 4, 5, 6 })
        {
            // Mode 3 has no tolerance band and shows a fixed 20%. The blanks are part of the
            // expected text, and mode 6 ends without one.
            var tail = mode switch { 3 => " 20% ", 6 => " 5% 50 ppm/K", _ => " 5% " };
            foreach (var (code, text, suffix, factor) in mode >= 5 ? ThreeDigits : TwoDigits)
            {
                data.Add(mode, code, text + tail, suffix, factor);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_engineering_readout_puts_the_value_in_its_unit(int mode, BandColour multiplier, string engineering, string suffix, float factor)
    {
        using var comma = CultureScope.CommaCulture();
        var calculator = Calculators.StartedIn(mode);
        int digits;
        // The same digit colours go into bands 1 and 2 here but into bands 2 and 3 below, because
        // band 1 is absent in modes 3 and 4.
        if (mode >= 5)
        {
            calculator.Cor1_Am();
            calculator.Cor2_Rx();
            calculator.Cor3_Pt();
            digits = 470;
        }
        else
        {
            calculator.Cor2_Am();
            calculator.Cor3_Rx();
            digits = 47;
        }
        // Taken after the digits and before the multiplier, so that a mantissa left alone can be
        // told from one recalculated by the press.
        var before = calculator.State;

        Handlers.For(4, multiplier).Press(calculator);

        var state = calculator.State;
        Assert.Equal(T(engineering), calculator.Primeiro.Text);
        Assert.Equal(suffix, state.MultCientifico);
        // The scaled mantissa stays a single-precision product; the digits forms leave it alone.
        Assert.Equal(float.IsNaN(factor) ? before.JuncaoCientico : (float)digits * factor, state.JuncaoCientico);
    }
}
