using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// Font atlases rasterised at the exact pixel size they are drawn at, so text stays crisp at any
/// window scale. An atlas is rasterised (<c>Rasterised</c>, no graphics context needed) and
/// then uploaded as a texture on its first draw (<see cref="Get"/>, the window's thread). It holds
/// the glyphs of the texts asked for so far (<see cref="GlyphSet"/>), and is made again when a text
/// needs one more. Atlases are dropped between frames when too many pile up. Used by one thread at a time.
/// </summary>
internal sealed class FontCache(FontFiles files) : IDisposable
{
    private const int MinPixels = 6;
    private const int MaxPixels = 160;
    private const int MaxAtlases = 24;

    private readonly Dictionary<(FontWeight, int), RasterisedFont> _rasterised = [];
    private readonly Dictionary<(FontWeight, int), (Font Font, int[] CodePoints)> _fonts = [];

    /// <summary>The pixel size a logical text size is rasterised at under <paramref name="scale"/>.</summary>
    public static int PixelSize(float logicalSize, float scale) =>
        (int)Math.Clamp(MathF.Round(logicalSize * scale), MinPixels, MaxPixels);

    /// <summary>The logical width and height of <paramref name="text"/> drawn with <paramref name="font"/> at <paramref name="size"/> under <paramref name="scale"/>.</summary>
    public static Vector2 Measure(Font font, string text, float size, float scale) =>
        Raylib.MeasureTextEx(font, text, size * scale, 0f) / scale;

    /// <summary>
    /// The atlas of <paramref name="weight"/> at <paramref name="pixels"/> before it is a texture, for measuring, holding
    /// the glyphs of <paramref name="text"/>; throws <see cref="StartupException"/> when the face cannot be rasterised.
    /// </summary>
    public RasterisedFont Rasterised(FontWeight weight, int pixels, string text = "") => Rasterised((weight, pixels), text, null);

    /// <summary>
    /// The atlas of <paramref name="weight"/> at <paramref name="pixels"/> as a drawable font holding the glyphs of
    /// <paramref name="text"/>; on the window's thread only. Throws <see cref="StartupException"/> when the face cannot be rasterised.
    /// </summary>
    public Font Get(FontWeight weight, int pixels, string text = "")
    {
        var key = (weight, pixels);
        int[]? held = null;
        if (_fonts.TryGetValue(key, out var font))
        {
            if (GlyphSet.Adding(font.CodePoints, text) is null) return font.Font;
            // The texture goes: what the batch holds of it is drawn first.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(font.Font);
            _fonts.Remove(key);
            held = font.CodePoints;
        }
        var rasterised = Rasterised(key, text, held);
        var drawable = rasterised.Upload() ?? throw CannotRasterise(weight);
        _rasterised.Remove(key);
        _fonts[key] = (drawable, rasterised.CodePoints);
        return drawable;
    }

    private RasterisedFont Rasterised((FontWeight Weight, int Pixels) key, string text, int[]? held)
    {
        if (_rasterised.TryGetValue(key, out var font))
        {
            if (GlyphSet.Adding(font.CodePoints, text) is null) return font;
            // A glyph the atlas lacks: it is rasterised again with the glyphs it had and the new ones.
            _rasterised.Remove(key);
            font.Dispose();
            held = font.CodePoints;
        }
        held ??= GlyphSet.Start;
        var codePoints = GlyphSet.Adding(held, text) ?? held;
        font = RasterisedFont.Create(key.Weight == FontWeight.Bold ? files.Bold : files.Regular, key.Pixels, codePoints) ?? throw CannotRasterise(key.Weight);
        _rasterised[key] = font;
        return font;
    }

    /// <summary>True when the atlas of <paramref name="weight"/> at <paramref name="pixels"/> is rasterised or uploaded.</summary>
    public bool Holds(FontWeight weight, int pixels) =>
        _rasterised.ContainsKey((weight, pixels)) || _fonts.ContainsKey((weight, pixels));

    /// <summary>Drops every atlas when too many sizes are cached; call between frames only.</summary>
    public void Trim()
    {
        if (_fonts.Count + _rasterised.Count <= MaxAtlases) return;
        Dispose();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (font, _) in _fonts.Values) Raylib.UnloadFont(font);
        _fonts.Clear();
        foreach (var font in _rasterised.Values) font.Dispose();
        _rasterised.Clear();
    }

    private static StartupException CannotRasterise(FontWeight weight) =>
        new(t => t.CannotRasterise(weight == FontWeight.Bold ? FontFiles.BoldFile : FontFiles.RegularFile));
}
