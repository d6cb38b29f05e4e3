/*
 * Checks how the font cache grows an atlas as new characters turn up, and the GlyphSet.Adding step
 * that decides which code points are new. The first test feeds one cache a series of texts and
 * compares each measurement with an atlas rasterised from the full glyph set. The second calls
 * Adding directly with a sorted held set and expects either a larger sorted set or null.
 */
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

public sealed class FontCacheTests : IDisposable
{
    private static readonly FontFiles Files = FontFiles.Load(FontFiles.DefaultDirectory);

    private readonly FontCache _fonts = new(Files);

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void An_atlas_takes_in_the_glyphs_each_new_text_needs_and_measures_as_an_atlas_of_every_glyph_does()
    {
        // In turn, as a page would ask: plain ASCII first, then texts with letters and signs beyond it.
        string[] texts = ["Faixa 1", "11 KΩ ± 5%", "Legendas", "Configuração", "← →", "25 °C … 85 °C", "Faixa 1"];
        using var everyGlyph = RasterisedFont.Create(Files.Regular, 18, GlyphSet.CodePoints)!;

        foreach (var text in texts)
        {
            // One cache serves the whole loop, so each text meets the atlas left by those before
            // it; the repeated last text must still measure the same after the growth.
            var atlas = _fonts.Rasterised(FontWeight.Regular, 18, text);
            Assert.Equal(
                FontCache.Measure(everyGlyph.ForMeasuring, text, 18f, 1f),
                FontCache.Measure(atlas.ForMeasuring, text, 18f, 1f));
        }
        var held = _fonts.Rasterised(FontWeight.Regular, 18).CodePoints;
        Assert.Equal(held.Order(), held);
        // Exact equality also rules out extras: the seven texts may add only these eight
        // characters to the starting set.
        Assert.Equal([.. GlyphSet.Start, .. "Ω±çã←→°…".Select(c => (int)c).Order()], held.Order());
    }

    public static TheoryData<string, string, string?> Additions => new()
    {
        { "", "Faixa 1 · 4,7 kΩ", "·Ω" },
        { "", "plain ASCII text", null },
        { "Ω", "Ω Ω ΩΩ", null },
        { "", "ção ção", "ãç" },
        // No atlas holds CJK, emoji or control characters: they are not asked for.
        { "", "中文 \U0001F600 \u0001", null },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Adding_gives_the_held_set_with_the_new_code_points_in_order_or_null_when_nothing_is_new(string alreadyHeld, string text, string? added)
    {
        int[] held = [.. GlyphSet.Start, .. alreadyHeld.Select(c => (int)c)];
        // Appending the held characters can break the order, so the input is sorted before Adding
        // sees it.
        Array.Sort(held);

        var result = GlyphSet.Adding(held, text);

        // Repeats count once: "ção ção" adds just ã (U+00E3) and ç (U+00E7).
        if (added is null) Assert.Null(result);
        else Assert.Equal([.. held, .. added.Select(c => (int)c)], result!.Order());
        if (result is not null) Assert.Equal(result.Order(), result);
    }
}
