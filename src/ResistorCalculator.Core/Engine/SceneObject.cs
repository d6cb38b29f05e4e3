namespace ResistorCalculator.Engine;

/// <summary>
/// A node of a scene that can be shown or hidden. Components sit on scene objects;
/// a removed object counts as empty and never comes back.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>Creates a shown object.</summary>
    public SceneObject(string name = "", bool active = true)
    {
        Name = name;
        Active = active;
    }

    /// <summary>A name for diagnostics and for tests.</summary>
    public string Name { get; }

    /// <summary>True while the object is shown.</summary>
    public bool Active { get; private set; }

    /// <summary>True once the host has removed the object with its components.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Position and orientation of the object in the 3D world.</summary>
    public Transform3D Transform { get; } = new();

    /// <summary>The object's layout rectangle when it is a user-interface element.</summary>
    public LayoutRect Layout { get; } = new();

    /// <summary>The components on this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Shows (true) or hides (false) the object.</summary>
    public void SetActive(bool active) => Active = active;

    /// <summary>Places a component on this object; the host calls its lifecycle steps.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component => _components.OfType<T>().FirstOrDefault();

    internal void MarkDestroyed() => IsDestroyed = true;
}
