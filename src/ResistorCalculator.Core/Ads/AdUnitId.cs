using System.Text.RegularExpressions;
using ResistorCalculator.App;

namespace ResistorCalculator.Ads;

/// <summary>
/// The form of an ad unit identifier: "ca-app-pub-", a 16-digit publisher number, "/" and a
/// 10-digit unit number. Messages name the setting, never its value, which belongs to the
/// publisher's account.
/// </summary>
public static partial class AdUnitId
{
    private const string Form = "ca-app-pub-<16 digits>/<10 digits>";

    /// <summary>True when <paramref name="adUnitId"/> has the form of an ad unit identifier.</summary>
    public static bool IsWellFormed(string? adUnitId) => adUnitId is not null && Pattern().IsMatch(adUnitId);

    /// <summary>
    /// Checks that both ad unit settings are well formed and belong to the same publisher.
    /// </summary>
    /// <exception cref="ArgumentException">A setting is malformed, or the two publishers differ.</exception>
    public static void EnsureValid(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        EnsureWellFormed(settings.BannerAdUnitId, nameof(AppSettings.BannerAdUnitId));
        EnsureWellFormed(settings.InterstitialAdUnitId, nameof(AppSettings.InterstitialAdUnitId));
        if (PublisherOf(settings.BannerAdUnitId) != PublisherOf(settings.InterstitialAdUnitId))
        {
            throw new ArgumentException(
                $"{nameof(AppSettings.BannerAdUnitId)} and {nameof(AppSettings.InterstitialAdUnitId)} must carry the same publisher number.",
                nameof(settings));
        }
    }

    private static void EnsureWellFormed(string adUnitId, string settingName)
    {
        if (!IsWellFormed(adUnitId))
        {
            throw new ArgumentException($"{settingName} is not an ad unit identifier of the form {Form}.", "settings");
        }
    }

    private static string PublisherOf(string wellFormedId) => Pattern().Match(wellFormedId).Groups["publisher"].Value;

    // [0-9] rather than \d, which also accepts digits of other scripts; \z rather than $, which lets a final line break through.
    [GeneratedRegex("^ca-app-pub-(?<publisher>[0-9]{16})/[0-9]{10}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
