namespace ResistorCalculator.Engine.Runtime;

/// <summary>Runs creation, start-up and per-frame steps, each component's once-only steps exactly once.</summary>
internal sealed class ComponentLifecycle(IHostServices host)
{
    private readonly HashSet<Component> _awoken = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Component> _started = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when a live object carries a component whose start-up has not run.</summary>
    public bool AnyNotStarted(IReadOnlyList<SceneObject> objects) =>
        objects.Any(o => !o.IsDestroyed && o.Components.Any(c => !_started.Contains(c)));

    /// <summary>
    /// Creates, then starts, every component of <paramref name="objects"/> that has not been so far:
    /// all creation steps run before the first start-up step.
    /// </summary>
    public void CatchUp(IReadOnlyList<SceneObject> objects)
    {
        var fresh = Snapshot(objects).Where(c => !_awoken.Contains(c)).ToList();
        foreach (var component in fresh)
        {
            if (!component.HasHost) component.Host = host;
        }
        foreach (var component in fresh)
        {
            // An earlier creation step may have removed this component's object.
            if (component.IsRemoved()) continue;
            _awoken.Add(component);
            component.Awake();
        }
        foreach (var component in Snapshot(objects).Where(c => _awoken.Contains(c) && !_started.Contains(c)))
        {
            if (component.IsRemoved()) continue;
            _started.Add(component);
            component.Start();
        }
    }

    /// <summary>Runs the per-frame step of every started component on a shown object.</summary>
    public void Update(IReadOnlyList<SceneObject> objects)
    {
        foreach (var component in Snapshot(objects))
        {
            if (_started.Contains(component) && component.IsActiveAndAlive()) component.Update();
        }
    }

    public void Forget(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            _awoken.Remove(component);
            _started.Remove(component);
        }
    }

    // Steps may add or remove objects and components, so each pass walks a copy.
    private static List<Component> Snapshot(IReadOnlyList<SceneObject> objects) =>
        objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).ToList();
}
