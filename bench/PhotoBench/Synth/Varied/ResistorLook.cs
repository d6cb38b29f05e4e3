using ResistorCalculator.Resistors;

namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>How a resistor's body is made: carbon film with bulbous ends, or metal film, nearly a cylinder.</summary>
internal enum BodyKind { Carbon, MetalFilm }

/// <summary>
/// One resistor's look: its value, body, where each band lies along it (0 at the reading's start, 1 at the other
/// cap), the band paints, how much its lacquer reflects the lamp (carbon bodies less than metal film) and how ragged the band edges are.
/// </summary>
internal sealed record ResistorLook(SynthTruth Truth, BodyKind Kind, float[] Body, (float Start, float End)[] Bands, float[][] Paints,
    float Bulb, float Gloss, float Wobble, float LengthOverDiameter)
{
    private static readonly (int R, int G, int B)[] CarbonBodies =
        [(222, 198, 158), (208, 180, 140), (214, 172, 150), (196, 170, 128), (232, 214, 178), (186, 150, 110), (150, 100, 70), (120, 78, 52), (176, 64, 54), (200, 110, 100), (236, 228, 210)];

    private static readonly (int R, int G, int B)[] MetalBodies =
        [(92, 148, 206), (60, 110, 190), (40, 80, 160), (150, 190, 216), (120, 172, 134), (70, 140, 110), (40, 110, 80), (160, 176, 190), (210, 190, 150), (196, 120, 110)];

    public static ResistorLook Draw(Random random, float wear, float saturation)
    {
        var kind = random.Chance(0.5) ? BodyKind.Carbon : BodyKind.MetalFilm;
        var count = kind == BodyKind.Carbon ? 3 + random.Pick(0.1, 0.78, 0.1, 0.02) : 3 + random.Pick(0.02, 0.2, 0.63, 0.15);
        var truth = VariedValue.Draw(random, count);
        var pick = kind == BodyKind.Carbon ? CarbonBodies[random.Next(CarbonBodies.Length)] : MetalBodies[random.Next(MetalBodies.Length)];
        var shade = random.Range(0.85f, 1.12f);
        var body = Shapes.Linear(pick.R, pick.G, pick.B).Select(c => c * shade * random.Range(0.95f, 1.05f)).ToArray();
        // Makers' paints differ in hue as well: the part's whole set turns a little round the grey axis.
        var hue = random.Range(-0.14f, 0.14f);
        return new ResistorLook(truth, kind, body, Layout(random, kind, count), truth.Bands.Select(b => Turn(PaintOf(random, b, wear, saturation), hue)).ToArray(),
            kind == BodyKind.Carbon ? random.Range(0.08f, 0.22f) : random.Range(0.02f, 0.08f), kind == BodyKind.Carbon ? random.Range(0.3f, 1) : random.Range(0.6f, 1.4f),
            kind == BodyKind.Carbon ? random.Range(0, 0.012f) : random.Range(0, 0.005f), random.Range(2.4f, 3.6f));
    }

    /// <summary>
    /// Where the bands lie: the value's bands grouped from near the first cap, the tolerance set apart towards the
    /// other cap, a coefficient band after it; three-band parts leave the far end bare.
    /// </summary>
    private static (float, float)[] Layout(Random random, BodyKind kind, int count)
    {
        // Metal film parts carry narrower bands than carbon ones.
        var width = random.Range(0.055f, 0.1f) * (count >= 5 ? 0.85f : 1) * (kind == BodyKind.MetalFilm ? 0.9f : 1);
        var first = random.Range(0.1f, 0.22f);
        var gap = random.Range(0.025f, 0.07f);
        var bands = new (float, float)[count];
        var value = count switch { 3 => 3, 4 => 3, _ => 4 };
        for (var i = 0; i < value; i++)
        {
            var start = first + i * (width + gap);
            bands[i] = (start, start + width);
        }
        var end = random.Range(0.8f, 0.9f);
        if (count == 4) bands[3] = (end - width, end);
        if (count == 5)
        {
            var tolerance = Math.Max(bands[3].Item2 + gap * random.Range(1, 2.2f), end - width);
            bands[4] = (tolerance, tolerance + width);
        }
        if (count == 6)
        {
            var tolerance = bands[3].Item2 + gap * random.Range(1.2f, 2f);
            bands[4] = (tolerance, tolerance + width);
            var coefficientWidth = width * random.Range(1, 1.5f);
            var coefficient = Math.Max(tolerance + width + gap, end - coefficientWidth);
            bands[5] = (coefficient, coefficient + coefficientWidth);
        }
        // A squeezed layout is pushed back inside the body.
        var last = bands.Max(b => b.Item2);
        if (last > 0.93f)
        {
            var k = (0.93f - first) / (last - first);
            bands = bands.Select(b => (first + (b.Item1 - first) * k, first + (b.Item2 - first) * k)).ToArray();
        }
        return bands;
    }

    /// <summary>A band's paint in linear light, somewhere between the clean colour and the worn one, with this part's saturation.</summary>
    private static float[] PaintOf(Random random, BandColour colour, float wear, float saturation)
    {
        var clean = PhotoSynthesizer.PaintOf(colour);
        var worn = PhotoSynthesizer.WornPaintOf(colour);
        var w = Math.Clamp(wear + random.Range(-0.15f, 0.15f), 0, 1);
        var linear = Shapes.Linear(clean.R, clean.G, clean.B).Zip(Shapes.Linear(worn.R, worn.G, worn.B), (a, b) => a * (1 - w) + b * w).ToArray();
        var grey = (linear[0] + linear[1] + linear[2]) / 3;
        var k = random.Range(0.88f, 1.12f);
        return linear.Select(c => Math.Max(0.002f, k * (grey + (c - grey) * saturation) * random.Range(0.94f, 1.06f))).ToArray();
    }

    /// <summary>The colour turned by <paramref name="angle"/> radians round the grey axis, its lightness and saturation kept.</summary>
    private static float[] Turn(float[] c, float angle)
    {
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        var k = (1 - cos) / 3;
        var s3 = sin / MathF.Sqrt(3);
        // Rodrigues' rotation about (1, 1, 1) / √3.
        return
        [
            Math.Max(0.002f, c[0] * (cos + k) + c[1] * (k - s3) + c[2] * (k + s3)),
            Math.Max(0.002f, c[0] * (k + s3) + c[1] * (cos + k) + c[2] * (k - s3)),
            Math.Max(0.002f, c[0] * (k - s3) + c[1] * (k + s3) + c[2] * (cos + k)),
        ];
    }

    public bool Metal(int band) => Truth.Bands[band] is BandColour.Gold or BandColour.Silver;
}
