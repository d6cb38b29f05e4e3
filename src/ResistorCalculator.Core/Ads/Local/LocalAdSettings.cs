using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads.Local;

/// <summary>
/// The ad units the local layer serves, checked when the settings are made: both well formed and
/// of one publisher. Messages name the setting, never its value, which belongs to the publisher's
/// account.
/// </summary>
public sealed record LocalAdSettings
{
    /// <summary>Checks and keeps the two ad unit identifiers.</summary>
    /// <exception cref="ArgumentException">An identifier is malformed, or the two carry different publishers.</exception>
    public LocalAdSettings(string bannerAdUnitId, string interstitialAdUnitId)
    {
        EnsureWellFormed(bannerAdUnitId, nameof(BannerAdUnitId));
        EnsureWellFormed(interstitialAdUnitId, nameof(InterstitialAdUnitId));
        if (AdUnitId.PublisherOf(bannerAdUnitId) != AdUnitId.PublisherOf(interstitialAdUnitId))
        {
            throw new ArgumentException(
                $"{nameof(BannerAdUnitId)} and {nameof(InterstitialAdUnitId)} must carry the same publisher number.",
                nameof(interstitialAdUnitId));
        }

        BannerAdUnitId = bannerAdUnitId;
        InterstitialAdUnitId = interstitialAdUnitId;
    }

    public string BannerAdUnitId { get; }

    public string InterstitialAdUnitId { get; }

    /// <summary>The ad units of the build's settings.</summary>
    /// <exception cref="ArgumentException">A unit setting is malformed, or the two carry different publishers.</exception>
    public static LocalAdSettings Of(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new LocalAdSettings(settings.BannerAdUnitId, settings.InterstitialAdUnitId);
    }

    // The record's generated text would show the identifiers.
    /// <inheritdoc />
    public override string ToString() => nameof(LocalAdSettings);

    private static void EnsureWellFormed(string adUnitId, string settingName)
    {
        if (!AdUnitId.IsWellFormed(adUnitId))
        {
            throw new ArgumentException($"{settingName} is not an ad unit identifier of the form {AdUnitId.Form}.", settingName);
        }
    }
}
