using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Harness;

/// <summary>
/// Components on the app's own scene runtime, with fake platform services and a hand-moved clock:
/// each <see cref="LoadScene(Component[])"/> replaces the current scene and runs the frame that
/// loads it, so creation, start-up, kept objects, delayed calls and routines all follow the real
/// runtime's order.
/// </summary>
internal sealed class RuntimeHarness
{
    private const string SceneName = "cena";
    private Action<SceneBuilder> _next = _ => { };
    private int _sceneCount;

    public RuntimeHarness(IAdSdk? sdk = null, AppSettings? settings = null, ManualTimeProvider? clock = null)
    {
        Clock = clock ?? new ManualTimeProvider();
        Platform = new FakePlatform { Settings = settings ?? new AppSettings() };
        if (sdk is not null) Platform.Ads = sdk;
        Runtime = Platform.Runtime(new Dictionary<string, Action<SceneBuilder>> { [SceneName] = b => _next(b) }, SceneName, Clock);
        Runtime.Tick();
    }

    public ManualTimeProvider Clock { get; }

    public FakePlatform Platform { get; }

    public SceneRuntime Runtime { get; }

    /// <summary>Replaces the current scene with one holding <paramref name="components"/>, each on its own object.</summary>
    public void LoadScene(params Component[] components)
    {
        var scene = ++_sceneCount;
        LoadScene(builder =>
        {
            var index = 0;
            foreach (var component in components)
                builder.CreateObject($"scene{scene}.{component.GetType().Name}{++index}").Add(component);
        });
    }

    /// <summary>Replaces the current scene with what <paramref name="build"/> makes.</summary>
    public void LoadScene(Action<SceneBuilder> build)
    {
        _next = build;
        Runtime.LoadSceneAsync(SceneName);
        Runtime.Tick();
    }

    /// <summary>Moves the clock by <paramref name="seconds"/> and runs one frame.</summary>
    public void Frame(double seconds = 0)
    {
        Clock.AdvanceSeconds(seconds);
        Runtime.Tick();
    }

    /// <summary>Runs frames of a tenth of a second for <paramref name="seconds"/>, each after <paramref name="beforeFrame"/> (an ad layer's callbacks).</summary>
    public void Run(double seconds, Action? beforeFrame = null)
    {
        for (var elapsed = 0.0; elapsed < seconds - 1e-9; elapsed += 0.1)
        {
            Clock.AdvanceSeconds(0.1);
            beforeFrame?.Invoke();
            Runtime.Tick();
        }
    }

    /// <summary>True when <paramref name="sceneObject"/> is alive in the runtime now.</summary>
    public bool IsAlive(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false } && Runtime.Objects.Contains(sceneObject);
}
