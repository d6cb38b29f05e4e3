/*
 * Checks what the overlay lists for drawing and which presses it takes, with ads from the local
 * layer on a clock moved by hand. The constructor gives each test its own clock, layer and
 * overlay, so nothing carries over between tests. The helpers take an ad through its steps in
 * order: create, load, let time pass, update, and for an interstitial also show. The tests then
 * query the overlay, which follows the state of the layer it was built on.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Texts;
using ResistorCalculator.Ads;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Ads;

/// <summary>What the window draws for the ads, and how presses reach the close button.</summary>
public sealed class AdOverlayModelTests
{
    private readonly ManualTimeProvider _clock = new();
    private readonly LocalAdSdk _sdk;
    private readonly AdOverlayModel _overlay;

    public AdOverlayModelTests()
    {
        _sdk = new LocalAdSdk(_clock, LocalAdSettings.Of(new AppSettings()));
        _overlay = new AdOverlayModel(_sdk);
    }

    /// <summary>
    /// A load finishes only with time on the clock and a call to Update, so the clock moves first
    /// and Update then finds the load due.
    /// </summary>
    private void Settle()
    {
        _clock.AdvanceSeconds(1);
        _sdk.Update();
    }

    private IBannerAd ShowBanner()
    {
        var banner = _sdk.CreateBanner(new AppSettings().BannerAdUnitId, AdSize.Banner, AdPosition.Bottom);
        banner.Load(_sdk.BuildRequest());
        Settle();
        return banner;
    }

    private IInterstitialAd ShowInterstitial()
    {
        var interstitial = _sdk.CreateInterstitial(new AppSettings().InterstitialAdUnitId);
        interstitial.Load(_sdk.BuildRequest());
        Settle();
        // Show comes after Settle so that it finds a loaded ad.
        interstitial.Show();
        return interstitial;
    }

    [Fact]
    public void Nothing_is_drawn_or_reserved_without_ads()
    {
        // The load is started but Settle is not called, so a pending banner must neither take
        // space nor catch presses.
        var banner = _sdk.CreateBanner(new AppSettings().BannerAdUnitId, AdSize.Banner, AdPosition.Bottom);
        banner.Load(_sdk.BuildRequest());

        Assert.Empty(_overlay.Elements(UiTexts.Portuguese));
        Assert.Equal(0f, _overlay.ReservedBottomHeight);
        Assert.False(_overlay.HandlePress(240f, 830f));
    }

    [Fact]
    public void A_shown_banner_is_a_centred_320_by_50_box_in_the_bottom_strip()
    {
        var banner = ShowBanner();

        var elements = _overlay.Elements(UiTexts.Portuguese);

        Assert.Equal(2, elements.Count);
        // In a window of 480 by 854 the strip starts at 854 - 50 = 804, and the box at (480 - 320)
        // / 2 = 80.
        Assert.Equal(new OverlayRect(0f, 804f, 480f, 50f), elements[0].Bounds);
        Assert.Equal(new OverlayRect(80f, 804f, 320f, 50f), elements[1].Bounds);
        Assert.Equal("Anúncio (demonstração)", elements[1].Text);
        Assert.Equal(50f, _overlay.ReservedBottomHeight);
        // 853 is the last whole row of the strip and 803 the row just above it, which must stay
        // with the app.
        Assert.True(_overlay.HandlePress(100f, 853f));
        Assert.False(_overlay.HandlePress(100f, 803f));

        banner.Destroy();

        Assert.Empty(_overlay.Elements(UiTexts.Portuguese));
        Assert.Equal(0f, _overlay.ReservedBottomHeight);
    }

    [Fact]
    public void An_interstitial_covers_the_window_above_the_banner_with_a_large_close_button_top_right()
    {
        ShowBanner();
        ShowInterstitial();

        var elements = _overlay.Elements(UiTexts.Portuguese);
        // Counted from the end, because the banner's elements come first in the list: the cover is
        // second to last and the button last.
        var close = elements[^1];

        Assert.Equal(new OverlayRect(0f, 0f, 480f, 854f), elements[^2].Bounds);
        Assert.Equal("Fechar", close.Text);
        Assert.True(close.Bounds.Width >= 44f && close.Bounds.Height >= 44f);
        // 240 and 427 are half the window's width and height, so the button must lie wholly in the
        // top right quarter.
        Assert.True(close.Bounds.X > 240f && close.Bounds.Right <= 480f);
        Assert.True(close.Bounds.Y >= 0f && close.Bounds.Bottom < 427f);
        Assert.Equal(AdOverlayModel.CloseButton, close.Bounds);
    }

    [Fact]
    public void Presses_while_an_interstitial_is_shown_stay_with_it_and_only_the_close_button_closes_it()
    {
        var interstitial = ShowInterstitial();
        var closes = 0;
        interstitial.Closed += (_, _) => closes++;
        var button = AdOverlayModel.CloseButton;

        Assert.True(_overlay.HandlePress(240f, 427f));
        // One unit left of the button the press is still taken, but must close nothing.
        Assert.True(_overlay.HandlePress(button.X - 1f, button.Y + 1f));
        // The right edge lies outside the button, while its left and top edges, tried below,
        // belong to it.
        Assert.False(_overlay.IsOnCloseButton(button.Right, button.Y));
        Assert.True(_overlay.IsInterstitialShown);
        Assert.Equal(0, closes);

        Assert.True(_overlay.IsOnCloseButton(button.X, button.Y));
        Assert.True(_overlay.HandlePress(button.X + button.Width / 2f, button.Y + button.Height / 2f));

        Assert.Equal(1, closes);
        Assert.False(_overlay.IsInterstitialShown);
        Assert.False(_overlay.IsOnCloseButton(button.X + 1f, button.Y + 1f));
        // The same point was taken while the interstitial was up; with no ad left it passes
        // through.
        Assert.False(_overlay.HandlePress(240f, 427f));
    }
}
