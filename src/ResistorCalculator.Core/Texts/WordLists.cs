using ResistorCalculator.Photo;

namespace ResistorCalculator.Texts;

/// <summary>Lists that messages take from the data they describe, so a message cannot drift from it.</summary>
internal static class WordLists
{
    /// <summary><paramref name="words"/> as a sentence lists them: "A, B ou C" with <paramref name="last"/> "ou".</summary>
    public static string Join(IEnumerable<string> words, string last)
    {
        var all = words.ToList();
        return all.Count < 2 ? string.Concat(all) : $"{string.Join(", ", all[..^1])} {last} {all[^1]}";
    }

    /// <summary>The formats the photo decoder reads, as their names are written: JPEG, PNG, BMP, GIF.</summary>
    public static IEnumerable<string> ImageFormats => Enum.GetValues<ImageFormat>().Select(f => f.ToString().ToUpperInvariant());
}
