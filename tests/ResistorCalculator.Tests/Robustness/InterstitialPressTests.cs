using System.Numerics;
using ResistorCalculator.Ads;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>The interstitial takes the pointer from the page the moment it covers it, also from a press already under way.</summary>
[Collection(AdsCollection.Name)]
public sealed class InterstitialPressTests
{
    [Fact]
    public void A_button_held_when_the_interstitial_appears_does_not_click_under_it()
    {
        var app = new SessionHarness();
        app.Session.Tick();
        var button = app.Find<Button>("Cor4_Vm");
        var before = app.Find<Label>("Primeiro").Text;

        app.Session.Handle(new PointerEvent(PointerAction.Down, button.HitRect.Center));
        app.Frames(25, 0.1);
        Assert.True(app.Session.Ads.IsInterstitialShown);
        app.Session.Handle(new PointerEvent(PointerAction.Up, button.HitRect.Center));

        Assert.Equal(before, app.Find<Label>("Primeiro").Text);
        Assert.True(app.Session.Ads.IsInterstitialShown);
    }

    [Fact]
    public void The_close_button_still_closes_when_held_across_frames()
    {
        var app = new SessionHarness();
        app.Session.Tick();
        app.Frames(25, 0.1);
        var close = AdOverlayModel.CloseButton;
        var at = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);

        app.Session.Handle(new PointerEvent(PointerAction.Down, at));
        app.Frames(3);
        app.Session.Handle(new PointerEvent(PointerAction.Up, at));

        Assert.False(app.Session.Ads.IsInterstitialShown);
    }
}
