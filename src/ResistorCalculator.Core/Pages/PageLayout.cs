using ResistorCalculator.Ads;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>The regions every page shares: the navigation bar on top, the banner strip at the bottom, the content between.</summary>
public static class PageLayout
{
    /// <summary>Height of the navigation bar.</summary>
    public const float NavigationHeight = 52f;

    /// <summary>The navigation bar.</summary>
    public static RectF Navigation => new(0, 0, DesignSize.Width, NavigationHeight);

    /// <summary>The logical size of the pages' layout for wide windows: 16 by 9, twice the portrait design's width in columns.</summary>
    public static readonly System.Numerics.Vector2 WideSize = new(960, 540);

    /// <summary>The top of the banner strip on a screen laid out at <paramref name="size"/>: the banner keeps its height at the foot of any layout.</summary>
    public static float BannerTop(System.Numerics.Vector2 size) => size.Y - AdLayout.BannerStripHeight;

    /// <summary>What a page may fill on a screen laid out at <paramref name="size"/>: below the navigation bar and above the banner strip.</summary>
    public static RectF ContentOf(System.Numerics.Vector2 size) => new(0, NavigationHeight, size.X, BannerTop(size) - NavigationHeight);

    /// <summary>The name of the box that holds a page's content and scrolls it where it is taller than the room.</summary>
    public const string BodyName = "page";

    /// <summary>What a page may fill: below the navigation bar and above the banner strip, which stays free whether or not a banner shows.</summary>
    public static RectF Content => new(0, NavigationHeight, DesignSize.Width, AdLayout.BannerStrip.Y - NavigationHeight);
}
