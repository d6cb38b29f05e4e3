using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo;

/// <summary>The English lower-case words for the band colours, as data files and machine-readable output use them.</summary>
public static class ColourWords
{
    private static readonly string[] Words =
        ["black", "brown", "red", "orange", "yellow", "green", "blue", "violet", "grey", "white", "gold", "silver"];

    /// <summary>The word of <paramref name="colour"/>, e.g. "violet".</summary>
    public static string Of(BandColour colour) => Words[(int)colour];

    /// <summary>The colour a word names, if any (case-insensitive).</summary>
    public static BandColour? Parse(string word)
    {
        var i = Array.FindIndex(Words, w => string.Equals(w, word, StringComparison.OrdinalIgnoreCase));
        return i < 0 ? null : (BandColour)i;
    }
}
