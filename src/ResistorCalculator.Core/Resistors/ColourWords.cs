namespace ResistorCalculator.Resistors;

/// <summary>
/// The machine words of the band colours: what the colour model's data files, the command line's JSON and its
/// colour arguments use. They are a contract of their own, apart from the names the pages show, so a shown name
/// can change without changing a file, a JSON line or an accepted argument.
/// </summary>
public static class ColourWords
{
    private static readonly string[] English =
        ["black", "brown", "red", "orange", "yellow", "green", "blue", "violet", "grey", "white", "gold", "silver"];

    private static readonly string[] Portuguese =
        ["preto", "marrom", "vermelho", "laranja", "amarelo", "verde", "azul", "violeta", "cinza", "branco", "dourado", "prateado"];

    // Spellings people also write for the same colours.
    private static readonly (string Word, BandColour Colour)[] Aliases =
    [
        ("gray", BandColour.Grey), ("purple", BandColour.Violet), ("roxo", BandColour.Violet),
        ("ouro", BandColour.Gold), ("prata", BandColour.Silver),
    ];

    /// <summary>The English word of <paramref name="colour"/>, lower case: "violet".</summary>
    public static string Of(BandColour colour) => English[(int)colour];

    /// <summary>The colour an English word names, in any case; null for other words.</summary>
    public static BandColour? Parse(string word)
    {
        var i = Array.FindIndex(English, w => string.Equals(w, word, StringComparison.OrdinalIgnoreCase));
        return i < 0 ? null : (BandColour)i;
    }

    /// <summary>
    /// The colour a word a person types names: English or Portuguese, or a usual other spelling ("gray", "roxo"),
    /// in any case and with blanks around it; null for other words.
    /// </summary>
    public static BandColour? ParseTyped(string word)
    {
        var lower = word.Trim().ToLowerInvariant();
        if (Parse(lower) is { } english) return english;
        var i = Array.IndexOf(Portuguese, lower);
        if (i >= 0) return (BandColour)i;
        foreach (var (alias, colour) in Aliases)
        {
            if (lower == alias) return colour;
        }
        return null;
    }
}
