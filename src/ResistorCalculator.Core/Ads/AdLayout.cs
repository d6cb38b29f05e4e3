namespace ResistorCalculator.Ads;

/// <summary>Where ads sit on the logical 480 x 854 screen: the banner strip along the bottom, which pages keep free.</summary>
public static class AdLayout
{
    /// <summary>Logical width of the screen.</summary>
    public const float ScreenWidth = 480f;

    /// <summary>Logical height of the screen.</summary>
    public const float ScreenHeight = 854f;

    /// <summary>Height of the bottom strip that holds a banner.</summary>
    public const float BannerStripHeight = 50f;

    /// <summary>The bottom strip that a shown banner occupies.</summary>
    public static OverlayRect BannerStrip { get; } = new(0f, ScreenHeight - BannerStripHeight, ScreenWidth, BannerStripHeight);
}
