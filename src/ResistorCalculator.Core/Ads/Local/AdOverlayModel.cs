using ResistorCalculator.Engine;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Ads.Local;

/// <summary>
/// What the local ad layer shows: its banners in the bottom strip and, while one is shown, the
/// full-window interstitial with its close button.
/// </summary>
public sealed class AdOverlayModel : IAdOverlay
{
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

    /// <summary>Describes the ads of <paramref name="sdk"/>.</summary>
    public AdOverlayModel(LocalAdSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        _sdk = sdk;
    }

    /// <summary>The interstitial's close button at the top-right, larger than the 44 x 44 minimum touch target.</summary>
    public static OverlayRect CloseButton { get; } = new(AdLayout.ScreenWidth - CloseMargin - 96f, CloseMargin, 96f, 48f);

    /// <inheritdoc />
    public float ReservedBottomHeight => _sdk.BannersOnScreen.Count > 0 ? AdLayout.BannerStripHeight : 0f;

    /// <inheritdoc />
    public bool IsInterstitialShown => _sdk.IsInterstitialShowing;

    /// <inheritdoc />
    public TimeSpan? TimeUntilNextEvent => _sdk.TimeUntilNextEvent;

    /// <inheritdoc />
    public void Update() => _sdk.Update();

    /// <inheritdoc />
    public IReadOnlyList<AdOverlayElement> Elements(UiTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var elements = new List<AdOverlayElement>();
        var banners = _sdk.BannersOnScreen;
        if (banners.Count > 0)
        {
            elements.Add(new AdOverlayElement(AdLayout.BannerStrip, StripFill, "", 0f, LightText));
            elements.AddRange(banners.Select(banner =>
                new AdOverlayElement(BannerBox(banner.Size), BannerFill, texts.AdText, AdFontSize, DarkText)));
        }

        if (_sdk.IsInterstitialShowing)
        {
            elements.Add(new AdOverlayElement(new OverlayRect(0f, 0f, AdLayout.ScreenWidth, AdLayout.ScreenHeight), BackdropFill, texts.AdText, TitleFontSize, LightText));
            elements.Add(new AdOverlayElement(CloseButton, CloseFill, texts.CloseAd, AdFontSize, DarkText));
        }

        return elements;
    }

    /// <summary>True when the point is on the close button of a shown interstitial.</summary>
    public bool IsOnCloseButton(float x, float y) => _sdk.IsInterstitialShowing && CloseButton.Contains(x, y);

    /// <inheritdoc />
    /// <remarks>On the close button of a shown interstitial the press closes it.</remarks>
    public bool HandlePress(float x, float y)
    {
        if (_sdk.IsInterstitialShowing)
        {
            if (CloseButton.Contains(x, y)) _sdk.CloseShownInterstitial();
            return true;
        }

        return ReservedBottomHeight > 0f && AdLayout.BannerStrip.Contains(x, y);
    }

    /// <inheritdoc />
    public bool CloseInterstitial() => _sdk.CloseShownInterstitial();

    /// <summary>Where a banner of <paramref name="size"/> sits: centred in the bottom strip.</summary>
    public static OverlayRect BannerBox(AdSize size)
    {
        var width = size.LogicalWidth();
        var height = size.LogicalHeight();
        return new OverlayRect(
            (AdLayout.ScreenWidth - width) / 2f,
            AdLayout.BannerStrip.Y + (AdLayout.BannerStripHeight - height) / 2f,
            width,
            height);
    }
}
