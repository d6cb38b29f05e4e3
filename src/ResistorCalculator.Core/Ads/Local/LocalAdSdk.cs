using ResistorCalculator.Engine;

namespace ResistorCalculator.Ads.Local;

/// <summary>
/// An advertising SDK that serves demonstration ads from inside the app. Loads complete after
/// <see cref="LoadDelay"/> on the given clock; the host's frame loop calls <see cref="Update"/>
/// on the main thread, which delivers every completion that has fallen due, so callbacks always
/// arrive on the main thread and never inside the call that started them.
/// </summary>
public sealed class LocalAdSdk : IAdSdk
{
    /// <summary>The load delay of a new layer.</summary>
    public static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromSeconds(0.5);

    private readonly DueEventQueue _due;
    private readonly List<LocalBannerAd> _banners = [];
    private TimeSpan _loadDelay = DefaultLoadDelay;
    private AdOverlayModel? _overlay;

    /// <summary>Creates the layer for the ad units of <paramref name="settings"/>, checked when they were made.</summary>
    public LocalAdSdk(TimeProvider timeProvider, LocalAdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(timeProvider);
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        _due = new DueEventQueue(timeProvider);
    }

    /// <summary>The ad units this layer serves.</summary>
    public LocalAdSettings Settings { get; }

    /// <summary>What the pages show of this layer's ads.</summary>
    public AdOverlayModel Overlay => _overlay ??= new AdOverlayModel(this);

    /// <summary>How long a load takes; applies to loads started afterwards.</summary>
    public TimeSpan LoadDelay
    {
        get => _loadDelay;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, TimeSpan.Zero);
            _loadDelay = value;
        }
    }

    /// <summary>While true, loads started fail: the ad never shows.</summary>
    public bool FailLoads { get; set; }

    /// <summary>True once an initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The banners shown now (loaded, not destroyed), oldest first.</summary>
    public IReadOnlyList<LocalBannerAd> BannersOnScreen => _banners.Where(banner => banner.IsOnScreen).ToList();

    /// <summary>The interstitial covering the screen, or null.</summary>
    public LocalInterstitialAd? ShownInterstitial { get; internal set; }

    /// <summary>True while an interstitial covers the screen.</summary>
    public bool IsInterstitialShowing => ShownInterstitial is not null;

    /// <summary>
    /// Time until the next completion falls due (zero when overdue), or null when nothing is
    /// pending; an event-driven loop sleeps at most this long before calling <see cref="Update"/>.
    /// </summary>
    public TimeSpan? TimeUntilNextEvent => _due.TimeUntilNext;

    /// <summary>Delivers every completion due by now. Call once per frame, on the main thread.</summary>
    public void Update() => _due.FireDue();

    /// <summary>
    /// The user's close of the shown interstitial: takes it off the screen and raises its closed
    /// event. Call on the main thread. Returns false when no interstitial is shown.
    /// </summary>
    public bool CloseShownInterstitial()
    {
        var shown = ShownInterstitial;
        if (shown is null) return false;
        ShownInterstitial = null;
        shown.RaiseClosed();
        return true;
    }

    /// <inheritdoc />
    /// <remarks>The callback arrives on the first <see cref="Update"/> after this call.</remarks>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _due.Schedule(TimeSpan.Zero, onComplete, () =>
        {
            IsInitialized = true;
            onComplete(new InitializationStatus(Ready: true));
        });
    }

    /// <inheritdoc />
    /// <remarks>A malformed <paramref name="adUnitId"/> gives a banner that never loads.</remarks>
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new LocalBannerAd(this, size, position, AdUnitId.IsWellFormed(adUnitId));
        _banners.Add(banner);
        return banner;
    }

    /// <inheritdoc />
    /// <remarks>A malformed <paramref name="adUnitId"/> gives an interstitial that never loads.</remarks>
    public IInterstitialAd CreateInterstitial(string adUnitId) =>
        new LocalInterstitialAd(this, AdUnitId.IsWellFormed(adUnitId));

    /// <inheritdoc />
    public AdRequest BuildRequest() => new();

    internal void ScheduleLoad(object ad, Action complete)
    {
        // A new load replaces one still pending for the same ad.
        _due.Cancel(ad);
        _due.Schedule(LoadDelay, ad, complete);
    }

    internal void Release(LocalBannerAd banner)
    {
        _due.Cancel(banner);
        _banners.Remove(banner);
    }

    internal void Release(LocalInterstitialAd interstitial)
    {
        _due.Cancel(interstitial);
        if (ReferenceEquals(ShownInterstitial, interstitial)) ShownInterstitial = null;
    }
}
