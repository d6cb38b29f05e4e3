/*
 * Takes the lists from the code itself, the image format enum and the EIA-96 letter table, and
 * looks for each entry in the user's messages, once per language.
 */
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors.Smd;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

/// <summary>Messages that list what the code knows name all of it, in both languages, so they cannot drift from it.</summary>
public sealed class DerivedListsTests
{
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_message_about_photo_formats_names_every_format_the_decoder_reads(Language language)
    {
        string[] messages =
        [
            CommandLineTexts.For(language).Opens("Foto"),
            PhotoTexts.For(language).LoadErrors[PhotoLoadError.NotAnImage],
            ToolTexts.For(language).PhotoSummary,
        ];
        // The enum member's name in capitals must stand in all three messages, so a new format
        // fails here until each one mentions it.
        foreach (var format in Enum.GetValues<ImageFormat>())
            Assert.All(messages, m => Assert.Contains(format.ToString().ToUpperInvariant(), m, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_eia96_letter_message_names_every_multiplier_letter(Language language)
    {
        var message = SmdTexts.For(language).Problems[SmdProblem.Eia96Letter];
        // The leading space keeps a letter in the middle of a word from counting as a mention.
        Assert.All(Eia96Table.Letters, l => Assert.Contains($" {l.Letter}", message, StringComparison.Ordinal));
    }
}
