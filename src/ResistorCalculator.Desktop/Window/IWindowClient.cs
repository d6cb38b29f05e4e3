using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>What a <see cref="WindowLoop"/> shows and drives. All members are called on the window's thread.</summary>
public interface IWindowClient
{
    /// <summary>The screen that gets input and is drawn, or null for an empty window; read again every frame.</summary>
    UiScreen? Screen { get; }

    /// <summary>True while something animates: the loop keeps drawing at its steady rate.</summary>
    bool NeedsFrame { get; }

    /// <summary>Time until the next timer falls due, or null when none is pending; while one is, the loop keeps drawing at its steady rate.</summary>
    TimeSpan? NextDue { get; }

    /// <summary>
    /// One frame of app work (posted callbacks, timers, per-frame steps), after this frame's input and
    /// before it is drawn. The first frame's runs before the window opens, and its screen is then drawn
    /// once, off the window's thread, into a canvas that only prepares font atlases.
    /// </summary>
    void Tick();

    /// <summary>A file was dropped on the window; it is no input of the screen's widgets.</summary>
    void FileDropped(string path) { }

    /// <summary>The window title wanted now, or null to keep the one the window opened with; read again every frame.</summary>
    string? Title => null;
}
