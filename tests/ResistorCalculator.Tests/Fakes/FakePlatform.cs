using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>Platform services made of fakes, each reachable for setting up and checking.</summary>
public sealed class FakePlatform
{
    /// <summary>The URL opener; replace it to test failing or throwing openers.</summary>
    public IUrlOpener Urls { get; set; } = new RecordingUrlOpener();

    /// <summary>The debug log.</summary>
    public RecordingLog Log { get; } = new();

    /// <summary>The quit service.</summary>
    public RecordingAppLifetime App { get; } = new();

    /// <summary>Touch input.</summary>
    public FakeTouchInput Touch { get; } = new();

    /// <summary>The advertising SDK; replace it to record ad calls.</summary>
    public IAdSdk Ads { get; set; } = new NullAdSdk();

    /// <summary>Settings of the build.</summary>
    public AppSettings Settings { get; set; } = new();

    /// <summary>The services as the runtime takes them, from the current values.</summary>
    public PlatformServices Services() => new(Urls, Log, App, Touch, Ads, Settings);

    /// <summary>
    /// A runtime on <paramref name="time"/> (a fresh manual clock when null) over
    /// <paramref name="scenes"/>, opening on <paramref name="startScene"/>; not yet ticked.
    /// </summary>
    public SceneRuntime Runtime(
        IReadOnlyDictionary<string, Action<SceneBuilder>> scenes,
        string startScene,
        TimeProvider? time = null) =>
        new(scenes, Services(), time ?? new ManualTimeProvider(), startScene);
}
