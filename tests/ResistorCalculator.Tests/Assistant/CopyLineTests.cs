using ResistorCalculator.Texts;
using System.Globalization;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.ColourCode;

using ResistorCalculator.Tests.Resistors;

namespace ResistorCalculator.Tests.Assistant;

public class CopyLineTests
{
    public static TheoryData<BandReading, string> Lines => new()
    {
        { BandReading.Of(Am, Rx, Pt, Mr, Mr), "4.7 k\u2126 \u00B11% (amarelo violeta preto marrom marrom)" },
        { BandReading.Of(Mr, Pt, Pt, Lj, Ouro, Vm), "100 k\u2126 \u00B15% 50 ppm/K (marrom preto preto laranja dourado vermelho)" },
        { BandReading.Of(Vm, Vm, Prata), "220 m\u2126 \u00B120% (vermelho vermelho prateado)" },
        { BandReading.Of(Mr, Vd, Ouro, Az), "1.5 \u2126 \u00B10.25% (marrom verde dourado azul)" },
        { BandReading.Of(Br, Br, Br, Br, Cz), "999 G\u2126 \u00B10.05% (branco branco branco branco cinza)" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_line_uses_full_stops_the_ohm_sign_and_the_colours_in_drawing_order(BandReading reading, string line)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");
        try
        {
            Assert.Equal(line, CopyLine.Of(reading, UiTexts.Portuguese).Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Bands_that_state_no_resistor_give_a_message()
    {
        var outcome = CopyLine.Of(BandReading.Of(Ouro, Vm, Rx, Am), UiTexts.Portuguese);

        Assert.False(outcome.Succeeded);
        Assert.Equal("As faixas na tela não formam um resistor válido.", Said.Pt(outcome));
    }
}
