/*
 * Lets code that needs an ad SDK run without ads: requests for banners and interstitials return
 * real objects rather than null, so callers can load, show and destroy them with no effect.
 */
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>An advertising SDK that does nothing: it never completes initialisation and never loads an ad.</summary>
public sealed class NullAdSdk : IAdSdk
{
    /// <inheritdoc />
    public void Initialize(Action<InitializationStatus> onComplete) { }

    /// <inheritdoc />
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new NullBanner();

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitial(string adUnitId) => new NullInterstitial();

    /// <inheritdoc />
    public AdRequest BuildRequest() => new();

    private sealed class NullBanner : IBannerAd
    {
        public void Load(AdRequest request) { }

        public void Destroy() { }
    }

    private sealed class NullInterstitial : IInterstitialAd
    {
        /// <summary>
        /// The empty accessors accept handlers and drop them, so a subscriber is never called.
        /// </summary>
        public event EventHandler? Closed { add { } remove { } }

        public void Load(AdRequest request) { }

        public bool IsLoaded() => false;

        public void Show() { }

        public void Destroy() { }
    }
}
