/*
 * Gathers in one object the services that components reach through their host: scene loading,
 * timers and object lifetime come from the runtime, the rest is copied once from the platform
 * record. The references never change after construction, and posting is forwarded to a delegate.
 */
namespace ResistorCalculator.Engine.Runtime;

/// <summary>The platform services handed to components, assembled from their parts.</summary>
public sealed class HostServices : IHostServices
{
    /// <summary>
    /// SceneRuntime passes its own Post here, so an action is queued and runs at the start of a
    /// later frame, not inside the call.
    /// </summary>
    private readonly Action<Action> _post;

    /// <summary>Assembles the services from the runtime's parts and the platform's.</summary>
    public HostServices(ISceneLoader scenes, IScheduler scheduler, IObjectLifetime objects, PlatformServices platform, Action<Action> post)
    {
        _post = post ?? throw new ArgumentNullException(nameof(post));
        // Checked before the platform's properties are read below, so a null is reported by
        // parameter name.
        ArgumentNullException.ThrowIfNull(platform);
        // SceneRuntime passes itself as both scenes and objects from within its own constructor,
        // before its lifecycle field is set, so these are only stored here, not called.
        Scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        Scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        Objects = objects ?? throw new ArgumentNullException(nameof(objects));
        Urls = platform.Urls;
        Log = platform.Log;
        App = platform.App;
        Touch = platform.Touch;
        Ads = platform.Ads;
        Settings = platform.Settings;
    }

    /// <inheritdoc />
    public ISceneLoader Scenes { get; }

    /// <inheritdoc />
    public IScheduler Scheduler { get; }

    /// <inheritdoc />
    public IObjectLifetime Objects { get; }

    /// <inheritdoc />
    public IUrlOpener Urls { get; }

    /// <inheritdoc />
    public IDebugLog Log { get; }

    /// <inheritdoc />
    public IAppLifetime App { get; }

    /// <inheritdoc />
    public ITouchInput Touch { get; }

    /// <inheritdoc />
    public IAdSdk Ads { get; }

    /// <inheritdoc />
    public AppSettings Settings { get; }

    /// <inheritdoc />
    public void Post(Action action) => _post(action);
}
