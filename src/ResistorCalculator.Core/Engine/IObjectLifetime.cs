namespace ResistorCalculator.Engine;

/// <summary>Objects kept across scene loads.</summary>
public interface IObjectLifetime
{
    /// <summary>Marks the object to survive scene changes.</summary>
    void DontDestroyOnLoad(SceneObject sceneObject);

    /// <summary>Removes the object with all its components; before its start-up if that has not run.</summary>
    void Destroy(SceneObject sceneObject);
}
