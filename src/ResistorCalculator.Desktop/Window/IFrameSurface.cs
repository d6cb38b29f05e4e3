using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Desktop.Window;

/// <summary>What a <see cref="FrameLoop"/> needs of a window: its input, its size, presenting a frame and waiting.</summary>
internal interface IFrameSurface
{
    /// <summary>True once the user has asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>The window's current size as a viewport onto the design.</summary>
    Viewport Viewport { get; }

    /// <summary>True, once, when what was presented may be gone (the window was uncovered), so the next frame must be drawn whole.</summary>
    bool TakeContentLost();

    /// <summary>True when the window keeps what was drawn between frames, so a frame may redraw only the area that changed.</summary>
    bool KeepsContent { get; }

    /// <summary>Measures text as <see cref="Present"/> will draw it through <paramref name="viewport"/>.</summary>
    ICanvas Measurer(Viewport viewport);

    /// <summary>Appends the input gathered by the last <see cref="Wait"/>.</summary>
    void CollectInput(Viewport viewport, List<InputEvent> events);

    /// <summary>Draws <paramref name="frame"/> and shows it: the whole window when <paramref name="area"/> is null, else only that logical area.</summary>
    void Present(DrawList frame, RectF? area, Viewport viewport, Rgba32 letterbox);

    /// <summary>Renames the window.</summary>
    void SetTitle(string title)
    {
    }

    /// <summary>Sleeps without looking at input; input that arrives meanwhile is gathered by the next <see cref="Wait"/>.</summary>
    void Sleep(TimeSpan duration);

    /// <summary>
    /// Gathers input: returns at once with what has arrived when <paramref name="timeout"/> is zero, else
    /// when input arrives, the loop is woken, or <paramref name="timeout"/> (null: never) has passed.
    /// </summary>
    void Wait(TimeSpan? timeout);
}
