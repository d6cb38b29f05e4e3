namespace ResistorCalculator.Engine.Runtime;

/// <summary>
/// Hosts the app's scenes on one main thread: loads them by name, runs their components'
/// lifecycle, keeps objects across loads, and runs delayed calls, routines and posted actions.
/// Everything but <see cref="Post"/> must be called on the main thread.
/// </summary>
/// <remarks>
/// A frame loop calls <see cref="Tick"/>, draws <see cref="Objects"/>, and calls the handlers of the
/// controls the user used. It then runs the next frame at its steady rate while
/// <see cref="NeedsNextFrame"/> holds; otherwise it waits for input, for <see cref="WakeRequested"/>,
/// or for <see cref="TimeUntilNextTimedEvent"/> to pass, whichever comes first.
/// </remarks>
public sealed class SceneRuntime : ISceneLoader, IObjectLifetime
{
    private readonly Dictionary<string, Action<SceneBuilder>> _scenes;
    private readonly GameClock _clock;
    private readonly Scheduler _scheduler;
    private readonly MainThreadQueue _posted = new();
    private readonly SceneLoadQueue _loads;
    private readonly LiveObjects _objects = new();
    private readonly Dictionary<Type, Component> _registered = [];
    private readonly ComponentLifecycle _lifecycle;

    /// <summary>
    /// Creates the runtime and requests <paramref name="startScene"/>, which loads on the first <see cref="Tick"/>.
    /// </summary>
    /// <param name="scenes">Each scene's name with the delegate that builds its objects and components.</param>
    /// <param name="platform">The platform's services, handed on to every component.</param>
    /// <param name="time">The source of game time.</param>
    /// <param name="startScene">The scene the app opens on.</param>
    public SceneRuntime(
        IReadOnlyDictionary<string, Action<SceneBuilder>> scenes,
        PlatformServices platform,
        TimeProvider time,
        string startScene)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(time);
        _scenes = new Dictionary<string, Action<SceneBuilder>>(scenes, StringComparer.Ordinal);
        _clock = new GameClock(time);
        _scheduler = new Scheduler(_clock);
        _loads = new SceneLoadQueue(_clock);
        Host = new HostServices(this, _scheduler, this, platform, Post);
        _lifecycle = new ComponentLifecycle(Host);
        _posted.WakeRequested += () => WakeRequested?.Invoke();
        LoadSceneAsync(startScene);
    }

    /// <summary>
    /// Raised, on the posting thread, after each <see cref="Post"/>: the frame loop should stop
    /// waiting for input and run a frame.
    /// </summary>
    public event Action? WakeRequested;

    /// <summary>Raised, within <see cref="Tick"/>, after a scene has loaded and its components have started.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The services every component of this runtime receives.</summary>
    public IHostServices Host { get; }

    /// <summary>The name of the scene shown now; null until the first load completes.</summary>
    public string? CurrentSceneName { get; private set; }

    /// <summary>What the builder of the current scene left in <see cref="SceneBuilder.Content"/>.</summary>
    public object? CurrentSceneContent { get; private set; }

    /// <summary>The objects alive now: those kept across loads first, then the current scene's, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects.All;

    /// <summary>The number of frames run so far.</summary>
    public long FrameCount => _clock.Frame;

    /// <summary>Game time in seconds at the start of the current frame.</summary>
    public double GameTime => _clock.FrameTime;

    /// <summary>
    /// True when the next frame should run at once: a scene load, a posted action, a routine
    /// waiting one frame, a component not yet started, or a delayed call or timed wait already due.
    /// </summary>
    public bool NeedsNextFrame =>
        _loads.HasPending
        || _posted.HasPending
        || _scheduler.Routines.AnyWaitingOneFrame()
        || _lifecycle.AnyNotStarted(_objects.All)
        || TimeUntilNextTimedEvent == TimeSpan.Zero;

    /// <summary>
    /// Time from now until the earliest delayed call or timed wait is due (zero when one is
    /// already due); null when none is pending.
    /// </summary>
    public TimeSpan? TimeUntilNextTimedEvent =>
        _scheduler.EarliestDue() is { } due ? TimeSpan.FromSeconds(Math.Max(0d, due - _clock.Now)) : null;

    /// <summary>Queues <paramref name="action"/> to run at the start of the next frame. Safe on any thread.</summary>
    public void Post(Action action) => _posted.Post(action);

    /// <summary>
    /// Runs one frame: posted actions, then the oldest due scene load, then the creation and
    /// start-up of components not yet started, then the per-frame steps, then the due delayed
    /// calls and routines.
    /// </summary>
    public void Tick()
    {
        _clock.BeginFrame();
        _posted.RunQueued();
        LoadDueScene();
        _lifecycle.CatchUp(_objects.All);
        _lifecycle.Update(_objects.All);
        _scheduler.RunDue();
    }

    /// <inheritdoc />
    public void LoadSceneAsync(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        _loads.Request(sceneName);
    }

    /// <inheritdoc />
    public void DontDestroyOnLoad(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _objects.Keep(sceneObject);
    }

    /// <inheritdoc />
    public void Destroy(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _objects.Destroy(sceneObject);
        _lifecycle.Forget(sceneObject);
    }

    /// <inheritdoc />
    public T? Registered<T>() where T : Component => _registered.TryGetValue(typeof(T), out var component) ? (T)component : null;

    /// <inheritdoc />
    public void Register<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        _registered[typeof(T)] = component;
    }

    private void LoadDueScene()
    {
        // A name the build lacks is skipped, leaving the current scene in place.
        while (_loads.TakeDue() is { } name)
        {
            if (!_scenes.TryGetValue(name, out var build)) continue;
            Load(name, build);
            return;
        }
    }

    private void Load(string name, Action<SceneBuilder> build)
    {
        foreach (var discarded in _objects.DiscardScene()) _lifecycle.Forget(discarded);
        var builder = new SceneBuilder(name, Host);
        build(builder);
        _objects.Adopt(builder.Objects);
        CurrentSceneName = name;
        CurrentSceneContent = builder.Content;
        _lifecycle.CatchUp(_objects.All);
        SceneLoaded?.Invoke(name);
    }
}
