/*
 * Drives AdmobManager through a runtime harness against a recording ad SDK and compares the lines
 * that SDK writes to the log it shares with the test. The constructor wires one log, one SDK and
 * one harness together, and xUnit builds a new instance of the class for each case, so fake names
 * such as banner1 start afresh. Many tests load a scene, clear the log to drop the start-up lines,
 * act, and compare what was added. Run moves time on by a number of seconds, which lets a test
 * stop just before or at the delayed ShowPopUp.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Ads;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Ads;

/// <summary>The manager's calls on the SDK and the host, checked call by call.</summary>
[Collection(AdsCollection.Name)]
public sealed class AdmobManagerRecordingTests
{
    /// <summary>
    /// The two ids differ in their last part, so a banner created with the interstitial's id, or
    /// the reverse, fails the line comparison.
    /// </summary>
    private const string BannerUnit = "ca-app-pub-1234567890123456/1111111111";
    private const string InterstitialUnit = "ca-app-pub-1234567890123456/2222222222";

    private readonly CallLog _log = new();
    private readonly RuntimeHarness _run;
    /// <summary>
    /// Kept beside the harness because tests reach the created ads and the stored callbacks through
    /// it.
    /// </summary>
    private readonly RecordingAdSdk _sdk;

    public AdmobManagerRecordingTests()
    {
        var settings = new AppSettings { BannerAdUnitId = BannerUnit, InterstitialAdUnitId = InterstitialUnit };
        _sdk = new RecordingAdSdk(_log);
        _run = new RuntimeHarness(_sdk, settings);
    }

    /// <summary>
    /// The list is compared in order, so it also fixes that Initialize comes first and that the
    /// Closed handler is attached before the interstitial starts to load. One extra SDK call would
    /// fail it too.
    /// </summary>
    [Fact]
    public void Start_up_registers_then_initialises_requests_both_ads_and_plans_the_pop_up()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);

        Assert.Same(manager, AdmobManager.InstanceIn(_run.Runtime));
        Assert.Equal(
            [
                "Initialize",
                $"CreateBanner {BannerUnit} Banner Bottom",
                "BuildRequest",
                "banner1.Load",
                $"CreateInterstitial {InterstitialUnit}",
                "interstitial1.Closed+=",
                "BuildRequest",
                "interstitial1.Load",
            ],
            _log.Lines);
        // No time has been run yet, so the full delay of the planned ShowPopUp is still ahead.
        Assert.Equal(TimeSpan.FromSeconds(2), _run.Runtime.TimeUntilNextTimedEvent);

        _log.Clear();
        // An empty scene replaces the first one, which would take the manager's object with it had
        // it not been kept.
        _run.LoadScene();
        _run.Run(2.0);

        // Kept across the scene load, the manager's own delayed ShowPopUp still runs, once.
        Assert.True(_run.IsAlive(manager.SceneObject));
        // The interstitial was not marked as loaded, so the pop-up asks and then stops without a
        // Show line.
        Assert.Equal(["interstitial1.IsLoaded"], _log.Lines);
        Assert.Null(_run.Runtime.TimeUntilNextTimedEvent);
    }

    [Fact]
    public void The_initialisation_callback_does_nothing()
    {
        _run.LoadScene(new AdmobManager());
        _log.Clear();

        // Single also checks that start-up handed over exactly one callback. The log was cleared
        // before, so an SDK call made by the callback would show up.
        _sdk.InitializeCallbacks.Single()(new InitializationStatus(Ready: true));

        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// True puts both managers in one scene. False brings the second in with a later scene, where
    /// the first must survive the load to be found.
    /// </summary>
    public static TheoryData<bool> SecondManagerInSameScene => new() { true, false };

    [Theory]
    [MemberData(nameof(SecondManagerInSameScene))]
    public void A_second_manager_removes_itself_before_its_start_up(bool sameScene)
    {
        var first = new AdmobManager();
        var second = new AdmobManager();
        if (sameScene)
        {
            _run.LoadScene(first, second);
        }
        else
        {
            _run.LoadScene(first);
            _run.LoadScene(second);
        }

        Assert.Same(first, AdmobManager.InstanceIn(_run.Runtime));
        Assert.False(first.SceneObject!.IsDestroyed);
        Assert.True(second.SceneObject!.IsDestroyed);
        // Two of any of these would mean that the second manager had reached its own start-up.
        Assert.Equal(1, _log.Count("Initialize"));
        Assert.Single(_sdk.Banners);
        Assert.Single(_sdk.Interstitials);
        Assert.False(_run.IsAlive(second.SceneObject));
        _run.LoadScene();
        // Three seconds is past the two-second delay, so a pop-up left over from the second
        // manager would add another IsLoaded line.
        _run.Run(3.0);
        Assert.True(_run.IsAlive(first.SceneObject));
        Assert.Equal(1, _log.Count("interstitial1.IsLoaded"));
    }

    [Fact]
    public void Awake_run_again_on_the_registered_manager_changes_nothing()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _log.Clear();

        // The manager now finds itself registered and must not take itself for a rival. The scene
        // load that follows would show if its object had lost its place.
        manager.Awake();
        _run.LoadScene();

        Assert.Empty(_log.Lines);
        Assert.True(_run.IsAlive(manager.SceneObject));
    }

    [Fact]
    public void Each_run_registers_its_own_manager()
    {
        // This harness has its own runtime, SDK and log. A registration shared between runtimes
        // would make the second manager remove itself.
        var other = new RuntimeHarness(new RecordingAdSdk(new CallLog()), new AppSettings());
        var first = new AdmobManager();
        var second = new AdmobManager();
        _run.LoadScene(first);
        other.LoadScene(second);

        Assert.Same(first, AdmobManager.InstanceIn(_run.Runtime));
        Assert.Same(second, AdmobManager.InstanceIn(other.Runtime));
        Assert.Same(second, second.instance);
        Assert.False(second.SceneObject!.IsDestroyed);
    }

    [Fact]
    public void A_manager_whose_object_was_removed_no_longer_holds_the_registration()
    {
        var first = new AdmobManager();
        _run.LoadScene(first);
        // Removing the object is enough to free the registration, even though the test still holds
        // a reference to the manager.
        _run.Runtime.Destroy(first.SceneObject!);

        Assert.Null(AdmobManager.InstanceIn(_run.Runtime));

        var replacement = new AdmobManager();
        _run.LoadScene(replacement);

        Assert.Same(replacement, AdmobManager.InstanceIn(_run.Runtime));
        Assert.False(replacement.SceneObject!.IsDestroyed);
        // The log is not cleared in between, so this is one line from each manager.
        Assert.Equal(2, _log.Count("Initialize"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ShowPopUp_shows_the_interstitial_only_when_it_has_loaded(bool loaded, bool shown)
    {
        _run.LoadScene(new AdmobManager());
        // The interstitial is created during the manager's start-up, so it can be marked as loaded
        // only after the scene load.
        _sdk.Interstitials[0].Loaded = loaded;
        _log.Clear();

        // At 1.9 seconds the two-second delay has not passed and nothing may happen; the next 0.1
        // reaches it.
        _run.Run(1.9);
        Assert.Empty(_log.Lines);
        _run.Run(0.1);

        var expected = shown ? new[] { "interstitial1.IsLoaded", "interstitial1.Show" } : ["interstitial1.IsLoaded"];
        Assert.Equal(expected, _log.Lines);
    }

    [Fact]
    public void A_close_releases_the_shown_interstitial_and_loads_a_new_one_without_showing_it()
    {
        _run.LoadScene(new AdmobManager());
        var first = _sdk.Interstitials[0];
        first.Loaded = true;
        _run.Run(2.0);
        _log.Clear();

        first.RaiseClosed();
        // Ten more seconds would bring out a second delayed pop-up, which would add an IsLoaded
        // line for interstitial2.
        _run.Run(10.0);

        // The old ad is unsubscribed and destroyed before its replacement is created, so the
        // manager does not hold two at once.
        Assert.Equal(
            [
                "interstitial1.Closed-=",
                "interstitial1.Destroy",
                $"CreateInterstitial {InterstitialUnit}",
                "interstitial2.Closed+=",
                "BuildRequest",
                "interstitial2.Load",
            ],
            _log.Lines);
        Assert.Equal(0, first.Subscribers);
        Assert.Equal(1, _sdk.Interstitials[1].Subscribers);
    }

    [Fact]
    public void A_second_RequestBanner_destroys_the_banner_held_before()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _log.Clear();

        // Start-up already requested banner1, so this call has one to destroy before it creates
        // banner2.
        manager.RequestBanner();

        Assert.Equal(
            ["banner1.Destroy", $"CreateBanner {BannerUnit} Banner Bottom", "BuildRequest", "banner2.Load"],
            _log.Lines);
    }

    [Fact]
    public void DestruirBanner_destroys_the_held_banner()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _log.Clear();

        manager.DestruirBanner();

        Assert.Equal(["banner1.Destroy"], _log.Lines);
    }

    [Fact]
    public void Handlers_called_before_start_up_do_nothing()
    {
        // The manager has a host but was not loaded in a scene, so its start-up has not run and it
        // holds no ad yet.
        var manager = new AdmobManager { Host = _run.Runtime.Host };

        manager.ShowPopUp();
        manager.DestruirBanner();

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AdmobDestroir_leaves_the_banner_alone()
    {
        var destroir = new AdmobDestroir();
        _run.LoadScene(new AdmobManager(), destroir);
        // The second load replaces the scene that held destroir, so the call below is made on a
        // component from an earlier scene.
        _run.LoadScene(new AdmobDestroir());
        destroir.DestruirBanner();

        // The log still holds the start-up lines, so the check looks for the ending of a destroy
        // call instead of an empty log.
        Assert.DoesNotContain(_log.Lines, line => line.EndsWith(".Destroy", StringComparison.Ordinal));
        Assert.Null(AdmobDestroir.instance);
    }
}
