/*
 * Sets the text of both readouts against the single-precision numbers kept in the state. The first
 * test presses a sequence of buttons under a comma culture and compares the full wording; the
 * second pins the rounded floats beside the exact Ohms value, so the readouts cannot be derived
 * from those floats without showing their error.
 */
using static ResistorCalculator.Tests.Calculator.Readout;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Readouts show the exact decimal value with a full stop, however single precision rounds and whatever the culture.</summary>
public sealed class ExactReadoutTests
{
    /// <summary>
    /// Grey, yellow, red gives 84 times 100, so 8400 plain and 8.4 K. The plain text's ending
    /// depends on the last press: in five-band mode a tolerance leaves a trailing space, a
    /// multiplier does not.
    /// </summary>
    [Theory]
    [InlineData(4, "Cor2_Cz Cor3_Am Cor4_Vm", "8.4 K@ 5% ", "8400 @ 5%")]
    [InlineData(4, "Cor2_Br Cor3_Br Cor4_Prata", "0.99 @ 5% ", "0.99 @ 5%")]
    [InlineData(5, "Cor1_Cz Cor2_Mr Cor3_Pt Cor4_Mr", "8.1 K@ 5% ", "8100 @ 5%")]
    [InlineData(4, "Cor2_Am Cor3_Rx Cor4_Ouro", "4.7 @ 5% ", "4.7 @ 5%")]
    [InlineData(4, "Cor2_Am Cor3_Rx Cor4_Vm", "4.7 K@ 5% ", "4700 @ 5%")]
    [InlineData(4, "Cor2_Am Cor3_Rx Cor4_Ouro Cor5_Vd", "4.7 @ 0.5% ", "4.7 @ 0.5%")]
    [InlineData(5, "Cor1_Mr Cor2_Pt Cor3_Mr Cor4_Prata Cor5_Cz", "1.01 @ 0.05% ", "1.01 @ 0.05% ")]
    [InlineData(6, "Cor1_Br Cor2_Br Cor3_Br Cor4_Br", "999 G@ 5% 50 ppm/K", "999000000000 @ 5% 50 ppm/K")]
    [InlineData(6, "Cor1_Br Cor2_Br Cor3_Br Cor4_Cz", "99.9 G@ 5% 50 ppm/K", "99900000000 @ 5% 50 ppm/K")]
    public void Readouts_show_exact_decimals_with_a_full_stop(int mode, string presses, string engineering, string plain)
    {
        // Under this culture a number formatted without an explicit culture would show 8,4 and
        // fail.
        using var comma = CultureScope.CommaCulture();
        var calculator = Calculators.StartedIn(mode);

        foreach (var name in presses.Split(' ')) Handlers.Named(name).Press(calculator);

        Assert.Equal(T(engineering), calculator.Primeiro.Text);
        Assert.Equal(T(plain), calculator.Segundo.Text);
    }

    [Fact]
    public void The_single_precision_state_keeps_its_rounding()
    {
        var calculator = Calculators.StartedIn(4);
        calculator.Cor2_Am();
        calculator.Cor3_Rx();
        calculator.Cor4_Ouro();
        // As a float, 47 times 0.1 is 4.7000003, while Ohms holds exactly 4.7. MatJuncao still
        // shows 47 times the starting 1000 because gold leaves the whole multiplier alone.
        Assert.Equal((4.7000003f, 47000d, 47m / 10), (calculator.State.MatJuncaof, calculator.State.MatJuncao, calculator.State.Ohms));

        calculator.Cor2_Br();
        calculator.Cor3_Br();
        calculator.Cor4_Prata();
        Assert.Equal((0.98999995f, 0.98999995f), (calculator.State.MatJuncaof, calculator.State.JuncaoCientico));

        calculator.Cor2_Cz();
        calculator.Cor3_Am();
        calculator.Cor4_Vm();
        // 8400 scaled to thousands, with the float error that the readout must not show.
        Assert.Equal(8.4000006f, calculator.State.JuncaoCientico);
    }
}
