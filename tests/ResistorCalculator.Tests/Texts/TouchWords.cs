using System.Text.RegularExpressions;

namespace ResistorCalculator.Tests.Texts;

/// <summary>Words that ask for a finger on a screen: the app runs on a desktop, where people click.</summary>
internal static partial class TouchWords
{
    [GeneratedRegex(@"\b(toque|toques|toca|tocar|toque-a|tap|taps|tapping|touch)\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    /// <summary>The first touch word in <paramref name="text"/>, or null.</summary>
    public static string? Asks(string? text) => text is not null && Pattern().Match(text) is { Success: true } match ? match.Value : null;
}
