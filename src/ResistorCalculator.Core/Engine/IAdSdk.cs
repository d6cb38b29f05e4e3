namespace ResistorCalculator.Engine;

/// <summary>Standard ad sizes.</summary>
public enum AdSize
{
    /// <summary>The SDK's standard banner, 320 x 50.</summary>
    Banner,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    /// <summary>Along the bottom edge.</summary>
    Bottom,
}

/// <summary>A default ad request: no targeting, no keywords, no extras.</summary>
public sealed record AdRequest;

/// <summary>Status handed to the initialisation callback.</summary>
public sealed record InitializationStatus(bool Ready);

/// <summary>A mobile advertising SDK as the app uses it.</summary>
public interface IAdSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> is called once, on the main thread, when it is ready.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Creates a banner that shows itself at <paramref name="position"/> once an ad has loaded.</summary>
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Creates an interstitial, not yet loaded.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>Builds a default request.</summary>
    AdRequest BuildRequest();
}

/// <summary>A banner ad.</summary>
public interface IBannerAd
{
    /// <summary>Starts loading in the background.</summary>
    void Load(AdRequest request);

    /// <summary>Takes the banner off the screen and releases it.</summary>
    void Destroy();
}

/// <summary>A full-screen interstitial ad.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised, on the main thread, each time the shown ad is closed by the user.</summary>
    event EventHandler? Closed;

    /// <summary>Starts loading in the background.</summary>
    void Load(AdRequest request);

    /// <summary>True once an ad is ready to show.</summary>
    bool IsLoaded();

    /// <summary>Covers the screen with the ad until the user closes it.</summary>
    void Show();

    /// <summary>Releases the interstitial.</summary>
    void Destroy();
}
