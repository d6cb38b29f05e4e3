using StbImageWriteSharp;

namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>
/// Turns the scene's linear light into a JPEG file as a camera does: the lamp's colour (2,700 to 7,500 K, a tint
/// off the blackbody line) partly taken away by white balance, exposure, a tone curve and saturation of its own,
/// sensor noise and JPEG loss.
/// </summary>
internal static class Camera
{
    public static byte[] Develop(float[] img, int width, int height, Random random, float exposure)
    {
        var kelvin = random.Range(2700, 7500);
        var corrected = random.Chance(0.5) ? random.Range(0.6f, 0.95f) : random.Range(0, 0.6f);
        var tint = random.Range(-0.06f, 0.06f);
        var cast = Illuminant(kelvin).Select(c => MathF.Pow(c, 1 - corrected)).ToArray();
        cast[1] *= 1 + tint;
        var gamma = random.Range(0.85f, 1.15f);
        var saturation = random.Range(0.8f, 1.35f);
        // A dim scene is lifted by gain, which lifts the sensor's noise too.
        var noise = (random.Chance(0.3) ? random.Range(3, 9) : random.Range(0, 3)) * (exposure < 0.65f ? 1.8f : 1);
        var chroma = random.Range(0.2f, 0.8f);
        var bytes = new byte[width * height * 3];
        Span<float> s = stackalloc float[3];
        for (var p = 0; p < width * height; p++)
        {
            var i = p * 3;
            for (var c = 0; c < 3; c++) s[c] = 255 * MathF.Pow(Srgb(img[i + c] * cast[c] * exposure) / 255, gamma);
            var luma = 0.3f * s[0] + 0.59f * s[1] + 0.11f * s[2];
            // Shot noise grows with the signal, read noise does not; part of it differs between the channels.
            var sigma = noise * (0.5f + 0.5f * MathF.Sqrt(Math.Max(0, luma) / 128));
            var common = Gaussian(random) * sigma;
            for (var c = 0; c < 3; c++)
            {
                var v = luma + (s[c] - luma) * saturation + common * (1 - chroma) + Gaussian(random) * sigma * chroma;
                bytes[i + c] = (byte)Math.Clamp(MathF.Round(v), 0, 255);
            }
        }
        using var output = new MemoryStream();
        var quality = random.Chance(0.25) ? random.Next(25, 55) : random.Next(55, 96);
        new ImageWriter().WriteJpg(bytes, width, height, ColorComponents.RedGreenBlue, output, quality);
        return output.ToArray();
    }

    private static float Srgb(float linear)
    {
        var v = Math.Clamp(linear, 0, 1);
        return 255 * (v <= 0.0031308f ? 12.92f * v : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f);
    }

    private static float Gaussian(Random random)
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2));
    }

    /// <summary>
    /// The colour of a blackbody's light at <paramref name="kelvin"/> relative to daylight at 6,500 K, as linear RGB
    /// gains with green at one (a fit good to a few per cent over 2,000–10,000 K).
    /// </summary>
    public static float[] Illuminant(double kelvin)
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
}
