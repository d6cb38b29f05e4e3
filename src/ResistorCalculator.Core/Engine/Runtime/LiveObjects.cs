namespace ResistorCalculator.Engine.Runtime;

/// <summary>The objects alive now: those kept across loads, then those of the current scene.</summary>
internal sealed class LiveObjects
{
    private readonly List<SceneObject> _objects = [];
    private readonly HashSet<SceneObject> _kept = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<SceneObject> All => _objects;

    public void Adopt(IEnumerable<SceneObject> sceneObjects)
    {
        foreach (var sceneObject in sceneObjects)
        {
            if (!sceneObject.IsDestroyed && !_objects.Contains(sceneObject)) _objects.Add(sceneObject);
        }
    }

    public void Keep(SceneObject sceneObject)
    {
        if (!sceneObject.IsDestroyed) _kept.Add(sceneObject);
    }

    public void Destroy(SceneObject sceneObject)
    {
        sceneObject.MarkDestroyed();
        _objects.Remove(sceneObject);
        _kept.Remove(sceneObject);
    }

    /// <summary>Removes every object not kept across loads and returns them.</summary>
    public IReadOnlyList<SceneObject> DiscardScene()
    {
        var discarded = _objects.Where(o => !_kept.Contains(o)).ToList();
        foreach (var sceneObject in discarded) Destroy(sceneObject);
        return discarded;
    }
}
