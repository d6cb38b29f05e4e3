/*
 * Checks the one-line text that CopyLine.Of builds from a reading: resistance, tolerance,
 * coefficient if there is one, then the colour names. Valid readings are compared with exact lines
 * under a Brazilian culture, and an invalid one must give a failed outcome with a message.
 */
using ResistorCalculator.Texts;
using System.Globalization;
using ResistorCalculator.Assistant;
using ResistorCalculator.Resistors;
using static ResistorCalculator.Resistors.BandColour;

using ResistorCalculator.Tests.Resistors;

namespace ResistorCalculator.Tests.Assistant;

public class CopyLineTests
{
    /// <summary>
    /// Yellow violet black brown is 470 × 10 = 4700 Ω, written 4.7 k. Red red silver is 22 × 0.01 =
    /// 0.22 Ω and gets ±20% although it has no tolerance band.
    /// </summary>
    public static TheoryData<BandReading, string> Lines => new()
    {
        { BandReading.Of(Yellow, Violet, Black, Brown, Brown), "4.7 k\u2126 \u00B11% (amarelo violeta preto marrom marrom)" },
        { BandReading.Of(Brown, Black, Black, Orange, Gold, Red), "100 k\u2126 \u00B15% 50 ppm/K (marrom preto preto laranja dourado vermelho)" },
        { BandReading.Of(Red, Red, Silver), "0.22 \u2126 \u00B120% (vermelho vermelho prateado)" },
        { BandReading.Of(Brown, Green, Gold, Blue), "1.5 \u2126 \u00B10.25% (marrom verde dourado azul)" },
        { BandReading.Of(White, White, White, White, Grey), "999 G\u2126 \u00B10.05% (branco branco branco branco cinza)" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_line_uses_full_stops_the_ohm_sign_and_the_colours_in_drawing_order(BandReading reading, string line)
    {
        var previous = CultureInfo.CurrentCulture;
        // This culture writes a decimal comma, so a line that followed the current culture would
        // fail. The finally block restores the old one even when the assertion throws.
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
        var outcome = CopyLine.Of(BandReading.Of(Gold, Red, Violet, Yellow), UiTexts.Portuguese);

        Assert.False(outcome.Succeeded);
        Assert.Equal("As faixas na tela não formam um resistor válido.", Said.Pt(outcome));
    }
}
