using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads.Local;

/// <summary>A banner of the local ad layer: on screen once a load has succeeded, until destroyed.</summary>
public sealed class LocalBannerAd : IBannerAd
{
    private readonly LocalAdSdk _sdk;
    private readonly bool _unitAccepted;

    internal LocalBannerAd(LocalAdSdk sdk, AdSize size, AdPosition position, bool unitAccepted)
    {
        _sdk = sdk;
        _unitAccepted = unitAccepted;
        Size = size;
        Position = position;
    }

    /// <summary>The standard size it was created with.</summary>
    public AdSize Size { get; }

    /// <summary>Where it sits on the screen.</summary>
    public AdPosition Position { get; }

    /// <summary>True once a load has succeeded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True once destroyed; a destroyed banner never comes back.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while it is shown: loaded and not destroyed.</summary>
    public bool IsOnScreen => IsLoaded && !IsDestroyed;

    /// <summary>
    /// Starts loading; the outcome arrives after the layer's load delay. A banner whose ad unit
    /// identifier is malformed never loads. Ignored once destroyed.
    /// </summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        var succeeds = _unitAccepted && !_sdk.FailLoads;
        _sdk.ScheduleLoad(this, () =>
        {
            // A failed reload leaves an ad already shown in place.
            if (succeeds) IsLoaded = true;
        });
    }

    /// <summary>Takes the banner off the screen and drops a pending load; calling it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _sdk.Release(this);
    }
}
