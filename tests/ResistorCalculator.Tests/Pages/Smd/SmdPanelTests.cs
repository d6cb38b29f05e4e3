/*
 * Checks SmdPanel through its two entry points, SubmitCode and SubmitValue, which return whether
 * the entry could be read and leave their results in text properties. A code fills the readings
 * and marking, a value fills the list of markings, and a failed entry empties its own section and
 * sets that section's message. Expected strings are compared whole, so a change of wording, order
 * or line break fails here. Panels stand alone unless they are given the same SmdMemory.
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

        // R can be a decimal point, giving 47, or the EIA-96 multiplier 0.01 on code 47, which
        // stands for 301, giving 3.01.
        Assert.True(panel.SubmitCode("47R"));

        Assert.Equal("notação R: 47 \u2126\nEIA-96: 3.01 \u2126\nVale em mais de um sistema: confira a série e o tamanho da peça.", panel.CodeReadings);
    }

    [Theory]
    [InlineData("", "Digite o código impresso no resistor, por exemplo 472, 4R7 ou 01C.")]
    [InlineData("4 7 2", "O código não tem espaços: digite-o junto, por exemplo 4R7.")]
    [InlineData("9999999", "Código longo demais: uma marcação tem no máximo 4 caracteres.")]
    [InlineData("ABC", "Não é um código SMD: 3 ou 4 dígitos (472, 4702), R no lugar da vírgula (4R7) ou EIA-96 (01C).")]
    public void A_code_that_does_not_read_says_why_and_takes_its_sections_answer_away(string code, string message)
    {
        var panel = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese);
        // Both sections are filled first, so the emptied code answer and the surviving value
        // markings can be told apart.
        panel.SubmitCode("472");
        panel.SubmitValue("4k7");
        var markings = panel.ValueMarkings;

        Assert.False(panel.SubmitCode(code));

        // No answer is left that describes an earlier code; the value's section is another question.
        Assert.Equal((message, "", "", markings, ""), (panel.CodeMessage, panel.CodeReadings, panel.CodeMarking, panel.ValueMarkings, panel.ValueMessage));
        Assert.True(panel.SubmitCode("01C"));
        Assert.Equal("", panel.CodeMessage);
    }

    [Fact]
    public void A_value_lists_its_marking_in_every_system_in_the_chosen_language()
    {
        var panel = new SmdPanel(SmdTexts.English, EntryTexts.English);

        Assert.True(panel.SubmitValue("49.9"));

        // Three digits cannot hold 49.9; the nearest, 51, is 1.1 higher, or 2.2%. In EIA-96, 68
        // stands for 499 and X or S multiplies by 0.1.
        Assert.Equal("49.9 \u2126\n3 digits: none; nearest 51 \u2126 (+2.2%): 510\n4 digits: none\nR notation: 49R9\nEIA-96: 68X / 68S", panel.ValueMarkings);
        Assert.False(panel.SubmitValue("banana"));
        Assert.Equal("", panel.ValueMarkings);
    }

    [Fact]
    public void A_lower_case_code_reads_as_printed_and_is_shown_in_capitals()
    {
        var panel = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese);

        Assert.True(panel.SubmitCode("4r7"));
        Assert.Equal(("notação R: 4.7 \u2126", "4R7", "4R7"), (panel.CodeReadings, panel.CodeMarking, panel.NormalisedCode));
        // The underscore stays in the normalised code but is dropped from the marking.
        Assert.True(panel.SubmitCode("_01c"));
        Assert.Equal(("01C", "_01C"), (panel.CodeMarking, panel.NormalisedCode));
    }

    [Fact]
    public void What_was_entered_comes_back_on_a_new_panel_in_its_language()
    {
        var memory = new SmdMemory();
        var portuguese = new SmdPanel(SmdTexts.Portuguese, EntryTexts.Portuguese, memory);
        portuguese.SubmitCode("47R");
        portuguese.SubmitValue("banana");

        var english = new SmdPanel(SmdTexts.English, EntryTexts.English, memory);

        // Nothing was submitted to this panel, so its English text must be worked out from the
        // remembered entries, not copied from the Portuguese panel.
        Assert.Equal("R notation: 47 \u2126\nEIA-96: 3.01 \u2126\nValid in more than one system: check the series and the part's size.", english.CodeReadings);
        Assert.Equal("47R", english.CodeMarking);
        // A rejected value is remembered too, and its problem is described again in the new
        // language.
        Assert.Equal((EntryTexts.English.Describe(ResistorCalculator.Resistors.ValueEntryParser.Parse("banana").Problem!), ""), (english.ValueMessage, english.ValueMarkings));
    }
}
