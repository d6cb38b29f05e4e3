/*
 * Serves the advertising components with the fakes passed to its constructor and answers for every
 * other service with one refusing object. Reading such a property is harmless; calling a member of
 * what it returns throws NotSupportedException, and so does Post.
 */
using ResistorCalculator.Ads;
using ResistorCalculator.App;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Ads;

/// <summary>
/// Host services for the advertising components. The services they must not use throw, so a
/// stray log line or scene load fails the test.
/// </summary>
internal sealed class AdsTestHost(IAdSdk ads, AdsFakeScheduler scheduler, AdsFakeObjectLifetime objects, AppSettings settings)
    : IHostServices
{
    /// <summary>
    /// Holds no state, so one instance can stand behind all the refused services and be shared by
    /// every host.
    /// </summary>
    private static readonly Unused Nothing = new();

    public ISceneLoader Scenes => Nothing;
    public IScheduler Scheduler => scheduler;
    public IObjectLifetime Objects => objects;
    public IUrlOpener Urls => Nothing;
    public IDebugLog Log => Nothing;
    public IAppLifetime App => Nothing;
    public ITouchInput Touch => Nothing;
    public IAdSdk Ads => ads;
    public AppSettings Settings => settings;
    public void Post(Action action) => throw new NotSupportedException("The advertising code must not post work.");

    private sealed class Unused : ISceneLoader, IUrlOpener, IDebugLog, IAppLifetime, ITouchInput
    {
        public void LoadSceneAsync(string sceneName) => throw Refused();
        public Task<bool> Open(Uri address) => throw Refused();
        public void Log(string line) => throw Refused();
        public void Quit() => throw Refused();
        public int TouchCount => throw Refused();
        public Touch GetTouch(int index) => throw Refused();

        /// <summary>
        /// Returns the exception instead of throwing it, so that "throw Refused()" fits an
        /// expression body of any return type, such as the int of TouchCount.
        /// </summary>
        private static NotSupportedException Refused() => new("The advertising code must not use this service.");
    }
}
