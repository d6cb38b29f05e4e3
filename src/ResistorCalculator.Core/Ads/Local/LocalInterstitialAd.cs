using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads.Local;

/// <summary>
/// An interstitial of the local ad layer. A loaded ad is used up by showing it; the user's close
/// raises <see cref="Closed"/>.
/// </summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    private readonly LocalAdSdk _sdk;
    private readonly bool _unitAccepted;
    private bool _loaded;

    internal LocalInterstitialAd(LocalAdSdk sdk, bool unitAccepted)
    {
        _sdk = sdk;
        _unitAccepted = unitAccepted;
    }

    /// <inheritdoc />
    public event EventHandler? Closed;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while this ad covers the screen.</summary>
    public bool IsShowing => ReferenceEquals(_sdk.ShownInterstitial, this);

    /// <summary>
    /// Starts loading; the outcome arrives after the layer's load delay. An interstitial whose ad
    /// unit identifier is malformed never loads. Ignored once destroyed.
    /// </summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        _loaded = false;
        var succeeds = _unitAccepted && !_sdk.FailLoads;
        _sdk.ScheduleLoad(this, () => _loaded = succeeds);
    }

    /// <inheritdoc />
    public bool IsLoaded() => _loaded && !IsDestroyed;

    /// <summary>
    /// Covers the screen with the loaded ad and uses it up. Does nothing when no ad has loaded or
    /// another interstitial is already shown.
    /// </summary>
    public void Show()
    {
        if (!IsLoaded() || _sdk.ShownInterstitial is not null) return;
        _loaded = false;
        _sdk.ShownInterstitial = this;
    }

    /// <summary>Releases the interstitial; a shown one leaves the screen without raising <see cref="Closed"/>.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _loaded = false;
        _sdk.Release(this);
    }

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
