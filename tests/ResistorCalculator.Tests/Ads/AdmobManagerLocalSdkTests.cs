/*
 * Drives AdmobManager through whole runs in a RuntimeHarness, with LocalAdSdk supplying the ads. A
 * test loads a scene holding a manager, moves time on with Run, and reads from the SDK which ads
 * are on screen. Run hands the SDK's Update to the harness, so loads complete as the frames pass.
 * RunToPopUp stops where the manager's delayed call has just fired, which needs a loaded manager
 * whose call is still pending.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Ads;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Ads;

/// <summary>A whole run of the manager on the local ad layer, with the clock moved by hand.</summary>
[Collection(AdsCollection.Name)]
public sealed class AdmobManagerLocalSdkTests
{
    private readonly ManualTimeProvider _clock = new();
    private readonly RuntimeHarness _run;
    private readonly LocalAdSdk _sdk;

    public AdmobManagerLocalSdkTests()
    {
        _sdk = new LocalAdSdk(_clock, LocalAdSettings.Of(new AppSettings()));
        // The harness and the SDK share one clock, so ad loads and the manager's delayed call keep
        // their order in time.
        _run = new RuntimeHarness(_sdk, clock: _clock);
    }

    /// <summary>Runs frames of a tenth of a second, the ad layer's callbacks first, as the frame loop does.</summary>
    private void Run(double seconds) => _run.Run(seconds, _sdk.Update);

    /// <summary>Runs to two seconds after start-up, where the manager's delayed call falls due.</summary>
    private void RunToPopUp()
    {
        // This is the time still left, so the helper also works after earlier frames: half a
        // second in, 1.5 s remain, and it runs 1.4 s, checks that nothing shows yet, then runs the
        // last 0.1 s. Value throws when no call is pending.
        var due = _run.Runtime.TimeUntilNextTimedEvent!.Value.TotalSeconds;
        Run(due - 0.1);
        Assert.False(_sdk.IsInterstitialShowing);
        Run(0.1);
    }

    [Fact]
    public void The_banner_appears_once_loaded_and_the_interstitial_shows_at_two_seconds()
    {
        _run.LoadScene(new AdmobManager());
        Assert.Empty(_sdk.BannersOnScreen);

        Run(0.5);
        var banner = Assert.Single(_sdk.BannersOnScreen);
        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (banner.Size, banner.Position));
        Assert.True(_sdk.IsInitialized);
        Assert.False(_sdk.IsInterstitialShowing);

        RunToPopUp();

        Assert.True(_sdk.IsInterstitialShowing);
    }

    /// <summary>
    /// With a delay of 3 s the ad becomes ready after the call at 2 s has passed; with failing
    /// loads it is never ready.
    /// </summary>
    public static TheoryData<string, Action<LocalAdSdk>> UnreadyInterstitials => new()
    {
        { "still loading", sdk => sdk.LoadDelay = TimeSpan.FromSeconds(3) },
        { "failed", sdk => sdk.FailLoads = true },
    };

    [Theory]
    [MemberData(nameof(UnreadyInterstitials))]
    public void An_interstitial_not_ready_at_two_seconds_is_never_shown_by_itself(string why, Action<LocalAdSdk> arrange)
    {
        // Must come before the scene is loaded, as the manager starts its requests from there.
        arrange(_sdk);
        _run.LoadScene(new AdmobManager());

        RunToPopUp();
        // Goes well past the 3 s load, so an ad that becomes ready late would be caught showing
        // itself.
        Run(5.0);

        Assert.False(_sdk.IsInterstitialShowing, why);
        Assert.Null(_run.Runtime.TimeUntilNextTimedEvent);
    }

    [Fact]
    public void After_a_close_the_next_interstitial_loads_but_waits_for_ShowPopUp()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        RunToPopUp();
        var first = _sdk.ShownInterstitial;

        Assert.True(_sdk.CloseShownInterstitial());
        // Long enough for the replacement to load and for a newly scheduled call, if there were
        // one, to fire.
        Run(10.0);

        Assert.False(_sdk.IsInterstitialShowing);
        Assert.True(first!.IsDestroyed);
        Assert.Null(_run.Runtime.TimeUntilNextTimedEvent);

        manager.ShowPopUp();

        Assert.True(_sdk.IsInterstitialShowing);
        Assert.NotSame(first, _sdk.ShownInterstitial);
    }

    [Fact]
    public void Every_close_brings_a_fresh_interstitial()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        RunToPopUp();

        for (var round = 0; round < 3; round++)
        {
            Assert.True(_sdk.CloseShownInterstitial());
            // Gives the replacement time to load before it is asked for.
            Run(0.5);
            manager.ShowPopUp();
            Assert.True(_sdk.IsInterstitialShowing, $"round {round}");
        }
    }

    [Fact]
    public void The_manager_outlives_scene_changes_and_a_second_one_adds_nothing()
    {
        var first = new AdmobManager();
        _run.LoadScene(first);
        Run(0.5);

        _run.LoadScene(new AdmobManager());
        _run.LoadScene(new AdmobManager(), new AdmobDestroir());
        // Together with the first 0.5 s this reaches 2 s, so the first manager's delayed call must
        // have survived both scene changes.
        Run(1.5);

        Assert.Same(first, AdmobManager.InstanceIn(_run.Runtime));
        Assert.Single(_sdk.BannersOnScreen);
        Assert.True(_sdk.IsInterstitialShowing);
        Assert.True(_run.IsAlive(first.SceneObject));
        // The later managers' objects must be gone, not just idle.
        Assert.Single(_run.Runtime.Objects, o => o.Components.OfType<AdmobManager>().Any());
    }

    [Fact]
    public void DestruirBanner_removes_the_banner_for_the_rest_of_the_run_until_a_new_request()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        Run(0.5);

        manager.DestruirBanner();
        // A second manager arriving in a new scene must not bring the banner back.
        _run.LoadScene(new AdmobManager());
        RunToPopUp();
        Run(5.0);

        Assert.Empty(_sdk.BannersOnScreen);

        manager.RequestBanner();
        Run(0.5);

        Assert.Single(_sdk.BannersOnScreen);
    }

    [Fact]
    public void A_second_RequestBanner_leaves_one_banner_that_DestruirBanner_can_reach()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        Run(0.5);
        var first = _sdk.BannersOnScreen.Single();

        manager.RequestBanner();
        Run(0.5);

        // Single shows that the old banner left the screen, NotSame that a new one took its place.
        Assert.NotSame(first, Assert.Single(_sdk.BannersOnScreen));

        manager.DestruirBanner();

        // A banner that the manager had lost track of would still be on screen here.
        Assert.Empty(_sdk.BannersOnScreen);
    }

    [Fact]
    public void A_request_made_before_the_first_banner_has_loaded_still_leaves_one()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        // No frame has been run since the scene was loaded, so the first banner is still loading;
        // were it not dropped, both would appear within the second that follows.
        manager.RequestBanner();

        Run(1.0);

        Assert.Single(_sdk.BannersOnScreen);
    }
}
