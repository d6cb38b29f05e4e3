using ResistorCalculator.Ads;
using ResistorCalculator.App;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Ads;

/// <summary>
/// Plays the host for the advertising components: loads scenes one after another, creating every
/// component (registration step) before starting those whose object is still there.
/// </summary>
internal sealed class AdsSceneHarness
{
    private readonly List<SceneObject> _currentScene = [];
    private int _sceneCount;

    public AdsSceneHarness(Func<AdsCallLog, IAdSdk> makeSdk, AppSettings? settings = null)
    {
        Log = new AdsCallLog();
        Sdk = makeSdk(Log);
        Scheduler = new AdsFakeScheduler(Log);
        Objects = new AdsFakeObjectLifetime(Log);
        Host = new AdsTestHost(Sdk, Scheduler, Objects, settings ?? new AppSettings());
    }

    public AdsCallLog Log { get; }
    public IAdSdk Sdk { get; }
    public AdsFakeScheduler Scheduler { get; }
    public AdsFakeObjectLifetime Objects { get; }
    public AdsTestHost Host { get; }

    /// <summary>Replaces the current scene with one holding <paramref name="components"/>, each on its own object.</summary>
    public void LoadScene(params Component[] components)
    {
        _sceneCount++;
        foreach (var old in _currentScene.Where(sceneObject => !Objects.Kept.Contains(sceneObject)))
        {
            old.MarkDestroyed();
        }

        _currentScene.Clear();
        var index = 0;
        foreach (var component in components)
        {
            var sceneObject = new SceneObject($"scene{_sceneCount}.{component.GetType().Name}{++index}");
            sceneObject.Add(component);
            component.Host = Host;
            _currentScene.Add(sceneObject);
        }

        foreach (var component in components) component.Awake();
        foreach (var component in components.Where(component => !component.SceneObject!.IsDestroyed)) component.Start();
    }
}
