/*
 * Produces labelled JPEG photos of resistors: RandomResistor picks bands and ohms, Draw paints
 * them into a float buffer, and Encode compresses the result. Draw works in layers whose order
 * matters: surface, lamp spots, each resistor with its shadow, blur, then light, exposure and
 * noise on the way to bytes. DrawResistor and Placed share RadiusAt, so the reported box follows
 * the painted outline. One random source feeds all of this, so a photo depends on the seed and on
 * the calls made before it. Scenes marked Varied go to VariedPhoto instead.
 */
using ResistorCalculator.PhotoSynth.Varied;
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using StbImageWriteSharp;

namespace ResistorCalculator.PhotoSynth;

/// <summary>
/// Draws photos of a resistor lying on a surface: random value, band count, body colour, angle, size, light
/// colour and level, highlight, shadow, blur, noise and JPEG quality. Everything is drawn per pixel in linear
/// light from a seeded random source, so the same seed gives the same photo.
/// </summary>
public sealed class PhotoSynthesizer
{
    /// <summary>
    /// Indexed by the numeric value of BandColour, so the order must match that enum, and WornPaint
    /// must keep the same order and length. Entries 0 to 9 are the digit colours, as RandomResistor
    /// casts digits straight to BandColour.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] Paint =
    [
        (28, 26, 26), (105, 58, 32), (196, 32, 34), (232, 112, 24), (240, 200, 30), (30, 140, 60),
        (36, 80, 190), (130, 60, 170), (128, 128, 128), (236, 236, 232), (190, 150, 70), (185, 185, 190),
    ];

    /// <summary>
    /// The same colours as real parts often show them: duller and darker paint, black lifted by flare, blue and
    /// green turned towards teal, gold an ochre that shines only where it catches the light. Each photo's paint
    /// lies somewhere between these and the clean ones.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] WornPaint =
    [
        (52, 44, 40), (120, 66, 42), (178, 48, 42), (214, 104, 52), (222, 184, 62), (44, 104, 84),
        (48, 82, 132), (112, 72, 124), (132, 128, 124), (222, 218, 206), (150, 112, 62), (160, 158, 156),
    ];

    private static readonly (byte R, byte G, byte B)[] Bodies =
        [(220, 196, 156), (208, 180, 140), (214, 172, 150), (196, 170, 128), (96, 150, 206), (150, 190, 216), (160, 176, 190), (120, 172, 134)];

    private static readonly (byte R, byte G, byte B)[] Surfaces =
        [(238, 238, 232), (245, 242, 235), (160, 160, 158), (204, 176, 136), (70, 64, 58), (70, 124, 88), (190, 205, 230), (120, 120, 125)];

    /// <summary>
    /// Adding, removing or reordering a draw changes everything drawn after it, so the photos of
    /// existing seeds change too.
    /// </summary>
    private readonly Random _random;

    /// <summary>The sRGB paint a band of <paramref name="colour"/> is drawn with.</summary>
    public static (byte R, byte G, byte B) PaintOf(BandColour colour) => Paint[(int)colour];

    /// <summary>The sRGB paint a worn band of <paramref name="colour"/> shows.</summary>
    internal static (byte R, byte G, byte B) WornPaintOf(BandColour colour) => WornPaint[(int)colour];

    public PhotoSynthesizer(int seed) => _random = new Random(seed);

    /// <summary>A photo and what it shows; about one in twelve shows no resistor.</summary>
    public (byte[] File, SynthTruth Truth) Next(int width = 640, int height = 480, bool allowEmpty = true, SynthScene? scene = null)
    {
        // Only the first truth is passed on; an empty list becomes a truth with no bands and
        // HasResistor false, so callers get no null.
        var photo = NextPhoto(width, height, scene, allowEmpty);
        return (photo.File, photo.Truths.Count > 0 ? photo.Truths[0] : new SynthTruth([], 0, 0, false));
    }

    /// <summary>As <see cref="Next"/>, with every resistor the photo shows.</summary>
    public SynthPhoto NextPhoto(int width = 640, int height = 480, SynthScene? scene = null, bool allowEmpty = true)
    {
        if (scene?.Varied == true) return VariedPhoto.Draw(_random, width, height, allowEmpty);
        // With allowEmpty false the draw is skipped altogether, so the same seed gives a different
        // photo than with allowEmpty true, even where that one shows a resistor.
        var empty = allowEmpty && _random.NextDouble() < 1 / 12.0;
        var truth = empty ? new SynthTruth([], 0, 0, false) : RandomResistor();
        var (pixels, drawn) = Draw(width, height, [truth], scene ?? new SynthScene());
        // An empty photo still goes through Draw with a truth that has no resistor, which gives a
        // bare surface; the filter then leaves Truths empty.
        return new SynthPhoto(Encode(pixels, width, height), width, height, drawn.Where(t => t.HasResistor).ToArray());
    }

    /// <summary>A photo of <paramref name="count"/> resistors side by side, each as large as a single one would be.</summary>
    public byte[] Several(int count, int width = 640, int height = 480) => SeveralOf(count, width, height).File;

    /// <summary>As <see cref="Several"/>, with what each resistor is, left to right: resistor k stands upright at (k + ½) / count of the width.</summary>
    public (byte[] File, IReadOnlyList<SynthTruth> Truths) SeveralOf(int count, int width = 640, int height = 480)
    {
        // ToArray makes the draws once and here, before Draw takes its own; a lazy sequence would
        // yield new resistors each time it was read.
        var truths = Enumerable.Range(0, count).Select(_ => RandomResistor()).ToArray();
        var (pixels, drawn) = Draw(width, height, truths, new SynthScene());
        return (Encode(pixels, width, height), drawn);
    }

    private byte[] Encode(byte[] pixels, int width, int height)
    {
        using var output = new MemoryStream();
        // The upper bound is exclusive, so quality runs from 55 to 95.
        new ImageWriter().WriteJpg(pixels, width, height, ColorComponents.RedGreenBlue, output, _random.Next(55, 96));
        return output.ToArray();
    }

    private SynthTruth RandomResistor()
    {
        var roll = _random.NextDouble();
        // 70% get four bands, 25% five and 5% three. Five bands carry three digits from E96; the
        // others carry two from E24.
        var count = roll < 0.7 ? 4 : roll < 0.95 ? 5 : 3;
        var digits = count == 5 ? 3 : 2;
        var series = count == 5 ? StandardSeries.E96 : StandardSeries.E24;
        var decade = StandardValues.DecadeOf(series);
        var mantissa = decade[_random.Next(decade.Count)];
        var exponent = _random.Next(-1, 7);
        // Turns the mantissa into whole digits, with rounding to absorb any fraction left by the
        // multiplication: 4.7 becomes 47. The band count comes out right only if this has exactly
        // two digits, or three for five bands.
        var significand = (int)Math.Round(mantissa * (digits == 3 ? 100 : 10));
        // The draw runs from -1 to 6 and -1 is folded into 0, so values from 1 to below 10 ohms
        // come up twice as often as any other decade.
        if (exponent < 0) exponent = 0;
        var bands = new List<BandColour>();
        foreach (var ch in significand.ToString(System.Globalization.CultureInfo.InvariantCulture)) bands.Add((BandColour)(ch - '0'));
        // The digits already hold digits - 1 powers of ten, which the multiplier band must not
        // count again. Mantissa 4.7 with exponent 3 gives digits 47 and multiplier 2, so 47 × 100
        // = 4,700 ohms. The result lies between -2 and 5, and the negative ones need gold or
        // silver.
        var multiplier = exponent - (digits - 1);
        bands.Add(multiplier switch { -1 => BandColour.Gold, -2 => BandColour.Silver, _ => (BandColour)multiplier });
        // Stays at 20 for three bands, which have no tolerance band; the two lines below add one
        // for four and five.
        decimal tolerance = 20;
        if (count == 4) (bands, tolerance) = _random.NextDouble() < 0.8 ? (Append(bands, BandColour.Gold), 5m) : (Append(bands, BandColour.Silver), 10m);
        if (count == 5) (bands, tolerance) = _random.NextDouble() < 0.7 ? (Append(bands, BandColour.Brown), 1m) : (Append(bands, BandColour.Red), 2m);
        // The ohms come from decoding the finished bands rather than from the mantissa, so the
        // truth states what the bands say; a null result means the drawing rules above broke.
        var decoded = BandDecoder.Decode(new BandReading(count, bands)).Value
            ?? throw new InvalidOperationException("The generator drew bands that are no resistor.");
        return new SynthTruth(bands, decoded.Ohms, tolerance, true);
    }

    private static List<BandColour> Append(List<BandColour> list, BandColour c) => [.. list, c];

    /// <summary>The photo's pixels, and the truths with where each body was drawn.</summary>
    private (byte[] Pixels, SynthTruth[] Drawn) Draw(int width, int height, IReadOnlyList<SynthTruth> truths, SynthScene scene)
    {
        // Linear RGB, three floats per pixel, row by row. Values may exceed 1 until the bytes are
        // written.
        var img = new float[width * height * 3];
        // Drawn even when the scene fixes the surface, so the draws after it stay the same for a
        // given seed.
        var surface = Surfaces[_random.Next(Surfaces.Length)];
        if (scene.Surface is { } fixedSurface) surface = fixedSurface;
        // Light from warm lamps to cool daylight, with a tint off that line now and then.
        var warmth = Jitter(1f);
        // Per-channel gains: warmth 1 gives about (1.16, 1, 0.8) and warmth -1 about (0.84, 1,
        // 1.2), before the small jitters.
        var light = new[] { 1f + 0.16f * warmth + Jitter(0.04f), 1f + Jitter(0.03f), 1f - 0.2f * warmth + Jitter(0.05f) };
        var wear = (float)_random.NextDouble();
        // One paint table serves the whole photo, so equal bands match across resistors. The
        // factor k shifts a colour's brightness, the jitter per channel its hue. ToArray fixes the
        // values; without it each lookup would draw new ones.
        var paints = Enumerable.Range(0, Paint.Length).Select(c =>
        {
            var k = 1f + Jitter(0.08f);
            return new[]
            {
                k * (Lin(Paint[c].R) * (1 - wear) + Lin(WornPaint[c].R) * wear) * (1 + Jitter(0.05f)),
                k * (Lin(Paint[c].G) * (1 - wear) + Lin(WornPaint[c].G) * wear) * (1 + Jitter(0.05f)),
                k * (Lin(Paint[c].B) * (1 - wear) + Lin(WornPaint[c].B) * wear) * (1 + Jitter(0.05f)),
            };
        }).ToArray();
        var exposure = 0.75f + (float)_random.NextDouble() * 0.45f;
        // A brightness slope over the surface, at most ±0.125 at the edges along each axis.
        var (gx, gy) = (Jitter(0.25f) / width, Jitter(0.25f) / height);
        // Grid points lie 37 pixels apart, so the pattern repeats after 24 × 37 = 888 pixels.
        var texture = new ValueNoise(_random, 24);
        var grain = 0.04f + (float)_random.NextDouble() * 0.08f;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var noiseAt = texture.At(x / 37f, y / 37f);
                var shade = 1f + gx * (x - width / 2f) + gy * (y - height / 2f) + grain * (noiseAt - 0.5f);
                var (sr, sg, sb) = (Lin(surface.R), Lin(surface.G), Lin(surface.B));
                Put(img, width, x, y, sr * shade, sg * shade, sb * shade);
            }
        // Reflections of the lamp on a glossy surface: a clipped spot with a glow around it.
        if (_random.NextDouble() < 0.3)
            for (var spot = _random.Next(1, 3); spot > 0; spot--)
                LampSpot(img, width, height, _random.Next(width), _random.Next(height), Math.Min(width, height) * (0.03f + 0.04f * (float)_random.NextDouble()));

        // Starts as a copy, so truths without a resistor keep a null Body. Bodies cover the lamp
        // spots drawn before them, while their shadows darken those spots.
        var drawn = truths.ToArray();
        for (var k = 0; k < truths.Count; k++)
            if (truths[k].HasResistor)
                drawn[k] = truths[k] with { Body = DrawResistor(img, width, height, truths[k], paints, truths.Count == 1 ? null : (k + 0.5f) / truths.Count, scene) };

        // A radius of 0, 1 or 2 pixels. Blurring comes before the noise, so the noise stays sharp
        // from pixel to pixel.
        var blur = _random.Next(0, 3);
        if (blur > 0) img = BoxBlur(img, width, height, blur);
        var noise = (float)_random.NextDouble() * 5f;
        var bytes = new byte[width * height * 3];
        for (var i = 0; i < bytes.Length; i++)
        {
            var v = img[i] * light[i % 3] * exposure;
            // Noise is added after the sRGB conversion, so its strength, up to 5, is in byte
            // levels and is drawn separately for each channel.
            var s = Srgb(v) + noise * Gaussian();
            // The clamp must precede the cast, which would otherwise wrap in an unchecked context:
            // 260 would turn into 4.
            bytes[i] = (byte)Math.Clamp(MathF.Round(s), 0, 255);
        }
        return (bytes, drawn);
    }

    /// <summary>Draws one resistor; <paramref name="slot"/> (0 to 1 across the width) places one of several side by side.</summary>
    private SynthBody DrawResistor(float[] img, int width, int height, SynthTruth truth, float[][] paints, float? slot, SynthScene scene)
    {
        var side = Math.Min(width, height);
        // From 22% to 52% of the shorter side, about 106 to 250 pixels in a 640 × 480 photo.
        var length = side * (0.22f + (float)_random.NextDouble() * 0.3f);
        var radius = length / (5.4f + (float)_random.NextDouble() * 1.2f);
        var angle = (float)(_random.NextDouble() * Math.PI * 2);
        var (ux, uy) = (MathF.Cos(angle), MathF.Sin(angle));
        // The shift shrinks as the body grows, which leaves at least a quarter of width - length
        // beyond either end, so the body stays inside the photo.
        var cx = width / 2f + Jitter(0.25f) * (width - length);
        var cy = height / 2f + Jitter(0.25f) * (height - length);
        if (slot is { } at)
        {
            (ux, uy) = (0.2f * Jitter(1f), 1f);
            // The axis must have length 1, since the projections below read distances in pixels
            // from it. As uy is positive, the bands run from top to bottom.
            var norm = MathF.Sqrt(ux * ux + uy * uy);
            (ux, uy) = (ux / norm, uy / norm);
            cx = width * at;
            cy = height / 2f;
        }
        var shadeOfBody = 1f + Jitter(0.1f);
        var picked = Bodies[_random.Next(Bodies.Length)];
        if (scene.Body is { } fixedBody) picked = fixedBody;
        var body = new[] { Lin(picked.R) * shadeOfBody, Lin(picked.G) * shadeOfBody, Lin(picked.B) * shadeOfBody };
        var lightAcross = Jitter(0.6f);
        var highlight = (float)_random.NextDouble() * 0.6f;
        // The shadow falls up to one radius to either side and 0.3 to 0.9 radius down the photo,
        // whatever the body's angle.
        var (sx, sy) = (Jitter(1f) * radius, radius * (0.3f + (float)_random.NextDouble() * 0.6f));
        var shadowDepth = 0.35f + (float)_random.NextDouble() * 0.35f;
        var lead = (R: 170f, G: 172f, B: 176f);
        var leadRadius = Math.Max(1f, radius * 0.22f);

        // Band layout along the body from the reading start (0) to the other end (1).
        var n = truth.Bands.Count;
        var bandWidth = n == 5 ? 0.075f : 0.09f;
        var positions = new float[n];
        var first = 0.16f + Jitter(0.03f);
        var step = n == 5 ? 0.125f : n == 3 ? 0.16f : 0.15f;
        // Positions are the starting edges of bands, as fractions of the length; the jitter in
        // first moves them together.
        for (var i = 0; i < n; i++) positions[i] = first + i * step;
        // Sets the last band apart near the far end, which shows the reading direction. With four
        // bands and no jitter the edges are 0.16, 0.31, 0.46 and 0.815: gaps of 0.06, then 0.265.
        if (n >= 4) positions[n - 1] = 0.86f + Jitter(0.02f) - bandWidth / 2;

        var half = length / 2;
        // Visits the whole photo, as the leads run from the body to the photo's edge and the
        // shadow reaches past the outline.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (dx, dy) = (x - cx, y - cy);
                // Rotates the offset into the body's own axes. For an upright axis (0, 1), dx = 3
                // and dy = 5 give along 5 and across -3.
                var along = dx * ux + dy * uy;
                var across = -dx * uy + dy * ux;
                var r = RadiusAt(along, half, radius);
                var i = (y * width + x) * 3;

                // Shadow cast on the surface, soft at its edge.
                var (sdx, sdy) = (dx - sx, dy - sy);
                var sAlong = sdx * ux + sdy * uy;
                var sAcross = -sdx * uy + sdy * ux;
                var sr = RadiusAt(sAlong, half, radius) * 1.1f;
                if (sr > 0)
                {
                    // Full depth from half a radius inside the shadow's edge, fading to nothing at
                    // the edge. This runs before the body is painted over it, and it also darkens
                    // resistors drawn earlier.
                    var edge = Math.Clamp((sr - MathF.Abs(sAcross)) / (radius * 0.5f), 0, 1);
                    var k = 1 - shadowDepth * edge;
                    img[i] *= k;
                    img[i + 1] *= k;
                    img[i + 2] *= k;
                }
                if (MathF.Abs(along) > half && MathF.Abs(across) < leadRadius)
                {
                    var s = across / leadRadius;
                    // Shades the lead as a round wire, from 0.55 at its rim to 1.3 along its
                    // middle.
                    var shade = 0.55f + 0.45f * MathF.Sqrt(Math.Max(0, 1 - s * s)) + 0.3f * MathF.Exp(-s * s * 8);
                    Put(img, width, x, y, Lin(lead.R) * shade, Lin(lead.G) * shade, Lin(lead.B) * shade);
                    continue;
                }
                // Pixels outside the body keep the surface and any shadow; this also keeps r above
                // zero for the division below.
                if (r <= 0 || MathF.Abs(across) > r) continue;
                var t = (along + half) / length;
                var colour = body;
                var metal = false;
                for (var b = 0; b < n; b++)
                    if (t >= positions[b] && t <= positions[b] + bandWidth)
                    {
                        colour = paints[(int)truth.Bands[b]];
                        metal = truth.Bands[b] is BandColour.Gold or BandColour.Silver;
                    }
                var u = across / r;
                // How squarely a round body faces the viewer: 1 on its axis, 0 at the rim, where
                // diffuse falls to 0.35 of full light.
                var facing = MathF.Sqrt(Math.Max(0, 1 - u * u));
                var diffuse = (metal ? 0.75f : 1f) * (0.35f + 0.65f * Math.Clamp(facing * (1 - 0.4f * lightAcross * u), 0, 1.2f));
                // Lacquer reflects the lamp white and narrow; metal paint reflects it in its own colour and wider.
                var offset = u - lightAcross * 0.5f;
                // The highlight peaks where u is half of lightAcross. At an offset of 0.1 lacquer
                // keeps about 61% of its peak and metal about 82%.
                var spec = highlight * MathF.Exp(-offset * offset / (metal ? 0.05f : 0.02f)) * (metal ? 1.6f : 1f);
                var tint = metal ? 0.5f : 0f;
                // For metal, half the reflection is white and half is the paint scaled so its
                // brightest channel is 1; the floor of 0.001 prevents division by zero.
                float Channel(int c) => colour[c] * diffuse + spec * (1 - tint + tint * colour[c] / Math.Max(1e-3f, colour.Max()));
                Put(img, width, x, y, Channel(0), Channel(1), Channel(2));
            }
        return Placed(cx, cy, ux, uy, half, radius, width, height);
    }

    /// <summary>Where the body lies: its axis, and the upright box round its outline sampled along it.</summary>
    private static SynthBody Placed(float cx, float cy, float ux, float uy, float half, float radius, int width, int height)
    {
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var widest = 0f;
        const int Steps = 400;
        for (var k = 0; k <= Steps; k++)
        {
            // Runs from -half at k = 0 through 0 at k = 200 to +half at k = 400.
            var along = half * (2f * k / Steps - 1);
            var r = RadiusAt(along * 0.9999f, half, radius);
            widest = Math.Max(widest, r);
            foreach (var across in new[] { -r, r })
            {
                // The inverse of the rotation in DrawResistor; the two must change together, or
                // the box leaves the body.
                var (x, y) = (cx + ux * along - uy * across, cy + uy * along + ux * across);
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
        // Pixel x covers x - 0.5 to x + 0.5 of the drawing's coordinates.
        var angle = MathF.Atan2(uy, ux) * 180 / MathF.PI;
        // Atan2 returns -180 to 180, so an axis pointing straight up, at -90, is reported as 270.
        // Only the box is clamped to the photo.
        return new SynthBody(cx + 0.5f, cy + 0.5f, angle < 0 ? angle + 360 : angle, half, widest,
            Math.Clamp(x0 + 0.5f, 0, width), Math.Clamp(y0 + 0.5f, 0, height), Math.Clamp(x1 + 0.5f, 0, width), Math.Clamp(y1 + 0.5f, 0, height));
    }

    private static void LampSpot(float[] img, int width, int height, int cx, int cy, float radius)
    {
        // At three radii the glow is down to about 0.004, so cutting it off there leaves no
        // visible edge.
        var reach = (int)(radius * 3);
        for (var y = Math.Max(0, cy - reach); y < Math.Min(height, cy + reach); y++)
            for (var x = Math.Max(0, cx - reach); x < Math.Min(width, cx + reach); x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
                // The core's 3 stays above 1 even under the weakest light and exposure, about 3 ×
                // 0.75 × 0.75 = 1.7, unless a shadow falls on it.
                var glow = d < 1 ? 3f : 0.6f * MathF.Exp(-(d - 1) * 2.5f);
                var i = (y * width + x) * 3;
                // The core replaces the pixel; the glow is added, and less of it where the surface
                // is already bright.
                for (var c = 0; c < 3; c++) img[i + c] = d < 1 ? glow : img[i + c] + glow * (1 - img[i + c] * 0.5f);
            }
    }

    /// <summary>Half the body's thickness at a point along it: bulbs at both ends, a waist between, rounded caps.</summary>
    private static float RadiusAt(float along, float half, float radius)
    {
        var a = MathF.Abs(along) / half;
        if (a > 1) return 0;
        // Gives 0.96 of the radius at the waist and 1.08 at the bulbs' peak, 82% of the way to
        // each end.
        var bulb = 1f + 0.12f * MathF.Exp(-(a - 0.82f) * (a - 0.82f) / 0.012f) - 0.04f;
        // A quarter ellipse over the last 8% of each half: full at 0.92, about 0.87 at 0.96 and
        // zero at the tip.
        var cap = a > 0.92f ? MathF.Sqrt(Math.Max(0, 1 - (a - 0.92f) / 0.08f * ((a - 0.92f) / 0.08f))) : 1f;
        return radius * bulb * cap;
    }

    /// <summary>
    /// Uniform between -amplitude and +amplitude, at the cost of one draw.
    /// </summary>
    private float Jitter(float amplitude) => ((float)_random.NextDouble() * 2 - 1) * amplitude;

    private float Gaussian()
    {
        // Box–Muller turns two uniform draws into one normal value. NextDouble can return 0 but
        // not 1, so subtracting it from 1 keeps zero out of the logarithm.
        var u1 = 1.0 - _random.NextDouble();
        var u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2));
    }

    private static void Put(float[] img, int width, int x, int y, float r, float g, float b)
    {
        // Has no bounds check of its own; callers pass x and y from loops over the photo.
        var i = (y * width + x) * 3;
        img[i] = r;
        img[i + 1] = g;
        img[i + 2] = b;
    }

    private static float Lin(float channel) => Photo.Reader.Lab.ToLinear(channel);

    private static float Srgb(float linear) => Photo.Reader.Lab.FromLinear(linear);

    /// <summary>
    /// Averages along rows, then along columns, which equals a square average (5 × 5 for radius 2)
    /// with far fewer reads. Clamped indices repeat the border pixels, so the edges don't darken.
    /// Each pass writes to a separate buffer, because neighbours still need the unblurred values.
    /// </summary>
    private static float[] BoxBlur(float[] img, int width, int height, int radius)
    {
        var tmp = new float[img.Length];
        var output = new float[img.Length];
        var span = 2 * radius + 1;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                for (var c = 0; c < 3; c++)
                {
                    float sum = 0;
                    for (var k = -radius; k <= radius; k++) sum += img[(y * width + Math.Clamp(x + k, 0, width - 1)) * 3 + c];
                    tmp[(y * width + x) * 3 + c] = sum / span;
                }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                for (var c = 0; c < 3; c++)
                {
                    float sum = 0;
                    for (var k = -radius; k <= radius; k++) sum += tmp[(Math.Clamp(y + k, 0, height - 1) * width + x) * 3 + c];
                    output[(y * width + x) * 3 + c] = sum / span;
                }
        return output;
    }

    private sealed class ValueNoise
    {
        private readonly float[] _grid;
        private readonly int _size;

        public ValueNoise(Random random, int size)
        {
            _size = size;
            _grid = new float[size * size];
            // Takes size × size draws from the shared source, 576 for the surface texture.
            for (var i = 0; i < _grid.Length; i++) _grid[i] = (float)random.NextDouble();
        }

        public float At(float x, float y)
        {
            // Floor, unlike a plain cast, rounds negative coordinates down too, which keeps fx and
            // fy between 0 and 1.
            var x0 = (int)MathF.Floor(x);
            var y0 = (int)MathF.Floor(y);
            var fx = x - x0;
            var fy = y - y0;
            // The double remainder wraps negative indices as well: with size 24, -1 becomes 23.
            float G(int gx, int gy) => _grid[((gy % _size + _size) % _size) * _size + (gx % _size + _size) % _size];
            var top = G(x0, y0) * (1 - fx) + G(x0 + 1, y0) * fx;
            var bottom = G(x0, y0 + 1) * (1 - fx) + G(x0 + 1, y0 + 1) * fx;
            // Blends the four surrounding grid values, so the result stays between 0 and 1; Draw
            // subtracts 0.5 to centre it.
            return top * (1 - fy) + bottom * fy;
        }
    }
}
