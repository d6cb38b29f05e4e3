/*
 * Checks the exact text of both readouts after a single handler call made from a mode's default
 * resistor. Each row names a mode, a handler and the two expected texts, written in the compact
 * form that Readout.T expands. Colour handlers are looked up by name and pressed in the given
 * mode, while the band-count handler is pressed one mode earlier so that it arrives there.
 */
using ResistorCalculator.Calculator;
using static ResistorCalculator.Tests.Calculator.Readout;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Every caller of the readouts in every mode, from that mode's default resistor.</summary>
public sealed class ReadoutEndingTests
{
    /// <summary>
    /// Trailing blanks are part of the expectation: in mode 4 a band 2 press ends the plain text at
    /// the percent sign, while in mode 5 it leaves a blank after it. Band 1 takes part in the
    /// digits even in modes 3 and 4, so red there turns 11 into 211.
    /// </summary>
    [Theory]
    // Three bands: tolerance 20; bands 5 and 6 do not refresh.
    [InlineData(3, "Cor1_Vm", "211 K@ 20% ", "211000 @ 20%")]
    [InlineData(3, "Cor2_Vm", "21 K@ 20% ", "21000 @ 20%")]
    [InlineData(3, "Cor3_Vm", "12 K@ 20% ", "12000 @ 20%")]
    [InlineData(3, "Cor4_Vm", "1.1 K@ 20% ", "1100 @ 20%")]
    [InlineData(3, "Cor5_Vm", "11 K@ 20% ", "11000 @ 20% ")]
    [InlineData(3, "Cor6_Mr", "11 K@ 20% ", "11000 @ 20% ")]
    [InlineData(3, "Contagem", "11 K@ 20% ", "11000 @ 20% ")]
    [InlineData(4, "Cor1_Vm", "211 K@ 5% ", "211000 @ 5%")]
    [InlineData(4, "Cor2_Vm", "21 K@ 5% ", "21000 @ 5%")]
    [InlineData(4, "Cor3_Vm", "12 K@ 5% ", "12000 @ 5%")]
    [InlineData(4, "Cor4_Vm", "1.1 K@ 5% ", "1100 @ 5%")]
    [InlineData(4, "Cor5_Vm", "11 K@ 2% ", "11000 @ 2%")]
    [InlineData(4, "Cor6_Mr", "11 K@ 5% ", "11000 @ 5%")]
    [InlineData(4, "Contagem", "11 K@ 5% ", "11000 @ 5% ")]
    [InlineData(5, "Cor1_Vm", "200 K@ 5% ", "200000 @ 5%")]
    [InlineData(5, "Cor2_Vm", "120 K@ 5% ", "120000 @ 5% ")]
    [InlineData(5, "Cor3_Vm", "102 K@ 5% ", "102000 @ 5% ")]
    [InlineData(5, "Cor4_Vm", "10 K@ 5% ", "10000 @ 5%")]
    [InlineData(5, "Cor5_Vm", "100 K@ 2% ", "100000 @ 2% ")]
    [InlineData(5, "Cor6_Mr", "100 K@ 5% ", "100000 @ 5% ")]
    [InlineData(5, "Contagem", "100 K@ 5% ", "100000 @ 5% ")]
    [InlineData(6, "Cor1_Vm", "200 K@ 5% 50 ppm/K", "200000 @ 5% 50 ppm/K")]
    [InlineData(6, "Cor2_Vm", "120 K@ 5% 50 ppm/K", "120000 @ 5% 50 ppm/K")]
    [InlineData(6, "Cor3_Vm", "102 K@ 5% 50 ppm/K", "102000 @ 5% 50 ppm/K")]
    [InlineData(6, "Cor4_Vm", "10 K@ 5% 50 ppm/K", "10000 @ 5% 50 ppm/K")]
    [InlineData(6, "Cor5_Vm", "100 K@ 2% 50 ppm/K", "100000 @ 2% 50 ppm/K")]
    [InlineData(6, "Cor6_Mr", "100 K@ 5% 100 ppm/K", "100000 @ 5% 100 ppm/K")]
    [InlineData(6, "Contagem", "100 K@ 5% 50 ppm/K", "100000 @ 5% 50 ppm/K")]
    public void Each_caller_ends_the_readouts_as_its_mode_requires(int mode, string handler, string engineering, string plain)
    {
        MudancaCor calculator;
        if (handler == "Contagem")
        {
            // The press itself moves to the mode under test, so the start lies one step back in
            // the cycle: mode 5 is entered from 4, and mode 4 from 3.
            calculator = Calculators.StartedIn(mode == 4 ? 3 : PreviousMode(mode));
            calculator.Contagem();
        }
        else
        {
            calculator = Calculators.StartedIn(mode);
            Handlers.Named(handler).Press(calculator);
        }

        Assert.Equal(T(engineering), calculator.Primeiro.Text);
        Assert.Equal(T(plain), calculator.Segundo.Text);
    }

    /// <summary>
    /// Mode 3 follows mode 6 in the cycle, so subtracting one does not work for it.
    /// </summary>
    private static int PreviousMode(int mode) => mode == 3 ? 6 : mode - 1;
}
