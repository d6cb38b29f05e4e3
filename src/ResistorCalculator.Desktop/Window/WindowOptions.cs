using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.Window;

/// <summary>Settings of the desktop window.</summary>
public sealed record WindowOptions
{
    /// <summary>The name of the environment variable that turns on the state probe for tests.</summary>
    public const string ProbeVariable = "RESISTOR_PROBE_FILE";

    /// <summary>The name of the environment variable that sets the display scale (e.g. 2) in place of the monitor's.</summary>
    public const string ScaleVariable = "RESISTOR_SCALE";

    /// <summary>The language the app starts in.</summary>
    public Language Language { get; init; } = Language.Portuguese;

    /// <summary>The window title.</summary>
    public string Title => UiTexts.For(Language).AppName;

    /// <summary>The window's initial width in pixels.</summary>
    public int Width { get; init; } = 480;

    /// <summary>The window's initial height in pixels.</summary>
    public int Height { get; init; } = 854;

    /// <summary>Frames per second while something is pending or animating.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Frames per second when idle where the platform offers no way to wake a waiting window.</summary>
    public int IdleFramesPerSecondWithoutWake { get; init; } = 15;

    /// <summary>The smallest window, in design pixels; the scale multiplies it.</summary>
    public int MinimumWidth { get; init; } = 320;

    /// <summary>The smallest window's height, in design pixels.</summary>
    public int MinimumHeight { get; init; } = 569;

    /// <summary>The scale the window opens at in place of the monitor's; null to follow the monitor.</summary>
    public float? Scale { get; init; }

    /// <summary>The folder holding the window icon's sizes.</summary>
    public string IconDirectory { get; init; } = WindowIcon.DefaultDirectory;

    /// <summary>How long start-up waits for the display server to answer before it gives up.</summary>
    public TimeSpan DisplayDeadline { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>The folder holding the TrueType faces.</summary>
    public string FontDirectory { get; init; } = FontFiles.DefaultDirectory;

    /// <summary>When set, a snapshot of the screen is written here after every frame that handled input or changed something.</summary>
    public string? ProbeFile { get; init; }

    /// <summary>Name of the variable that, set to 1, makes the app print when its first frame was presented (for the benchmark).</summary>
    public const string BenchVariable = "RESISTOR_BENCH";

    /// <summary>True to print "first-frame-ms: N" once the first frame has been presented.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>The defaults, with the probe file taken from <see cref="ProbeVariable"/> and the language from the locale variables.</summary>
    public static WindowOptions FromEnvironment() => new()
    {
        Language = SystemLanguage.Current(),
        ProbeFile = Environment.GetEnvironmentVariable(ProbeVariable) is { Length: > 0 } path ? path : null,
        Scale = WindowScale.Parse(Environment.GetEnvironmentVariable(ScaleVariable)),
        ReportFirstFrame = Environment.GetEnvironmentVariable(BenchVariable) == "1",
    };
}
