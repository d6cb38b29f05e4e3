/*
 * Checks the local ad SDK against a clock that the tests move by hand. Load results and the
 * initialisation callback are delivered from Update once they are due, so a test needs both steps:
 * time passing and a frame. Advance does the two together, while tests that must tell them apart
 * call the clock and Update themselves. LoadedInterstitial hands a ready ad to the tests on
 * showing, closing and destroying. With default settings a load takes 0.5 seconds, which the
 * numbers in several tests rely on.
 */
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Ads;

/// <summary>The local ad layer on its own: timing, delivery on the frame loop, showing and closing.</summary>
public sealed class LocalAdSdkTests
{
    private readonly ManualTimeProvider _clock = new();
    private readonly LocalAdSdk _sdk;

    public LocalAdSdkTests() => _sdk = new LocalAdSdk(_clock, LocalAdSettings.Of(new AppSettings()));

    /// <summary>
    /// The unit ids come from the same default settings the SDK is built from, so they match what
    /// it was set up with.
    /// </summary>
    private static readonly string BannerUnit = new AppSettings().BannerAdUnitId;
    private static readonly string InterstitialUnit = new AppSettings().InterstitialAdUnitId;

    /// <summary>
    /// The clock moves first; an Update made before it would deliver only what was due at the old
    /// time.
    /// </summary>
    private void Advance(double seconds)
    {
        _clock.AdvanceSeconds(seconds);
        _sdk.Update();
    }

    /// <summary>
    /// Each call creates a separate ad and moves the shared clock by 0.5 seconds, the default load
    /// delay. The cast gives tests access to IsShowing.
    /// </summary>
    private LocalInterstitialAd LoadedInterstitial()
    {
        var interstitial = (LocalInterstitialAd)_sdk.CreateInterstitial(InterstitialUnit);
        interstitial.Load(_sdk.BuildRequest());
        Advance(0.5);
        Assert.True(interstitial.IsLoaded());
        return interstitial;
    }

    [Fact]
    public void Completions_arrive_only_from_Update_once_the_load_delay_has_passed()
    {
        var initialised = 0;
        _sdk.Initialize(_ => initialised++);
        var banner = _sdk.CreateBanner(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        banner.Load(_sdk.BuildRequest());

        Assert.Equal(0, initialised);
        // No time has passed, yet the initialisation callback arrives, while the banner still has
        // its delay to wait.
        _sdk.Update();
        Assert.Equal(1, initialised);
        Assert.Empty(_sdk.BannersOnScreen);

        Advance(0.49);
        Assert.Empty(_sdk.BannersOnScreen);

        // 0.49 + 0.01 reaches the 0.5 second delay, but the banner stays off the screen until the
        // next Update delivers it.
        _clock.AdvanceSeconds(0.01);
        Assert.Empty(_sdk.BannersOnScreen);
        _sdk.Update();
        Assert.Same(banner, Assert.Single(_sdk.BannersOnScreen));

        Advance(10);
        Assert.Equal(1, initialised);
    }

    [Fact]
    public void TimeUntilNextEvent_tells_the_loop_when_to_wake()
    {
        Assert.Null(_sdk.TimeUntilNextEvent);

        _sdk.LoadDelay = TimeSpan.FromSeconds(2);
        _sdk.CreateInterstitial(InterstitialUnit).Load(_sdk.BuildRequest());
        _clock.AdvanceSeconds(0.5);
        // 2 seconds of delay less the 0.5 that has passed.
        Assert.Equal(TimeSpan.FromSeconds(1.5), _sdk.TimeUntilNextEvent);

        _clock.AdvanceSeconds(3);
        // By now 3.5 seconds have passed against a delay of 2. The overdue event gives zero and
        // not -1.5, so a loop can use the value as a waiting time.
        Assert.Equal(TimeSpan.Zero, _sdk.TimeUntilNextEvent);

        _sdk.Update();
        Assert.Null(_sdk.TimeUntilNextEvent);
    }

    [Fact]
    public void A_load_started_by_a_callback_waits_for_the_next_frame()
    {
        // With no delay the load is due the moment it starts, so only the rule that an Update
        // leaves out work added during it can hold the load back. A callback that keeps starting
        // loads therefore cannot trap one frame.
        _sdk.LoadDelay = TimeSpan.Zero;
        var banner = (LocalBannerAd)_sdk.CreateBanner(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        _sdk.Initialize(_ => banner.Load(_sdk.BuildRequest()));

        _sdk.Update();
        Assert.False(banner.IsLoaded);

        _sdk.Update();
        Assert.True(banner.IsLoaded);
    }

    [Fact]
    public void Failing_loads_leave_ads_unloaded()
    {
        _sdk.FailLoads = true;
        var banner = _sdk.CreateBanner(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        var interstitial = _sdk.CreateInterstitial(InterstitialUnit);
        banner.Load(_sdk.BuildRequest());
        interstitial.Load(_sdk.BuildRequest());

        Advance(5);
        // Showing an ad that did not load does nothing and does not throw.
        interstitial.Show();

        Assert.Empty(_sdk.BannersOnScreen);
        Assert.False(interstitial.IsLoaded());
        Assert.False(_sdk.IsInterstitialShowing);
    }

    [Fact]
    public void A_destroyed_banner_leaves_the_screen_for_good()
    {
        var loaded = _sdk.CreateBanner(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        loaded.Load(_sdk.BuildRequest());
        Advance(0.5);
        // One banner is on the screen and this one is still loading, so Destroy is tested in both
        // states.
        var pending = _sdk.CreateBanner(BannerUnit, AdSize.Banner, AdPosition.Bottom);
        pending.Load(_sdk.BuildRequest());

        loaded.Destroy();
        pending.Destroy();
        // Destroying twice must be harmless.
        loaded.Destroy();
        Assert.Null(_sdk.TimeUntilNextEvent);

        // A destroyed banner ignores a new Load, so nothing appears even after five seconds.
        pending.Load(_sdk.BuildRequest());
        Advance(5);

        Assert.Empty(_sdk.BannersOnScreen);
    }

    [Fact]
    public void Showing_uses_the_ad_up_and_closing_raises_Closed_once()
    {
        var interstitial = LoadedInterstitial();
        var closes = new List<object?>();
        interstitial.Closed += (sender, _) => closes.Add(sender);

        interstitial.Show();

        Assert.True(interstitial.IsShowing);
        Assert.Same(interstitial, _sdk.ShownInterstitial);
        // Showing uses up the load at once, not at the close, so the ad needs another Load before
        // it can be shown again.
        Assert.False(interstitial.IsLoaded());
        Assert.Empty(closes);

        Assert.True(_sdk.CloseShownInterstitial());
        Assert.False(_sdk.CloseShownInterstitial());

        Assert.Equal([interstitial], closes);
        Assert.False(_sdk.IsInterstitialShowing);
        interstitial.Show();
        Assert.False(_sdk.IsInterstitialShowing);
    }

    [Fact]
    public void Only_one_interstitial_covers_the_screen()
    {
        var first = LoadedInterstitial();
        var second = LoadedInterstitial();

        first.Show();
        // Refused while the first is up. The second keeps its load, so it can still be shown
        // later.
        second.Show();

        Assert.Same(first, _sdk.ShownInterstitial);
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void Destroying_the_shown_interstitial_takes_it_away_without_a_close()
    {
        var interstitial = LoadedInterstitial();
        var closes = 0;
        interstitial.Closed += (_, _) => closes++;
        interstitial.Show();

        // Closed stands for a close of the ad on screen, so an owner that loads a replacement in
        // its handler is not triggered by its own Destroy.
        interstitial.Destroy();

        Assert.False(_sdk.IsInterstitialShowing);
        Assert.False(_sdk.CloseShownInterstitial());
        Assert.Equal(0, closes);
    }

    [Fact]
    public void A_reload_replaces_the_pending_one()
    {
        var interstitial = _sdk.CreateInterstitial(InterstitialUnit);
        interstitial.Load(_sdk.BuildRequest());
        Advance(0.4);

        // The first load was due at 0.5 seconds. This one, started at 0.4, is due at 0.9, so the
        // ad is still unloaded at 0.6 and loaded at 0.9.
        interstitial.Load(_sdk.BuildRequest());
        Advance(0.2);
        Assert.False(interstitial.IsLoaded());

        Advance(0.3);
        Assert.True(interstitial.IsLoaded());
    }

    [Fact]
    public void A_negative_load_delay_is_refused()
    {
        // The setter itself throws, before any load is started; zero is accepted, as another test
        // uses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => _sdk.LoadDelay = TimeSpan.FromSeconds(-1));
    }
}
