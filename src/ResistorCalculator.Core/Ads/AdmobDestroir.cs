using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads;

/// <summary>
/// Removes a banner when its scene starts. No code hands it a banner, so as placed in the
/// scenes it has no effect.
/// </summary>
public sealed class AdmobDestroir : Component
{
    /// <summary>Kept for scenes that set it; nothing reads or writes it.</summary>
    public static AdmobManager? instance;

    // Nothing assigns it: which banner this component should remove is not decided yet.
    private readonly IBannerAd? bannerView = null;

    /// <summary>Destroys the banner it holds; with none, does nothing.</summary>
    public override void Start() => bannerView?.Destroy();

    /// <summary>Does nothing; kept for controls bound to it.</summary>
    public void DestruirBanner() { }
}
