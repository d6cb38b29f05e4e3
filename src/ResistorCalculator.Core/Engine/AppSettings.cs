namespace ResistorCalculator.Engine;

/// <summary>Settings of the build. The defaults are placeholders, not a real account.</summary>
public sealed record AppSettings
{
    /// <summary>Host name of the app store's web site.</summary>
    public string StoreHost { get; init; } = "play.google.com";

    /// <summary>The developer account's name on the store.</summary>
    public string DeveloperName { get; init; } = "Resistor Tools";

    /// <summary>Ad unit of the bottom banner: "ca-app-pub-", 16 digits, "/", 10 digits.</summary>
    public string BannerAdUnitId { get; init; } = "ca-app-pub-0000000000000000/0000000001";

    /// <summary>Ad unit of the interstitial, same publisher as the banner.</summary>
    public string InterstitialAdUnitId { get; init; } = "ca-app-pub-0000000000000000/0000000002";
}
