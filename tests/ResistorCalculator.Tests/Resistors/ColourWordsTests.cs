using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Packaging;

namespace ResistorCalculator.Tests.Resistors;

/// <summary>
/// The machine words are the colour model's files, the tool's JSON and its colour arguments: a contract that no
/// shown name may move.
/// </summary>
public sealed class ColourWordsTests
{
    [Fact]
    public void The_words_are_the_contract_and_read_back()
    {
        Assert.Equal(
            ["black", "brown", "red", "orange", "yellow", "green", "blue", "violet", "grey", "white", "gold", "silver"],
            Enum.GetValues<BandColour>().Select(ColourWords.Of));
        Assert.All(Enum.GetValues<BandColour>(), c => Assert.Equal(c, ColourWords.Parse(ColourWords.Of(c).ToUpperInvariant())));
    }

    [Theory]
    [InlineData("violet", BandColour.Violet)]
    [InlineData(" Violeta ", BandColour.Violet)]
    [InlineData("roxo", BandColour.Violet)]
    [InlineData("PURPLE", BandColour.Violet)]
    [InlineData("gray", BandColour.Grey)]
    [InlineData("cinza", BandColour.Grey)]
    [InlineData("prateado", BandColour.Silver)]
    [InlineData("prata", BandColour.Silver)]
    [InlineData("ouro", BandColour.Gold)]
    [InlineData("marrom", BandColour.Brown)]
    [InlineData("mauve", null)]
    [InlineData("", null)]
    public void A_typed_word_names_its_colour_in_either_language(string word, BandColour? colour) =>
        Assert.Equal(colour, ColourWords.ParseTyped(word));

    [Fact]
    public void Only_the_english_words_are_read_from_data()
    {
        Assert.Null(ColourWords.Parse("violeta"));
        Assert.Null(ColourWords.Parse("gray"));
    }

    /// <summary>
    /// The words come from this table alone: nothing that writes JSON or a data file, or reads a colour argument,
    /// asks the shown names, so renaming one changes none of them.
    /// </summary>
    [Fact]
    public void No_machine_word_is_taken_from_the_shown_names()
    {
        var root = DebPackage.RepositoryRoot();
        string[] machineSide =
        [
            Path.Combine(root, "src", "ResistorCalculator.Cli"),
            Path.Combine(root, "src", "ResistorCalculator.Core", "Photo"),
            Path.Combine(root, "src", "ResistorCalculator.Core", "Resistors"),
        ];
        var readers = machineSide
            .SelectMany(dir => Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(path => File.ReadAllText(path).Contains("ColourName(", StringComparison.Ordinal))
            .Select(path => Path.GetRelativePath(root, path));
        Assert.Empty(readers);
    }
}
