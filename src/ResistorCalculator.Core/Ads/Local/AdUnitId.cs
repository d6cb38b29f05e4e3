using System.Text.RegularExpressions;

namespace ResistorCalculator.Ads.Local;

/// <summary>The form of an ad unit identifier: "ca-app-pub-", a 16-digit publisher number, "/" and a 10-digit unit number.</summary>
public static partial class AdUnitId
{
    /// <summary>The form as messages describe it.</summary>
    public const string Form = "ca-app-pub-<16 digits>/<10 digits>";

    /// <summary>True when <paramref name="adUnitId"/> has the form of an ad unit identifier.</summary>
    public static bool IsWellFormed(string? adUnitId) => adUnitId is not null && Pattern().IsMatch(adUnitId);

    /// <summary>The publisher number of a well-formed identifier.</summary>
    internal static string PublisherOf(string wellFormedId) => Pattern().Match(wellFormedId).Groups["publisher"].Value;

    // [0-9] rather than \d, which also accepts digits of other scripts; \z rather than $, which lets a final line break through.
    [GeneratedRegex("^ca-app-pub-(?<publisher>[0-9]{16})/[0-9]{10}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
