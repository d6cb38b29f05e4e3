/*
 * Records ad traffic for tests to check. The SDK and the ads it creates write to one shared
 * CallLog, so the order of calls across them can be asserted, while the lists give access to the
 * created objects and the stored callbacks. Nothing happens by itself: a test invokes a callback,
 * sets Loaded or raises Closed to play the SDK's part.
 */
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>An ad SDK that only records; each banner and interstitial is named by creation order.</summary>
internal sealed class RecordingAdSdk(CallLog log) : IAdSdk
{
    /// <summary>
    /// Callbacks are kept, not invoked, so a test decides when, and with what status,
    /// initialisation completes.
    /// </summary>
    public List<Action<InitializationStatus>> InitializeCallbacks { get; } = [];
    public List<RecordingBanner> Banners { get; } = [];
    public List<RecordingInterstitial> Interstitials { get; } = [];

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        log.Add("Initialize");
        InitializeCallbacks.Add(onComplete);
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        log.Add($"CreateBanner {adUnitId} {size} {position}");
        // Named from the count before adding, so the first is banner1; interstitials are numbered
        // separately.
        var banner = new RecordingBanner($"banner{Banners.Count + 1}", log);
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        log.Add($"CreateInterstitial {adUnitId}");
        var interstitial = new RecordingInterstitial($"interstitial{Interstitials.Count + 1}", log);
        Interstitials.Add(interstitial);
        return interstitial;
    }

    public AdRequest BuildRequest()
    {
        log.Add("BuildRequest");
        return new AdRequest();
    }

    internal sealed class RecordingBanner(string name, CallLog log) : IBannerAd
    {
        public void Load(AdRequest request) => log.Add($"{name}.Load");

        public void Destroy() => log.Add($"{name}.Destroy");
    }

    internal sealed class RecordingInterstitial(string name, CallLog log) : IInterstitialAd
    {
        private EventHandler? _closed;

        /// <summary>What <see cref="IsLoaded"/> answers.</summary>
        public bool Loaded { get; set; }

        /// <summary>
        /// Counts subscriptions, so a handler added twice counts as two; zero shows that all were
        /// removed.
        /// </summary>
        public int Subscribers => _closed?.GetInvocationList().Length ?? 0;

        /// <summary>
        /// Written out by hand so that subscribing and unsubscribing appear in the log.
        /// </summary>
        public event EventHandler? Closed
        {
            add
            {
                log.Add($"{name}.Closed+=");
                _closed += value;
            }
            remove
            {
                log.Add($"{name}.Closed-=");
                _closed -= value;
            }
        }

        public void Load(AdRequest request) => log.Add($"{name}.Load");

        public bool IsLoaded()
        {
            // Queries are logged too, so expected logs must include each check.
            log.Add($"{name}.IsLoaded");
            return Loaded;
        }

        /// <summary>
        /// Leaves Loaded as it was and does not raise Closed.
        /// </summary>
        public void Show() => log.Add($"{name}.Show");

        public void Destroy() => log.Add($"{name}.Destroy");

        /// <summary>The user closes the shown ad.</summary>
        public void RaiseClosed() => _closed?.Invoke(this, EventArgs.Empty);
    }
}
