using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli;

/// <summary>Band colours as words: English lower-case names for output, English or Portuguese names for input.</summary>
public static class ColourWords
{
    // Spellings people also write for the same colours.
    private static readonly (string Word, BandColour Code)[] Aliases =
    [
        ("gray", BandColour.Grey), ("purple", BandColour.Violet), ("roxo", BandColour.Violet),
        ("ouro", BandColour.Gold), ("prata", BandColour.Silver),
    ];

    /// <summary>The English name of <paramref name="code"/>, e.g. "violet".</summary>
    public static string EnglishOf(BandColour code) => UiTexts.English.ColourName(code);

    /// <summary>The colour named <paramref name="word"/> in English or Portuguese, in any case; null for other words.</summary>
    public static BandColour? Parse(string word)
    {
        var lower = word.Trim().ToLowerInvariant();
        foreach (var code in Enum.GetValues<BandColour>())
            if (UiTexts.All.Any(texts => lower == texts.ColourName(code))) return code;
        foreach (var (alias, code) in Aliases)
            if (lower == alias) return code;
        return null;
    }
}
