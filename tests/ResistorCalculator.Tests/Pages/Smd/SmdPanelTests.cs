/*
 * Checks the SMD panel in both directions, from a printed code to its readings and from a value to
 * its markings. Submitting returns whether the text could be read; a failed submission leaves
 * earlier results in place.
 */
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Pages.Smd;

public class SmdPanelTests
{
    [Fact]
    public void Both_readings_of_an_ambiguous_code_are_shown_with_the_warning()
    {
        var panel = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese);

        Assert.True(panel.SubmitCode("47R"));

        // With R as the decimal point, 47R is 47. In EIA-96, 47 stands for 301 and R for ×0.01,
        // which gives 3.01.
        Assert.Equal("notação R: 47 \u2126\nEIA-96: 3.01 \u2126\nVale em mais de um sistema: confira a série e o tamanho da peça.", panel.CodeReadings);
    }

    [Theory]
    [InlineData("", "Digite o código impresso no resistor, por exemplo 472, 4R7 ou 01C.")]
    [InlineData("4 7 2", "O código não tem espaços: digite-o junto, por exemplo 4R7.")]
    [InlineData("9999999", "Código longo demais: uma marcação tem no máximo 4 caracteres.")]
    [InlineData("ABC", "Não é um código SMD: 3 ou 4 dígitos (472, 4702), R no lugar da vírgula (4R7) ou EIA-96 (01C).")]
    public void A_code_that_does_not_read_sets_only_its_message(string code, string message)
    {
        var panel = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese);
        // Both entries are filled first, so the comparison below shows that a failed code keeps
        // real results and leaves the value's message empty.
        panel.SubmitCode("472");
        panel.SubmitValue("4k7");
        var (readings, markings) = (panel.CodeReadings, panel.ValueMarkings);

        Assert.False(panel.SubmitCode(code));

        Assert.Equal((message, readings, markings, ""), (panel.CodeMessage, panel.CodeReadings, panel.ValueMarkings, panel.ValueMessage));
        // A code that reads must also clear the message left by the failed one.
        Assert.True(panel.SubmitCode("01C"));
        Assert.Equal("", panel.CodeMessage);
    }

    [Fact]
    public void A_value_lists_its_marking_in_every_system_in_the_chosen_language()
    {
        var panel = new SmdPanel(SmdTexts.English, EntryTexts.English);

        Assert.True(panel.SubmitValue("49.9"));

        // Three digits hold two significant figures, so 49.9 has no exact marking; 51 / 49.9 =
        // 1.022 gives the +2.2%. In EIA-96, 68 stands for 499 and both X and S for ×0.1.
        Assert.Equal("49.9 \u2126\n3 digits: none; nearest 51 \u2126 (+2.2%): 510\n4 digits: none\nR notation: 49R9\nEIA-96: 68X / 68S", panel.ValueMarkings);
        Assert.False(panel.SubmitValue("banana"));
        Assert.StartsWith("49.9 \u2126", panel.ValueMarkings);
    }
}
