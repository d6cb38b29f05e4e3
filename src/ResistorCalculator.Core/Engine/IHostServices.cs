namespace ResistorCalculator.Engine;

/// <summary>The platform services a component may call, handed to it by the host.</summary>
public interface IHostServices
{
    /// <summary>Loads scenes by name.</summary>
    ISceneLoader Scenes { get; }

    /// <summary>Delayed calls and resumable routines on game time.</summary>
    IScheduler Scheduler { get; }

    /// <summary>Keeping objects across scene loads and removing them.</summary>
    IObjectLifetime Objects { get; }

    /// <summary>Hands an address to the operating system.</summary>
    IUrlOpener Urls { get; }

    /// <summary>The debug log.</summary>
    IDebugLog Log { get; }

    /// <summary>Ends the app.</summary>
    IAppLifetime App { get; }

    /// <summary>Touch input (the mouse is one finger on the desktop).</summary>
    ITouchInput Touch { get; }

    /// <summary>The advertising SDK.</summary>
    IAdSdk Ads { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread before the next frame; safe from any thread.</summary>
    void Post(Action action);

    /// <summary>Settings of the build (store address, ad unit identifiers).</summary>
    AppSettings Settings { get; }
}
