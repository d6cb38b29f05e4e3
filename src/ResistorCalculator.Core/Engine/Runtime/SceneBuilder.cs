namespace ResistorCalculator.Engine.Runtime;

/// <summary>
/// Collects the objects of a scene while it is built. Components are placed on the objects with
/// <see cref="SceneObject.Add{T}"/>; the runtime runs their lifecycle once the build has returned.
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> _objects = [];

    /// <summary>Creates a builder for the scene <paramref name="sceneName"/>.</summary>
    public SceneBuilder(string sceneName, IHostServices host)
    {
        SceneName = sceneName;
        Host = host;
    }

    /// <summary>The name of the scene being built.</summary>
    public string SceneName { get; }

    /// <summary>The services the scene's components will receive, for reading settings while building.</summary>
    public IHostServices Host { get; }

    /// <summary>The objects of the scene, in the order they were added.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Whatever the front end keeps with the scene, such as its widget layout; the runtime never reads it.</summary>
    public object? Content { get; set; }

    /// <summary>Creates an object in the scene.</summary>
    public SceneObject CreateObject(string name = "", bool active = true) => AddObject(new SceneObject(name, active));

    /// <summary>Adds an object made elsewhere to the scene.</summary>
    public SceneObject AddObject(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _objects.Add(sceneObject);
        return sceneObject;
    }
}
