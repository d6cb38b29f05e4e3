namespace ResistorCalculator.Engine;

/// <summary>Objects kept across scene loads.</summary>
public interface IObjectLifetime
{
    /// <summary>Marks the object to survive scene changes.</summary>
    void DontDestroyOnLoad(SceneObject sceneObject);

    /// <summary>Removes the object with all its components; before its start-up if that has not run.</summary>
    void Destroy(SceneObject sceneObject);

    /// <summary>The component registered as the one of its kind for this run, or null before one is.</summary>
    T? Registered<T>() where T : Component;

    /// <summary>Registers <paramref name="component"/> as the one of its kind for this run, in place of any before it.</summary>
    void Register<T>(T component) where T : Component;
}
