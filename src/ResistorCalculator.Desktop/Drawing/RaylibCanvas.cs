/*
 * Converts logical shapes, text, pictures and 3D scenes to window pixels and issues them as raylib
 * calls. A frame runs from BeginFrame, which sets the viewport and resets the clip and depth
 * state, through the drawing calls to EndFrame, which releases the scissor. Clips are kept in
 * window pixels, and whichever is innermost is mirrored into raylib's single scissor rectangle.
 * Draw3D borrows that scissor for its scene and then puts the current clip back. Text measurements
 * and the last picture's texture outlive the frame.
 */
using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Drawing;

/// <summary>Draws the toolkit's logical primitives into the raylib window through the current <see cref="Viewport"/>.</summary>
internal sealed class RaylibCanvas(FontCache fonts) : ICanvas
{
    /// <summary>
    /// Each entry is already intersected with the ones below it and with the frame clip, so the top
    /// alone is the area that may be drawn.
    /// </summary>
    private readonly Stack<RectF> _clips = new();
    private readonly MeasuredTexts _measured = new();
    private Viewport _viewport = new(DesignSize.Width, DesignSize.Height);
    private RectF? _frameClip;
    /// <summary>
    /// Set once a scene has been drawn in this frame, which tells the next one to clear the depths
    /// left behind.
    /// </summary>
    private bool _depthUsed;
    /// <summary>
    /// Identifies the picture held in _texture; while this is null, _texture holds nothing to
    /// unload.
    /// </summary>
    private RasterImage? _textureImage;
    private Texture2D _texture;

    /// <summary>The viewport text is measured and drawn through.</summary>
    public Viewport Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>
    /// Starts a frame drawn through <paramref name="viewport"/>; call between BeginDrawing and EndDrawing,
    /// once the window's colour and depth have been cleared inside the frame's area. With
    /// <paramref name="clip"/> (window pixels), nothing is drawn outside it.
    /// </summary>
    public void BeginFrame(Viewport viewport, RectF? clip = null)
    {
        // Done before the frame's first draw, while no text of this frame depends on a cached
        // font.
        fonts.Trim();
        _depthUsed = false;
        _viewport = viewport;
        _clips.Clear();
        _frameClip = clip;
        if (clip is not null) ApplyClip();
    }

    /// <summary>Ends the frame, dropping any clip left open.</summary>
    public void EndFrame()
    {
        // Tested before the fields are reset, because Clipped is computed from both of them.
        if (Clipped) Raylib.EndScissorMode();
        _clips.Clear();
        _frameClip = null;
    }

    private bool Clipped => _clips.Count > 0 || _frameClip is not null;

    /// <inheritdoc />
    public void FillRect(RectF rect, Rgba32 color)
    {
        if (color.A == 0) return;
        Raylib.DrawRectangleRec(ToWindow(rect), ToColor(color));
    }

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Rgba32 color)
    {
        if (color.A == 0 || rect.IsEmpty) return;
        if (radius <= 0f)
        {
            FillRect(rect, color);
            return;
        }
        // Zero segments lets raylib choose how finely to divide the corners.
        Raylib.DrawRectangleRounded(ToWindow(rect), Roundness(rect, radius), 0, ToColor(color));
    }

    /// <inheritdoc />
    public void StrokeRect(RectF rect, float thickness, Rgba32 color)
    {
        if (color.A == 0 || rect.IsEmpty) return;
        // At least one pixel, so a thin outline survives a small scale: thickness 1 at scale 0.5
        // is drawn 1 pixel wide, not 0.5.
        Raylib.DrawRectangleLinesEx(ToWindow(rect), MathF.Max(1f, thickness * _viewport.Scale), ToColor(color));
    }

    /// <inheritdoc />
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color)
    {
        if (color.A == 0 || rect.IsEmpty) return;
        if (radius <= 0f)
        {
            StrokeRect(rect, thickness, color);
            return;
        }
        var line = MathF.Max(1f, thickness * _viewport.Scale);
        // raylib strokes rounded rectangles outside their edge; pull the edge in so the line sits inside.
        var inner = ToWindow(rect);
        // For a 100 by 40 rectangle with radius 10, thickness 2 and scale 1, the edge becomes 96
        // by 36 and the radius 8, giving a roundness of 16 / 36, about 0.44. The stroke then grows
        // outward to the requested edge and radius.
        inner = new Rectangle(inner.X + line, inner.Y + line, MathF.Max(0f, inner.Width - 2f * line), MathF.Max(0f, inner.Height - 2f * line));
        var innerRadius = MathF.Max(0f, radius * _viewport.Scale - line);
        var roundness = innerRadius <= 0f ? 0f : Math.Clamp(2f * innerRadius / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 0, line, ToColor(color));
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color)
    {
        if (color.A == 0) return;
        Raylib.DrawLineEx(_viewport.ToWindow(from), _viewport.ToWindow(to), MathF.Max(1f, thickness * _viewport.Scale), ToColor(color));
    }

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Rgba32 color)
    {
        if (color.A == 0) return;
        Raylib.DrawCircleV(_viewport.ToWindow(center), radius * _viewport.Scale, ToColor(color));
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
    {
        if (color.A == 0 || text.Length == 0) return;
        var pixels = FontCache.PixelSize(size, _viewport.Scale);
        var at = _viewport.ToWindow(topLeft);
        // Whole pixels keep the atlas texels aligned with the screen.
        at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        Raylib.DrawTextEx(fonts.Get(weight, pixels, text), text, at, size * _viewport.Scale, 0f, ToColor(color));
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        // Empty text has no width but keeps a line's height, and needs no font.
        if (text.Length == 0) return new Vector2(0f, size);
        var scale = _viewport.Scale;
        // Scale is part of the key because the font's pixel size, and with it the measured width,
        // depends on it.
        if (_measured.TryGet(text, size, weight, scale, out var known)) return known;
        return _measured.Remember(text, size, weight, scale,
            FontCache.Measure(fonts.Get(weight, FontCache.PixelSize(size, scale), text), text, size, scale));
    }

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        var window = _viewport.ToWindow(rect);
        // A nested clip can only shrink the area: pushing 50 to 150 inside 0 to 100 leaves 50 to
        // 100. An empty result is pushed too, so that every push still has its pop.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(window) : _frameClip is { } frame ? frame.Intersect(window) : window;
        _clips.Push(clip);
        ApplyClip();
    }

    /// <inheritdoc />
    public void PopClip()
    {
        // An unmatched pop is ignored and leaves the frame clip in force.
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (Clipped) ApplyClip();
        else Raylib.EndScissorMode();
    }

    /// <inheritdoc />
    public void Draw3D(RectF viewport, I3DScene scene)
    {
        var window = _viewport.ToWindow(viewport);
        var x = (int)MathF.Round(window.X);
        var y = (int)MathF.Round(window.Y);
        // At least one pixel each way, since the renderer divides width by height for the aspect
        // ratio.
        var width = Math.Max(1, (int)MathF.Round(window.Width));
        var height = Math.Max(1, (int)MathF.Round(window.Height));
        var inside = new RectF(x, y, width, height);
        // Only the scissor shrinks to the visible part; the scene is still projected for its full
        // rectangle, so a half-hidden scene is cut off, not squeezed.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(inside) : _frameClip is { } frame ? frame.Intersect(inside) : inside;
        if (clip.IsEmpty) return;
        // Must precede Render, whose clears cover whatever the scissor allows and would otherwise
        // reach the rest of the window.
        Scissor(clip);
        // The frame began with a clear depth buffer; only a scene drawn before this one leaves depths behind.
        SolidRenderer.Render(scene, x, y, width, height, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), clearDepth: _depthUsed);
        _depthUsed = true;
        if (Clipped) ApplyClip();
        else Raylib.EndScissorMode();
    }

    internal static Color ToColor(Rgba32 c) => new(c.R, c.G, c.B, c.A);

    /// <inheritdoc />
    public void DrawImage(RectF rect, RasterImage image)
    {
        if (rect.IsEmpty) return;
        // One picture is shown at a time: its texture is made when it is first drawn and replaced by the next.
        if (!ReferenceEquals(image, _textureImage))
        {
            if (_textureImage is not null) Raylib.UnloadTexture(_texture);
            _texture = Upload(image);
            _textureImage = image;
        }
        var source = new Rectangle(0, 0, image.Width, image.Height);
        Raylib.DrawTexturePro(_texture, source, ToWindow(rect), Vector2.Zero, 0f, Color.White);
    }

    private static unsafe Texture2D Upload(RasterImage image)
    {
        // The pixels are pinned only for the upload, which copies them to the graphics card. The
        // array stays managed memory, so raylib must not be asked to unload the image.
        fixed (byte* pixels = image.Rgba)
        {
            var raw = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(raw);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private Rectangle ToWindow(RectF rect)
    {
        var r = _viewport.ToWindow(rect);
        return new Rectangle(r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// raylib takes the radius as a fraction of half the shorter side: radius 14 on 200 by 110
    /// gives 28 / 110, about 0.25. The ratio is the same in logical units and pixels. Callers rule
    /// out empty rectangles, which would divide by zero.
    /// </summary>
    private static float Roundness(RectF rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);

    private void ApplyClip()
    {
        // Call only while Clipped is true; with neither clip set, reading the frame clip's value
        // throws.
        Scissor(_clips.Count > 0 ? _clips.Peek() : _frameClip!.Value);
    }

    private static void Scissor(RectF c)
    {
        // Rounds outward so partly covered edge pixels stay drawable: 10.4 to 20.2 becomes left
        // 10, width 11. Negative sizes become 0.
        var left = (int)MathF.Floor(c.X);
        var top = (int)MathF.Floor(c.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(c.Right) - left), Math.Max(0, (int)MathF.Ceiling(c.Bottom) - top));
    }
}
