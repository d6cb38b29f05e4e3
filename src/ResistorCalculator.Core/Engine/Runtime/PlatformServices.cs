namespace ResistorCalculator.Engine.Runtime;

/// <summary>The services a platform provides to the runtime; the runtime adds scenes, timers and object lifetime.</summary>
/// <param name="Urls">Hands addresses to the operating system.</param>
/// <param name="Log">The debug log.</param>
/// <param name="App">Ends the app.</param>
/// <param name="Touch">Touch input of the current frame.</param>
/// <param name="Ads">The advertising SDK.</param>
/// <param name="Settings">Settings of the build.</param>
public sealed record PlatformServices(
    IUrlOpener Urls,
    IDebugLog Log,
    IAppLifetime App,
    ITouchInput Touch,
    IAdSdk Ads,
    AppSettings Settings);
