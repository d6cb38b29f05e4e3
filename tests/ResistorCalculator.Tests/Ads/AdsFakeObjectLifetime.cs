using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Ads;

/// <summary>Object lifetime that records what is kept and removes at once what is destroyed.</summary>
internal sealed class AdsFakeObjectLifetime(AdsCallLog log) : IObjectLifetime
{
    public HashSet<SceneObject> Kept { get; } = [];

    public void DontDestroyOnLoad(SceneObject sceneObject)
    {
        log.Add($"DontDestroyOnLoad {sceneObject.Name}");
        Kept.Add(sceneObject);
    }

    public void Destroy(SceneObject sceneObject)
    {
        log.Add($"Destroy {sceneObject.Name}");
        sceneObject.MarkDestroyed();
    }
}
