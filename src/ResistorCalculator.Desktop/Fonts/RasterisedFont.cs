using Raylib_cs;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// One face rasterised at one pixel size into an atlas image, not yet a texture. Rasterising needs
/// no graphics context, so it may run on any thread; <see cref="Upload"/> runs on the window's thread.
/// </summary>
internal sealed unsafe class RasterisedFont : IDisposable
{
    /// <summary>Transparent pixels around each glyph in the atlas, so filtering never picks up a neighbour.</summary>
    private const int GlyphPadding = 4;

    // Measuring reads only glyph metrics and atlas rectangles, but raylib refuses a font whose texture id is 0.
    private const uint MeasureOnlyTextureId = uint.MaxValue;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private RasterisedFont(int pixels, int[] codePoints, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Pixels = pixels;
        CodePoints = codePoints;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int Pixels { get; }

    /// <summary>The code points the atlas holds, in order.</summary>
    public int[] CodePoints { get; }

    /// <summary>The font as far as measuring text goes; valid until this is uploaded or disposed.</summary>
    public Font ForMeasuring => ToFont(new Texture2D { Id = MeasureOnlyTextureId });

    /// <summary>Rasterises <paramref name="codePoints"/> (in order) of the TrueType face <paramref name="ttf"/>; null when the face cannot be read.</summary>
    public static RasterisedFont? Create(byte[] ttf, int pixels, int[] codePoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codePoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, pixels, points, codePoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, pixels, GlyphPadding, 0);
        // The atlas holds every glyph's pixels now; the separate glyph images are never drawn.
        for (var i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new RasterisedFont(pixels, codePoints, glyphs, recs, atlas);
        if (atlas.Data == null || recs == null)
        {
            font.Dispose();
            return null;
        }
        return font;
    }

    /// <summary>Makes the atlas a texture and hands glyphs, rectangles and texture over to the returned font, which <see cref="Raylib.UnloadFont"/> frees; null when no texture could be made.</summary>
    public Font? Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var texture = Raylib.LoadTextureFromImage(_atlas);
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = ToFont(texture);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, CodePoints.Length);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }

    private Font ToFont(Texture2D texture) => new()
    {
        BaseSize = Pixels,
        GlyphCount = CodePoints.Length,
        GlyphPadding = GlyphPadding,
        Texture = texture,
        Recs = _recs,
        Glyphs = _glyphs,
    };
}
