using ResistorCalculator.Photo;
using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Tests.Photo;

/// <summary>Finding the body on flat drawings whose geometry is known: where it lies, how long it is, and how many objects the photo holds.</summary>
public class BodyFinderTests
{
    private static readonly (byte R, byte G, byte B) Beige = (214, 190, 150), White = (238, 238, 232), Grey = (130, 130, 128);
    private static readonly (byte, byte, byte)[] Bands = [(240, 200, 30), (130, 60, 170), (196, 32, 34), (190, 150, 70)];

    /// <summary>
    /// A resistor drawn flat at <paramref name="scale"/> times a 640 × 480 scene: a body 200 × 60 at 30° with four
    /// bands, and leads <paramref name="lead"/> pixels thick running off the photo at both ends.
    /// </summary>
    private static PhotoImage Draw(double scale, (byte R, byte G, byte B) surface, (byte R, byte G, byte B) body,
        (byte, byte, byte)[] bands, float lead = 6, int width = 640, int height = 480)
    {
        var (w, h) = ((int)(width * scale), (int)(height * scale));
        var rgb = new byte[w * h * 3];
        var (cx, cy) = (w / 2f, h / 2f);
        var (ux, uy) = (MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6));
        var (half, halfWidth, s) = (100f * (float)scale, 30f * (float)scale, (float)scale);
        float[] starts = [0.16f, 0.31f, 0.46f, 0.77f];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (dx, dy) = (x - cx, y - cy);
                var along = dx * ux + dy * uy;
                var across = MathF.Abs(-dx * uy + dy * ux);
                var colour = surface;
                if (MathF.Abs(along) <= half && across <= halfWidth)
                {
                    colour = body;
                    var t = (along + half) / (2 * half);
                    for (var b = 0; b < bands.Length; b++)
                        if (t >= starts[b] && t <= starts[b] + 0.08f) colour = bands[b];
                }
                else if (across <= lead * s / 2) colour = (170, 172, 176);
                var i = (y * w + x) * 3;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = colour;
            }
        return new PhotoImage(w, h, rgb);
    }

    private static (IReadOnlyList<BodyCandidate> Found, int Factor) Find(PhotoImage photo)
    {
        var search = PhotoReader.SearchImage(photo);
        return (BodyFinder.Find(search, BackgroundModel.Fit(search)), search.Factor);
    }

    public static TheoryData<string, double, float> Scenes => new()
    {
        { "640 × 480, thin leads", 1, 3 },
        { "1920 × 1440, thin leads", 3, 3 },
        { "1440 × 1080, leads a fifth of the body's width", 2.25, 12 },
        { "640 × 480, leads a fifth of the body's width", 1, 12 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_body_is_found_to_its_ends_at_any_size_and_its_leads_are_no_second_resistor(string scene, double scale, float lead)
    {
        var (found, factor) = Find(Draw(scale, Grey, Beige, Bands, lead));
        var body = found[0].Scaled(factor);
        Assert.True(MathF.Abs(body.HalfLength / (float)scale - 100) < 8, $"{scene}: half length {body.HalfLength / scale:0.0}");
        Assert.True(MathF.Abs(body.HalfWidth / (float)scale - 30) < 5, $"{scene}: half width {body.HalfWidth / scale:0.0}");
        // Anything else as wide as the reader's "several resistors" threshold would stop the reading.
        Assert.All(found.Where(c => c.Group != found[0].Group), c => Assert.True(c.HalfWidth < 0.35f * found[0].HalfWidth,
            $"{scene}: a second object {c.HalfLength * 2 * factor:0} × {c.HalfWidth * 2 * factor:0}"));
    }

    [Fact]
    public void A_band_of_the_surfaces_own_colour_leaves_one_object_measured_across_it()
    {
        // The white first band cuts the mask of the body in two on a white surface.
        var (found, factor) = Find(Draw(1, White, Beige, [White, .. Bands[1..]]));
        var groups = found.Where(c => c.HalfWidth > 10f / factor).Select(c => c.Group).Distinct().ToArray();
        Assert.Single(groups);
        Assert.Contains(found, c => MathF.Abs(c.HalfLength * factor - 100) < 8);
    }

    [Fact]
    public void A_body_of_the_surfaces_own_colour_is_found_along_its_leads_between_its_outer_bands()
    {
        // Only the bands and the leads stand out.
        var (found, factor) = Find(Draw(1, Beige, Beige, Bands, lead: 8));
        var (ux, uy) = (MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6));
        var along = found.Where(c => MathF.Abs(c.AxisX * ux + c.AxisY * uy) > 0.97f && c.HalfWidth * factor > 20).ToArray();
        Assert.NotEmpty(along);
        // The outer bands span 0.16 to 0.85 of the body: 138 of its 200 pixels.
        Assert.All(along, c => Assert.InRange(c.HalfLength * factor, 60, 105));
        // The bands measured on their own are pieces of that body, not resistors beside it.
        Assert.All(found.Where(c => c.HalfWidth >= 0.35f * along[0].HalfWidth), c => Assert.Equal(along[0].Group, c.Group));
    }
}
