using ResistorCalculator.Engine;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Ads;

/// <summary>
/// What the window draws for the local ad layer, on a logical screen of
/// <see cref="ScreenWidth"/> x <see cref="ScreenHeight"/> pixels: the banner strip along the
/// bottom and the full-window interstitial with its close button. Drawn after the page, in the
/// order of <see cref="Elements"/>.
/// </summary>
public sealed class AdOverlayModel
{
    /// <summary>Logical width of the screen.</summary>
    public const float ScreenWidth = 480f;

    /// <summary>Logical height of the screen.</summary>
    public const float ScreenHeight = 854f;

    /// <summary>Height of the bottom strip that holds a banner; pages keep it free while a banner is shown.</summary>
    public const float BannerStripHeight = 50f;

    private const float CloseMargin = 12f;
    private const float AdFontSize = 20f;
    private const float TitleFontSize = 28f;

    private static readonly Rgba32 StripFill = new(24, 24, 24, 255);
    private static readonly Rgba32 BannerFill = new(255, 213, 79, 255);
    private static readonly Rgba32 BackdropFill = new(18, 18, 30, 255);
    private static readonly Rgba32 CloseFill = new(235, 235, 235, 255);
    private static readonly Rgba32 DarkText = new(20, 20, 20, 255);
    private static readonly Rgba32 LightText = new(255, 255, 255, 255);

    private readonly LocalAdSdk _sdk;
    private readonly LanguageChoice _language;

    /// <summary>Describes the ads of <paramref name="sdk"/>, in the language <paramref name="language"/> holds when drawn.</summary>
    public AdOverlayModel(LocalAdSdk sdk, LanguageChoice language)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(language);
        _sdk = sdk;
        _language = language;
    }

    /// <summary>The caption of the interstitial's close button now.</summary>
    public string CloseText => _language.Texts.CloseAd;

    /// <summary>The bottom strip that a shown banner occupies.</summary>
    public static OverlayRect BannerStrip { get; } =
        new(0f, ScreenHeight - BannerStripHeight, ScreenWidth, BannerStripHeight);

    /// <summary>The interstitial's close button at the top-right, larger than the 44 x 44 minimum touch target.</summary>
    public static OverlayRect CloseButton { get; } = new(ScreenWidth - CloseMargin - 96f, CloseMargin, 96f, 48f);

    /// <summary>Height that pages keep free at the bottom now: <see cref="BannerStripHeight"/> while a banner is shown, else 0.</summary>
    public float ReservedBottomHeight => _sdk.BannersOnScreen.Count > 0 ? BannerStripHeight : 0f;

    /// <summary>True while an interstitial covers the window; the page then receives no input.</summary>
    public bool IsInterstitialShown => _sdk.IsInterstitialShowing;

    /// <summary>What to draw now, back to front; empty when no ad is shown.</summary>
    public IReadOnlyList<AdOverlayElement> Elements()
    {
        var adText = _language.Texts.AdText;
        var elements = new List<AdOverlayElement>();
        var banners = _sdk.BannersOnScreen;
        if (banners.Count > 0)
        {
            elements.Add(new AdOverlayElement(BannerStrip, StripFill, "", 0f, LightText));
            elements.AddRange(banners.Select(banner =>
                new AdOverlayElement(BannerBox(banner.Size), BannerFill, adText, AdFontSize, DarkText)));
        }

        if (_sdk.IsInterstitialShowing)
        {
            elements.Add(new AdOverlayElement(new OverlayRect(0f, 0f, ScreenWidth, ScreenHeight), BackdropFill, adText, TitleFontSize, LightText));
            elements.Add(new AdOverlayElement(CloseButton, CloseFill, CloseText, AdFontSize, DarkText));
        }

        return elements;
    }

    /// <summary>True when the point is on the close button of a shown interstitial.</summary>
    public bool IsOnCloseButton(float x, float y) => _sdk.IsInterstitialShowing && CloseButton.Contains(x, y);

    /// <summary>
    /// A press at a logical point: on the close button it closes the shown interstitial. Returns
    /// true when the ads take the press (anywhere while an interstitial is shown, or on a shown
    /// banner), false when it belongs to the page.
    /// </summary>
    public bool HandlePress(float x, float y)
    {
        if (_sdk.IsInterstitialShowing)
        {
            if (CloseButton.Contains(x, y)) _sdk.CloseShownInterstitial();
            return true;
        }

        return ReservedBottomHeight > 0f && BannerStrip.Contains(x, y);
    }

    /// <summary>Closes the shown interstitial, as its close button does; false when none was shown.</summary>
    public bool CloseInterstitial()
    {
        if (!_sdk.IsInterstitialShowing) return false;
        _sdk.CloseShownInterstitial();
        return true;
    }

    /// <summary>Where a banner of <paramref name="size"/> sits: centred in the bottom strip.</summary>
    public static OverlayRect BannerBox(AdSize size)
    {
        var width = size.LogicalWidth();
        var height = size.LogicalHeight();
        return new OverlayRect(
            (ScreenWidth - width) / 2f,
            BannerStrip.Y + (BannerStripHeight - height) / 2f,
            width,
            height);
    }
}
