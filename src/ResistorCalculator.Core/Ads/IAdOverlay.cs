using ResistorCalculator.Texts;

namespace ResistorCalculator.Ads;

/// <summary>
/// What the app shows of its ads, as the ad layer on top of every page draws it, and the frame
/// step that lets an ad layer deliver its callbacks on the main thread.
/// </summary>
public interface IAdOverlay
{
    /// <summary>True while an interstitial covers the window; nothing below it then receives input.</summary>
    bool IsInterstitialShown { get; }

    /// <summary>Height that pages keep free at the bottom now: <see cref="AdLayout.BannerStripHeight"/> while a banner is shown, else 0.</summary>
    float ReservedBottomHeight { get; }

    /// <summary>Time until the layer's next timed event falls due (zero when overdue), or null when none is pending.</summary>
    TimeSpan? TimeUntilNextEvent { get; }

    /// <summary>Delivers the ad events due by now; the frame loop calls it once a frame, before the scenes run.</summary>
    void Update();

    /// <summary>What to draw now, back to front, with the words of <paramref name="texts"/>; empty when no ad is shown.</summary>
    IReadOnlyList<AdOverlayElement> Elements(UiTexts texts);

    /// <summary>
    /// A press released at a logical point. Returns true when the ads take it (anywhere while an
    /// interstitial is shown, or on a shown banner), false when it belongs to the page.
    /// </summary>
    bool HandlePress(float x, float y);

    /// <summary>Closes the shown interstitial, as its close button does; false when none was shown.</summary>
    bool CloseInterstitial();
}
