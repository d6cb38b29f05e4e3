using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit.Frames;

/// <summary>
/// A canvas that draws nothing and records every call into a <see cref="DrawList"/>, with the area
/// each can paint; text is measured by <paramref name="measurer"/>, the canvas the frame will be drawn on.
/// </summary>
public sealed class RecordingCanvas(ICanvas measurer) : ICanvas
{
    // Antialiased edges and whole-pixel text placement reach a little past the exact shapes.
    private const float Bleed = 2f;

    private DrawList _list = new();

    /// <summary>Records the calls of <paramref name="draw"/> into <paramref name="list"/>, replacing what it held.</summary>
    public void Record(DrawList list, Action<ICanvas> draw)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(draw);
        list.Clear();
        _list = list;
        draw(this);
    }

    /// <inheritdoc />
    public void FillRect(RectF rect, Rgba32 color)
    {
        if (color.A != 0) Add(DrawKind.FillRect, rect, color, rect);
    }

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Rgba32 color)
    {
        if (color.A != 0) Add(DrawKind.FillRoundedRect, rect, color, rect, size: radius);
    }

    /// <inheritdoc />
    public void StrokeRect(RectF rect, float thickness, Rgba32 color)
    {
        if (color.A != 0) Add(DrawKind.StrokeRect, rect, color, rect, size: thickness);
    }

    /// <inheritdoc />
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color)
    {
        if (color.A != 0) Add(DrawKind.StrokeRoundedRect, rect, color, rect, size: radius, thickness: thickness);
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color)
    {
        if (color.A == 0) return;
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var bounds = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y).Inflate(thickness, thickness);
        Add(DrawKind.Line, default, color, bounds, from, to, thickness);
    }

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Rgba32 color)
    {
        if (color.A == 0) return;
        Add(DrawKind.Circle, default, color, new RectF(center.X - radius, center.Y - radius, 2f * radius, 2f * radius), center, size: radius);
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
        if (color.A == 0 || text.Length == 0) return;
        var extent = measurer.MeasureText(text, size, weight);
        // Glyphs may overhang their advance and line box a little.
        var bounds = new RectF(topLeft.X, topLeft.Y, extent.X, MathF.Max(extent.Y, size)).Inflate(size * 0.25f, size * 0.25f);
        _list.Add(new DrawCommand(DrawKind.Text, default, topLeft, default, size, 0f, color, text, weight, null, bounds.Inflate(Bleed, Bleed)));
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) => measurer.MeasureText(text, size, weight);

    /// <inheritdoc />
    public void PushClip(RectF rect) => _list.Add(new DrawCommand(DrawKind.PushClip, rect, default, default, 0f, 0f, default, null, default, null, rect));

    /// <inheritdoc />
    public void PopClip() => _list.Add(new DrawCommand(DrawKind.PopClip, default, default, default, 0f, 0f, default, null, default, null, default));

    /// <inheritdoc />
    public void Draw3D(RectF viewport, I3DScene scene)
    {
        var snapshot = new SceneSnapshot(scene);
        // An opaque background paints the whole viewport; otherwise only where the solids are.
        var painted = scene.Background.A > 0 ? viewport : snapshot.Covered(viewport);
        _list.Add(new DrawCommand(DrawKind.Scene3D, viewport, default, default, 0f, 0f, default, null, default, snapshot, painted.IsEmpty ? default : painted.Inflate(Bleed, Bleed)));
    }

    /// <inheritdoc />
    public void DrawImage(RectF rect, RasterImage image) =>
        _list.Add(new DrawCommand(DrawKind.Image, rect, default, default, 0f, 0f, default, null, default, null, rect.Inflate(Bleed, Bleed), image));

    private void Add(DrawKind kind, RectF rect, Rgba32 color, RectF bounds, Vector2 from = default, Vector2 to = default, float size = 0f, float thickness = 0f) =>
        _list.Add(new DrawCommand(kind, rect, from, to, size, thickness, color, null, default, null, bounds.Inflate(Bleed, Bleed)));
}
