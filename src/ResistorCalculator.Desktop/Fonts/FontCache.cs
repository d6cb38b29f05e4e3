using System.Numerics;
using Raylib_cs;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// Font atlases rasterised at the exact pixel size they are drawn at, so text stays crisp at any
/// window scale. An atlas is rasterised (<see cref="Rasterised"/>, no graphics context needed) and
/// then uploaded as a texture on its first draw (<see cref="Get"/>, the window's thread). Atlases
/// are dropped between frames when too many pile up. Used by one thread at a time.
/// </summary>
internal sealed class FontCache(FontFiles files) : IDisposable
{
    private const int MinPixels = 6;
    private const int MaxPixels = 160;
    private const int MaxAtlases = 24;

    private readonly Dictionary<(FontWeight, int), RasterisedFont> _rasterised = [];
    private readonly Dictionary<(FontWeight, int), Font> _fonts = [];

    /// <summary>The pixel size a logical text size is rasterised at under <paramref name="scale"/>.</summary>
    public static int PixelSize(float logicalSize, float scale) =>
        (int)Math.Clamp(MathF.Round(logicalSize * scale), MinPixels, MaxPixels);

    /// <summary>The logical width and height of <paramref name="text"/> drawn with <paramref name="font"/> at <paramref name="size"/> under <paramref name="scale"/>.</summary>
    public static Vector2 Measure(Font font, string text, float size, float scale) =>
        Raylib.MeasureTextEx(font, text, size * scale, 0f) / scale;

    /// <summary>The atlas of <paramref name="weight"/> at <paramref name="pixels"/> before it is a texture, for measuring; throws <see cref="StartupException"/> when the face cannot be rasterised.</summary>
    public RasterisedFont Rasterised(FontWeight weight, int pixels)
    {
        if (_rasterised.TryGetValue((weight, pixels), out var font)) return font;
        font = RasterisedFont.Create(weight == FontWeight.Bold ? files.Bold : files.Regular, pixels) ?? throw CannotRasterise(weight);
        _rasterised[(weight, pixels)] = font;
        return font;
    }

    /// <summary>The atlas of <paramref name="weight"/> at <paramref name="pixels"/> as a drawable font; on the window's thread only. Throws <see cref="StartupException"/> when the face cannot be rasterised.</summary>
    public Font Get(FontWeight weight, int pixels)
    {
        if (_fonts.TryGetValue((weight, pixels), out var font)) return font;
        var rasterised = Rasterised(weight, pixels);
        font = rasterised.Upload() ?? throw CannotRasterise(weight);
        _rasterised.Remove((weight, pixels));
        _fonts[(weight, pixels)] = font;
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
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
        _fonts.Clear();
        foreach (var font in _rasterised.Values) font.Dispose();
        _rasterised.Clear();
    }

    private static StartupException CannotRasterise(FontWeight weight) =>
        new(t => t.CannotRasterise(weight == FontWeight.Bold ? FontFiles.BoldFile : FontFiles.RegularFile));
}
