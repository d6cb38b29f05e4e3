/*
 * Checks how a text is made fit to show on one line: line breaks, tabs and unpaired surrogates
 * become the replacement character, and a cut never splits a surrogate pair.
 */
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

public sealed class ShownTextTests
{
    /// <summary>
    /// The ellipsis is not counted in the limit: "4k7 999999" at 6 keeps six characters and gains
    /// the mark, while "4k7" at 3 fits and gets none.
    /// </summary>
    [Theory]
    [InlineData("notas\nde\tmaio.jpg", int.MaxValue, "notas\uFFFDde\uFFFDmaio.jpg")]
    [InlineData("foto \uD83D\uDCF7 ção.jpg", int.MaxValue, "foto \uD83D\uDCF7 ção.jpg")]
    [InlineData("4k7 999999", 6, "4k7 99…")]
    [InlineData("ab\uD83D\uDCF7cd", 3, "ab\uD83D\uDCF7…")]
    [InlineData("4k7", 3, "4k7")]
    public void Outside_text_keeps_to_one_line_and_is_cut_only_between_characters(string text, int most, string shown) =>
        Assert.Equal(shown, ShownText.OneLine(text, most));

    // Built here: a lone surrogate does not survive the trip through a test case's arguments.
    [Fact]
    public void Half_of_a_surrogate_pair_is_shown_as_the_replacement_character() =>
        Assert.Equal("a\uFFFDb\uFFFDc", ShownText.OneLine(string.Concat("a", (char)0xD800, "b", (char)0xDC00, "c")));
}
