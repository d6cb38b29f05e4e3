using Raylib_cs;
using ResistorCalculator.Host.Ui;

namespace ResistorCalculator.Desktop;

/// <summary>
/// Font atlases rasterised at the exact pixel size they are drawn at, so text stays crisp at any
/// window scale. Atlases are made on first use and dropped between frames when too many pile up.
/// </summary>
internal sealed class FontCache(FontFiles files) : IDisposable
{
    private const int MinPixels = 6;
    private const int MaxPixels = 160;
    private const int MaxAtlases = 24;

    private readonly Dictionary<(FontWeight, int), Font> _fonts = [];

    /// <summary>The pixel size a logical text size is rasterised at under <paramref name="scale"/>.</summary>
    public static int PixelSize(float logicalSize, float scale) =>
        (int)Math.Clamp(MathF.Round(logicalSize * scale), MinPixels, MaxPixels);

    /// <summary>The atlas of <paramref name="weight"/> at <paramref name="pixels"/>; throws <see cref="StartupException"/> when the face cannot be rasterised.</summary>
    public Font Get(FontWeight weight, int pixels)
    {
        if (_fonts.TryGetValue((weight, pixels), out var font)) return font;
        var data = weight == FontWeight.Bold ? files.Bold : files.Regular;
        font = Raylib.LoadFontFromMemory(".ttf", data, pixels, GlyphSet.CodePoints, GlyphSet.CodePoints.Length);
        if (font.GlyphCount != GlyphSet.CodePoints.Length || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new StartupException($"cannot rasterise the {(weight == FontWeight.Bold ? FontFiles.BoldFile : FontFiles.RegularFile)} font");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(weight, pixels)] = font;
        return font;
    }

    /// <summary>Drops every atlas when too many sizes are cached; call between frames only.</summary>
    public void Trim()
    {
        if (_fonts.Count <= MaxAtlases) return;
        Dispose();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
