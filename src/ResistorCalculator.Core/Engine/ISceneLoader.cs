namespace ResistorCalculator.Engine;

/// <summary>Scene loading.</summary>
public interface ISceneLoader
{
    /// <summary>
    /// Starts loading the named scene asynchronously as the single scene: once loaded it
    /// replaces the current one. Returns at once; every request counts, also during a load.
    /// </summary>
    void LoadSceneAsync(string sceneName);
}
