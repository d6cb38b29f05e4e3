/*
 * Turns drawing calls into a flat list of DrawOp records in call order, which tests query instead
 * of pixels. Shapes are reduced to a kind, a rectangle and a colour, and they pass through Record,
 * which filters out invisible ones. Clips are only stacked; they do not trim or drop what is
 * recorded.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>One drawing call: what was drawn, where, in which colour, and any text.</summary>
public sealed record DrawOp(string Kind, RectF Rect, Rgba32 Color, string? Text = null);

/// <summary>A canvas that records what widgets draw. Text measures half its size per character.</summary>
public sealed class RecordingCanvas : ICanvas
{
    private readonly Stack<RectF> _clips = new();

    public List<DrawOp> Ops { get; } = [];

    public int ClipDepth => _clips.Count;

    public IEnumerable<string> Texts => Ops.Where(o => o.Kind == "text").Select(o => o.Text!);

    public void FillRect(RectF rect, Rgba32 color) => Record("fill", rect, color);

    public void FillRoundedRect(RectF rect, float radius, Rgba32 color) => Record("fill", rect, color);

    public void StrokeRect(RectF rect, float thickness, Rgba32 color) => Record("stroke", rect, color);

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color) => Record("stroke", rect, color);

    /// <summary>
    /// Width and height are signed: a line from (10, 5) to (4, 5) is recorded with width -6.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color) =>
        Record("line", new RectF(from.X, from.Y, to.X - from.X, to.Y - from.Y), color);

    public void FillCircle(Vector2 center, float radius, Rgba32 color) =>
        Record("circle", new RectF(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);

    public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
        var measured = MeasureText(text, size, weight);
        Record("text", new RectF(topLeft.X, topLeft.Y, measured.X, measured.Y), color, text);
    }

    /// <summary>
    /// Fixed arithmetic keeps layouts independent of fonts: "11 K" at size 20 measures 4 * 20 * 0.5
    /// = 40 wide and 20 high. The weight has no effect.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) => new(text.Length * size * 0.5f, size);

    public void PushClip(RectF rect) => _clips.Push(rect);

    /// <summary>
    /// Popping without a matching push throws InvalidOperationException, so unbalanced clipping
    /// fails the test.
    /// </summary>
    public void PopClip() => _clips.Pop();

    public void Draw3D(RectF viewport, I3DScene scene) => Record("3d", viewport, scene.Background);

    private void Record(string kind, RectF rect, Rgba32 color, string? text = null)
    {
        // Fully transparent drawing leaves no record, so an op in the list means something with
        // visible colour was drawn.
        if (color.A > 0) Ops.Add(new DrawOp(kind, rect, color, text));
    }
}
