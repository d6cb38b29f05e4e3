using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Engine;

/// <summary>A component that writes each lifecycle step and handler call to a shared journal.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Action<Probe>? OnAwake { get; init; }

    public Action<Probe>? OnStart { get; init; }

    public int Starts { get; private set; }

    public int Updates { get; private set; }

    public int Pings { get; private set; }

    public override void Awake()
    {
        journal.Add($"Awake {name}");
        OnAwake?.Invoke(this);
    }

    public override void Start()
    {
        Starts++;
        journal.Add($"Start {name}");
        OnStart?.Invoke(this);
    }

    public override void Update()
    {
        Updates++;
        journal.Add($"Update {name}");
    }

    /// <summary>A button handler.</summary>
    public void Press() => journal.Add($"Press {name}");

    /// <summary>An operation called by name.</summary>
    public void Ping()
    {
        Pings++;
        journal.Add($"Ping {name}");
    }

    /// <summary>Takes an argument, so it cannot be called by name.</summary>
    public void Take(int value) => journal.Add($"Take {name} {value}");

    /// <summary>Not public, so it cannot be called by name.</summary>
    internal void Hidden() => journal.Add($"Hidden {name}");
}

/// <summary>A runtime over small test scenes, on a manual clock.</summary>
internal sealed class RuntimeFixture
{
    private readonly Dictionary<string, Action<SceneBuilder>> _scenes = new();

    public List<string> Journal { get; } = [];

    public ManualTimeProvider Clock { get; } = new();

    public FakePlatform Platform { get; } = new();

    public RuntimeFixture Scene(string name, Action<SceneBuilder> build)
    {
        _scenes[name] = build;
        return this;
    }

    /// <summary>A scene of one object carrying one probe, both named <paramref name="name"/>.</summary>
    public RuntimeFixture ProbeScene(string name) =>
        Scene(name, b => b.CreateObject(name).Add(new Probe(name, Journal)));

    public SceneRuntime Start(string startScene) => Platform.Runtime(_scenes, startScene, Clock);

    public SceneRuntime StartAndLoad(string startScene)
    {
        var runtime = Start(startScene);
        runtime.Tick();
        Journal.Clear();
        return runtime;
    }

    public static T Find<T>(SceneRuntime runtime) where T : Component =>
        runtime.Objects.SelectMany(o => o.Components).OfType<T>().Single();
}
