using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit.Frames;

/// <summary>The canvas operations a frame is made of.</summary>
public enum DrawKind
{
    /// <summary><see cref="ICanvas.FillRect"/>.</summary>
    FillRect,

    /// <summary><see cref="ICanvas.FillRoundedRect"/>.</summary>
    FillRoundedRect,

    /// <summary><see cref="ICanvas.StrokeRect"/>.</summary>
    StrokeRect,

    /// <summary><see cref="ICanvas.StrokeRoundedRect"/>.</summary>
    StrokeRoundedRect,

    /// <summary><see cref="ICanvas.DrawLine"/>.</summary>
    Line,

    /// <summary><see cref="ICanvas.FillCircle"/>.</summary>
    Circle,

    /// <summary><see cref="ICanvas.DrawText"/>.</summary>
    Text,

    /// <summary><see cref="ICanvas.PushClip"/>.</summary>
    PushClip,

    /// <summary><see cref="ICanvas.PopClip"/>.</summary>
    PopClip,

    /// <summary><see cref="ICanvas.Draw3D"/>.</summary>
    Scene3D,

    /// <summary><see cref="ICanvas.DrawImage"/>.</summary>
    Image,
}

/// <summary>
/// One recorded canvas call with the logical area it can paint. Two frames whose commands are equal
/// look the same, so comparing commands tells which part of the window a frame changes.
/// </summary>
/// <param name="Kind">The operation.</param>
/// <param name="Rect">The rectangle, clip or 3D viewport; for a line its two ends are <see cref="From"/> and <see cref="To"/>.</param>
/// <param name="From">A line's start, a circle's centre or a text's top-left corner.</param>
/// <param name="To">A line's end.</param>
/// <param name="Size">Corner radius, line thickness, circle radius or text size.</param>
/// <param name="Thickness">A rounded outline's line thickness.</param>
/// <param name="Color">The colour.</param>
/// <param name="Text">The text drawn.</param>
/// <param name="Weight">The text's weight.</param>
/// <param name="Scene">The 3D scene as it was when recorded.</param>
/// <param name="Bounds">The logical area the command can paint.</param>
/// <param name="Image">The picture drawn.</param>
public readonly record struct DrawCommand(
    DrawKind Kind,
    RectF Rect,
    Vector2 From,
    Vector2 To,
    float Size,
    float Thickness,
    Rgba32 Color,
    string? Text,
    FontWeight Weight,
    SceneSnapshot? Scene,
    RectF Bounds,
    RasterImage? Image = null)
{
    /// <summary>Performs the command on <paramref name="canvas"/>.</summary>
    public void Replay(ICanvas canvas)
    {
        switch (Kind)
        {
            case DrawKind.FillRect: canvas.FillRect(Rect, Color); break;
            case DrawKind.FillRoundedRect: canvas.FillRoundedRect(Rect, Size, Color); break;
            case DrawKind.StrokeRect: canvas.StrokeRect(Rect, Size, Color); break;
            case DrawKind.StrokeRoundedRect: canvas.StrokeRoundedRect(Rect, Size, Thickness, Color); break;
            case DrawKind.Line: canvas.DrawLine(From, To, Size, Color); break;
            case DrawKind.Circle: canvas.FillCircle(From, Size, Color); break;
            case DrawKind.Text: canvas.DrawText(Text ?? "", From, Size, Color, Weight); break;
            case DrawKind.PushClip: canvas.PushClip(Rect); break;
            case DrawKind.PopClip: canvas.PopClip(); break;
            case DrawKind.Scene3D: canvas.Draw3D(Rect, Scene!); break;
            case DrawKind.Image: canvas.DrawImage(Rect, Image!); break;
        }
    }
}
