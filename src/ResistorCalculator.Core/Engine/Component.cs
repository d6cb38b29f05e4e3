using System.Diagnostics.CodeAnalysis;

namespace ResistorCalculator.Engine;

/// <summary>
/// Base of every component the host places in a scene. The host creates the component
/// (constructor, then <see cref="Awake"/>), runs <see cref="Start"/> once when the scene
/// starts and before any handler, and <see cref="Update"/> on every frame.
/// </summary>
/// <remarks>Public operations are kept through trimming: the host calls them by name.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Component
{
    private IHostServices? _host;

    /// <summary>The scene object this component sits on; null until it is placed.</summary>
    public SceneObject? SceneObject { get; internal set; }

    /// <summary>
    /// The platform services of the scene that holds this component. The host sets them
    /// before <see cref="Awake"/>; using them earlier is a programming error.
    /// </summary>
    public IHostServices Host
    {
        get => _host ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a host yet.");
        set => _host = value;
    }

    /// <summary>True once the host has given this component its services.</summary>
    public bool HasHost => _host is not null;

    /// <summary>Creation step, run once right after the host has created the component.</summary>
    public virtual void Awake() { }

    /// <summary>Start-up step, run once when the scene starts.</summary>
    public virtual void Start() { }

    /// <summary>Per-frame step.</summary>
    public virtual void Update() { }
}
