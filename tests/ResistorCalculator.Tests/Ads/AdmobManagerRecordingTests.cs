using ResistorCalculator.Ads;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.App;

namespace ResistorCalculator.Tests.Ads;

/// <summary>The manager's calls on the SDK and the host, checked call by call.</summary>
[Collection(AdsCollection.Name)]
public sealed class AdmobManagerRecordingTests
{
    private const string BannerUnit = "ca-app-pub-1234567890123456/1111111111";
    private const string InterstitialUnit = "ca-app-pub-1234567890123456/2222222222";

    private readonly AdsSceneHarness _run;
    private readonly AdsRecordingSdk _sdk;

    public AdmobManagerRecordingTests()
    {
        AdmobManager.ResetInstance();
        var settings = new AppSettings { BannerAdUnitId = BannerUnit, InterstitialAdUnitId = InterstitialUnit };
        _run = new AdsSceneHarness(log => new AdsRecordingSdk(log), settings);
        _sdk = (AdsRecordingSdk)_run.Sdk;
    }

    [Fact]
    public void Start_up_registers_then_initialises_requests_both_ads_and_plans_the_pop_up()
    {
        _run.LoadScene(new AdmobManager());

        Assert.Equal(
            [
                "DontDestroyOnLoad scene1.AdmobManager1",
                "Initialize",
                $"CreateBanner {BannerUnit} Banner Bottom",
                "BuildRequest",
                "banner1.Load",
                $"CreateInterstitial {InterstitialUnit}",
                "interstitial1.Closed+=",
                "BuildRequest",
                "interstitial1.Load",
                "Invoke ShowPopUp 2",
            ],
            _run.Log.Lines);
        var invocation = Assert.Single(_run.Scheduler.Invocations);
        Assert.Same(AdmobManager.instance, invocation.Target);
    }

    [Fact]
    public void The_initialisation_callback_does_nothing()
    {
        _run.LoadScene(new AdmobManager());
        _run.Log.Clear();

        _sdk.InitializeCallbacks.Single()(new InitializationStatus(Ready: true));

        Assert.Empty(_run.Log.Lines);
    }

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

        Assert.Same(first, AdmobManager.instance);
        Assert.False(first.SceneObject!.IsDestroyed);
        Assert.True(second.SceneObject!.IsDestroyed);
        Assert.Equal(1, _run.Log.Count("Initialize"));
        Assert.Single(_sdk.Banners);
        Assert.Single(_sdk.Interstitials);
        Assert.Single(_run.Scheduler.Invocations);
        Assert.DoesNotContain(second.SceneObject, _run.Objects.Kept);
    }

    [Fact]
    public void Awake_run_again_on_the_registered_manager_changes_nothing()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _run.Log.Clear();

        manager.Awake();

        Assert.Empty(_run.Log.Lines);
        Assert.False(manager.SceneObject!.IsDestroyed);
    }

    [Fact]
    public void A_manager_whose_object_was_removed_no_longer_holds_the_registration()
    {
        var first = new AdmobManager();
        _run.LoadScene(first);
        _run.Objects.Destroy(first.SceneObject!);

        Assert.Null(AdmobManager.instance);

        var replacement = new AdmobManager();
        _run.LoadScene(replacement);

        Assert.Same(replacement, AdmobManager.instance);
        Assert.False(replacement.SceneObject!.IsDestroyed);
        Assert.Equal(2, _run.Log.Count("Initialize"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ShowPopUp_shows_the_interstitial_only_when_it_has_loaded(bool loaded, bool shown)
    {
        _run.LoadScene(new AdmobManager());
        _sdk.Interstitials[0].Loaded = loaded;
        _run.Log.Clear();

        _run.Scheduler.FirePending();

        var expected = shown ? new[] { "interstitial1.IsLoaded", "interstitial1.Show" } : ["interstitial1.IsLoaded"];
        Assert.Equal(expected, _run.Log.Lines);
    }

    [Fact]
    public void A_close_releases_the_shown_interstitial_and_loads_a_new_one_without_showing_it()
    {
        _run.LoadScene(new AdmobManager());
        var first = _sdk.Interstitials[0];
        first.Loaded = true;
        _run.Scheduler.FirePending();
        _run.Log.Clear();

        first.RaiseClosed();

        Assert.Equal(
            [
                "interstitial1.Closed-=",
                "interstitial1.Destroy",
                $"CreateInterstitial {InterstitialUnit}",
                "interstitial2.Closed+=",
                "BuildRequest",
                "interstitial2.Load",
            ],
            _run.Log.Lines);
        Assert.Equal(0, first.Subscribers);
        Assert.Equal(1, _sdk.Interstitials[1].Subscribers);
        Assert.Single(_run.Scheduler.Invocations);
    }

    [Fact]
    public void A_second_RequestBanner_destroys_the_banner_held_before()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _run.Log.Clear();

        manager.RequestBanner();

        Assert.Equal(
            ["banner1.Destroy", $"CreateBanner {BannerUnit} Banner Bottom", "BuildRequest", "banner2.Load"],
            _run.Log.Lines);
    }

    [Fact]
    public void DestruirBanner_destroys_the_held_banner()
    {
        var manager = new AdmobManager();
        _run.LoadScene(manager);
        _run.Log.Clear();

        manager.DestruirBanner();

        Assert.Equal(["banner1.Destroy"], _run.Log.Lines);
    }

    [Fact]
    public void Handlers_called_before_start_up_do_nothing()
    {
        var manager = new AdmobManager { Host = _run.Host };

        manager.ShowPopUp();
        manager.DestruirBanner();

        Assert.Empty(_run.Log.Lines);
    }

    [Fact]
    public void AdmobDestroir_leaves_the_banner_alone()
    {
        var destroir = new AdmobDestroir();
        _run.LoadScene(new AdmobManager(), destroir);
        _run.LoadScene(new AdmobDestroir());
        destroir.DestruirBanner();

        Assert.DoesNotContain(_run.Log.Lines, line => line.EndsWith(".Destroy", StringComparison.Ordinal));
        Assert.Null(AdmobDestroir.instance);
    }
}
