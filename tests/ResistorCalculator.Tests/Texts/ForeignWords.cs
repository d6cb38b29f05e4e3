using System.Text.RegularExpressions;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

/// <summary>Finds, among texts a page shows, those that still speak another language than the one expected.</summary>
internal static class ForeignWords
{
    /// <summary>
    /// The texts of <paramref name="shown"/> that hold, as whole words, a fixed text of another language's table
    /// that <paramref name="expected"/> words differently, without holding <paramref name="expected"/>'s own wording.
    /// The language names are left out: the language choice shows each in its own language.
    /// </summary>
    public static IReadOnlyList<string> In(IEnumerable<string> shown, Language expected)
    {
        var own = UiTexts.For(expected);
        var foreign = UiTexts.All.Where(t => t != own)
            .SelectMany(other => PlainTexts(other).Zip(PlainTexts(own)))
            .Where(pair => pair.First != pair.Second && pair.First.Length >= 4)
            .ToList();
        return [.. shown.Where(text => foreign.Any(pair => HasWords(text, pair.First) && !HasWords(text, pair.Second)))];
    }

    /// <summary>True when <paramref name="words"/> stands in <paramref name="text"/> as whole words ("Digit" is not in "Digite").</summary>
    private static bool HasWords(string text, string words) =>
        Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(words)}(?!\w)");

    private static IEnumerable<string> PlainTexts(UiTexts table) =>
        typeof(UiTexts).GetProperties()
            .Where(p => p.PropertyType == typeof(string) && p.GetMethod!.IsAbstract && p.Name != nameof(UiTexts.LanguageName))
            .Select(p => (string)p.GetValue(table)!);
}
