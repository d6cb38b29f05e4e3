/*
 * Checks that drawing a page into an AtlasPrefetchCanvas leaves the FontCache holding an atlas for
 * each weight and size the page uses, and that this canvas measures text with no window open. The
 * page is drawn twice: first into the prefetch canvas, which fills the shared cache, then into
 * TextSizes, which only records what was asked for. The records are then looked up in the cache.
 * xUnit builds a new instance for each test, so no atlas carries over between them.
 */
using System.Numerics;
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Desktop;

// A session registers the ad layer: it runs with the other tests that do.
[Collection(AdsCollection.Name)]
public sealed class AtlasPrefetchTests : IDisposable
{
    private readonly FontCache _fonts = new(FontFiles.Load(FontFiles.DefaultDirectory));

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData(480f, 854f)]
    [InlineData(700f, 1000f)]
    public void Drawing_the_first_page_into_the_prefetch_canvas_rasterises_every_size_the_page_draws_text_at(float width, float height)
    {
        var harness = new SessionHarness();
        harness.Session.Tick();
        var viewport = new Viewport(width, height);

        harness.Screen.Draw(new AtlasPrefetchCanvas(_fonts, viewport));
        var drawn = new TextSizes();
        harness.Screen.Draw(drawn);

        // Assert.All passes on an empty set, so without this line a page that drew no text would
        // count as a success.
        Assert.NotEmpty(drawn.Used);
        // Holds is asked in pixels, so the recorded size goes through the same viewport scale the
        // prefetch canvas was given.
        Assert.All(drawn.Used, used => Assert.True(_fonts.Holds(used.Weight, FontCache.PixelSize(used.Size, viewport.Scale)), $"{used} is not rasterised"));
    }

    [Fact]
    public void Text_is_measured_before_any_window_exists()
    {
        var canvas = new AtlasPrefetchCanvas(_fonts, new Viewport(480f, 854f));

        var short_ = canvas.MeasureText("Faixa", 18f);
        var long_ = canvas.MeasureText("Faixa 4 · multiplicador", 18f);
        var bold = canvas.MeasureText("Faixa 4 · multiplicador", 18f, FontWeight.Bold);

        Assert.InRange(short_.X, 20f, 80f);
        Assert.Equal(18f, short_.Y);
        // The texts have 23 and 5 characters, a ratio of 4.6, which leaves room for uneven glyph
        // widths above the factor of 3.
        Assert.True(long_.X > 3f * short_.X);
        Assert.True(bold.X > long_.X);
    }

    /// <summary>Records the size and weight of every text a screen draws or measures.</summary>
    private sealed class TextSizes : NullCanvas
    {
        public HashSet<(FontWeight Weight, float Size)> Used { get; } = [];

        public override void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
        {
            if (color.A > 0 && text.Length > 0) Used.Add((weight, size));
        }

        public override Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
        {
            if (text.Length > 0) Used.Add((weight, size));
            return new Vector2(text.Length * size * 0.5f, size);
        }
    }
}
