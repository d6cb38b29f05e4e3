using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads;

/// <summary>
/// The advertising manager of the whole run: the first copy the host creates in a run registers itself,
/// survives scene changes, shows a banner along the bottom and an interstitial two seconds after
/// start-up; any later copy removes itself.
/// </summary>
public sealed class AdmobManager : Component
{
    private const float PopUpDelaySeconds = 2f;

    private IBannerAd? bannerView;
    private IInterstitialAd? interstitial;

    /// <summary>
    /// The registered manager of this manager's run, or null before the first one is created. A manager
    /// whose scene object has been removed counts as empty. Each run (an app session) keeps its own.
    /// </summary>
    public AdmobManager? instance => InstanceIn(Host.Objects);

    /// <summary>The registered manager of the run that <paramref name="run"/> keeps objects for; null as for <see cref="instance"/>.</summary>
    public static AdmobManager? InstanceIn(IObjectLifetime run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Registered<AdmobManager>() is { SceneObject.IsDestroyed: true } ? null : run.Registered<AdmobManager>();
    }

    /// <summary>Kept for scenes that set it; nothing reads or writes it.</summary>
    public int deaths;

    /// <summary>Registers this manager as the only one of the run, or removes it when another one already is.</summary>
    public override void Awake()
    {
        var registered = instance;
        if (registered is null)
        {
            Host.Objects.Register(this);
            Host.Objects.DontDestroyOnLoad(OwnObject);
        }
        else if (!ReferenceEquals(registered, this))
        {
            Host.Objects.Destroy(OwnObject);
        }
    }

    /// <summary>Initialises the SDK, requests the banner and the interstitial, and plans the pop-up.</summary>
    public override void Start()
    {
        // The requests go out at once, without waiting for the initialisation to complete.
        Host.Ads.Initialize(_ => { });
        RequestBanner();
        RequestInterstitial();
        Host.Scheduler.Invoke(this, nameof(ShowPopUp), PopUpDelaySeconds);
    }

    /// <summary>Puts a new banner along the bottom of the screen, in place of the one held before.</summary>
    public void RequestBanner()
    {
        // The previous banner is taken down first: once the reference moves on, nothing could reach it.
        bannerView?.Destroy();
        bannerView = Host.Ads.CreateBanner(Host.Settings.BannerAdUnitId, AdSize.Banner, AdPosition.Bottom);
        var request = Host.Ads.BuildRequest();
        bannerView.Load(request);
    }

    /// <summary>Loads a fresh interstitial after the shown one has been closed; ignores both arguments.</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args) => RequestInterstitial();

    /// <summary>Shows the interstitial if it has loaded; otherwise does nothing, with no later attempt.</summary>
    public void ShowPopUp()
    {
        if (interstitial?.IsLoaded() == true)
        {
            interstitial.Show();
        }
    }

    /// <summary>Takes the banner off the screen; the manager keeps its reference to it.</summary>
    public void DestruirBanner() => bannerView?.Destroy();

    private void RequestInterstitial()
    {
        // The replaced interstitial is released so that it can neither call back nor linger.
        if (interstitial is not null)
        {
            interstitial.Closed -= HandleOnAdClosed;
            interstitial.Destroy();
        }

        interstitial = Host.Ads.CreateInterstitial(Host.Settings.InterstitialAdUnitId);
        interstitial.Closed += HandleOnAdClosed;
        var request = Host.Ads.BuildRequest();
        interstitial.Load(request);
    }

    private SceneObject OwnObject =>
        SceneObject ?? throw new InvalidOperationException($"{nameof(AdmobManager)} is not placed on a scene object.");
}
