namespace ResistorCalculator.PhotoSynth;

/// <summary>The surface a varied scene lies on.</summary>
internal enum VariedSurface { Plain, BrightWhite, Wood, LinedPaper, Diagram, Foil, Cloth }

/// <summary>
/// The choices of a varied scene, drawn once a photo: the surface and its colour, the light's colour temperature
/// (2,700 to 7,500 K) and how much of it the camera's white balance took away, the part's size in the frame (a
/// close-up that fills it, a small part far off, or between), its body colour among all real ones, glare on the
/// body and stronger blur.
/// </summary>
internal sealed record VariedScene(VariedSurface Surface, (byte R, byte G, byte B) SurfaceColour, float[] Cast, float LengthShare,
    (byte R, byte G, byte B) Body, float Glare, int Blur, float GrainAngle, float Pitch)
{
    private static readonly (byte R, byte G, byte B)[] Bodies =
    [
        (220, 196, 156), (208, 180, 140), (214, 172, 150), (196, 170, 128), (96, 150, 206), (60, 110, 190), (150, 190, 216),
        (160, 176, 190), (120, 172, 134), (70, 140, 110), (150, 100, 70), (170, 70, 60), (200, 120, 110), (235, 225, 205),
    ];

    public static VariedScene Draw(Random random)
    {
        var surface = (VariedSurface)random.Next(7);
        (byte, byte, byte) colour = surface switch
        {
            VariedSurface.BrightWhite => (250, 250, 248),
            VariedSurface.Wood => ((byte)random.Next(140, 210), (byte)random.Next(85, 140), (byte)random.Next(45, 95)),
            VariedSurface.LinedPaper or VariedSurface.Diagram => ((byte)random.Next(230, 252), (byte)random.Next(230, 250), (byte)random.Next(215, 245)),
            VariedSurface.Foil => ((byte)random.Next(150, 200), (byte)random.Next(150, 200), (byte)random.Next(155, 205)),
            VariedSurface.Cloth => ((byte)random.Next(30, 220), (byte)random.Next(30, 220), (byte)random.Next(30, 220)),
            _ => ((byte)random.Next(60, 240), (byte)random.Next(60, 240), (byte)random.Next(60, 240)),
        };
        var kelvin = 2700 + random.NextDouble() * 4800;
        var corrected = (float)random.NextDouble() * 0.85f;
        var cast = Illuminant(kelvin).Select(c => MathF.Pow(c, 1 - corrected)).ToArray();
        var size = random.NextDouble();
        var length = size < 0.3 ? 0.55f + 0.3f * (float)random.NextDouble() : size < 0.6 ? 0.1f + 0.08f * (float)random.NextDouble() : 0.2f + 0.3f * (float)random.NextDouble();
        return new VariedScene(surface, colour, cast, length, Bodies[random.Next(Bodies.Length)], random.NextDouble() < 0.35 ? 0.6f + (float)random.NextDouble() : 0,
            random.Next(0, 5), (float)(random.NextDouble() * Math.PI), 18 + 30 * (float)random.NextDouble());
    }

    /// <summary>
    /// The colour of a blackbody's light at <paramref name="kelvin"/> relative to daylight at 6,500 K, as linear RGB
    /// gains with green at one (a fit good to a few per cent over 2,000–10,000 K).
    /// </summary>
    private static float[] Illuminant(double kelvin)
    {
        var t = kelvin / 100;
        double r = t <= 66 ? 255 : 329.7 * Math.Pow(t - 60, -0.1332);
        double g = t <= 66 ? 99.47 * Math.Log(t) - 161.12 : 288.12 * Math.Pow(t - 60, -0.0755);
        double b = t >= 66 ? 255 : t <= 19 ? 0 : 138.52 * Math.Log(t - 10) - 305.04;
        float Lin(double v) => Photo.Reader.Lab.ToLinear((float)Math.Clamp(v, 1, 255));
        var (r0, g0, b0) = (Lin(255), Lin(254), Lin(250));
        var (lr, lg, lb) = (Lin(r) / r0, Lin(g) / g0, Lin(b) / b0);
        return [lr / lg, 1, lb / lg];
    }

    /// <summary>The surface's linear colour at a pixel, before light: its texture, lines or print.</summary>
    public (float R, float G, float B) SurfaceAt(int x, int y, float noise)
    {
        var (r, g, b) = (Lin(SurfaceColour.R), Lin(SurfaceColour.G), Lin(SurfaceColour.B));
        switch (Surface)
        {
            case VariedSurface.Wood:
                {
                    var u = x * MathF.Cos(GrainAngle) + y * MathF.Sin(GrainAngle);
                    var grain = 0.8f + 0.2f * MathF.Sin(u / 3.5f + 6 * noise) + 0.15f * (noise - 0.5f);
                    return (r * grain, g * grain, b * grain * 0.95f);
                }
            case VariedSurface.LinedPaper:
                {
                    var v = y % (int)Pitch;
                    if (v < 2) return (r * 0.55f, g * 0.7f, b);
                    if (x % 400 is > 80 and < 83) return (r, g * 0.5f, b * 0.55f);
                    return (r, g, b);
                }
            case VariedSurface.Diagram:
                {
                    var line = x % (int)(Pitch * 3) < 2 || y % (int)(Pitch * 2) < 2 || MathF.Abs((x + y) % (Pitch * 5) - 4) < 1.5f;
                    return line ? (r * 0.08f, g * 0.08f, b * 0.1f) : (r, g, b);
                }
            case VariedSurface.Foil:
                {
                    var streak = MathF.Pow(Math.Max(0, MathF.Sin((x * 0.7f + y) / 9f + 4 * noise)), 8);
                    return (r * (0.7f + 1.6f * streak), g * (0.7f + 1.6f * streak), b * (0.7f + 1.6f * streak));
                }
            case VariedSurface.Cloth:
                {
                    var weave = 0.85f + 0.15f * MathF.Sin(x * 1.3f) * MathF.Sin(y * 1.3f);
                    return (r * weave, g * weave, b * weave);
                }
            default:
                return (r, g, b);
        }
    }

    private static float Lin(float channel) => Photo.Reader.Lab.ToLinear(channel);
}
