namespace ResistorCalculator.Photo.Reader;

/// <summary>A colour in CIE L*a*b* (D65), where equal distances look about equally different.</summary>
public readonly record struct Lab(float L, float A, float B)
{
    private static readonly float[] Linear = BuildLinear();

    /// <summary>The sRGB value of an 8-bit channel on a 0 to 1 linear scale.</summary>
    public static float ToLinear(byte channel) => Linear[channel];

    /// <summary>The linear value (0 to 1) of an sRGB channel given on a 0 to 255 scale, fractional values allowed.</summary>
    public static float ToLinear(float channel)
    {
        var c = Math.Clamp(channel / 255f, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>The 8-bit sRGB value of a linear channel.</summary>
    public static byte FromLinear(float linear)
    {
        var c = Math.Clamp(linear, 0f, 1f);
        var s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(s * 255f), 0, 255);
    }

    /// <summary>The colour of linear RGB values (0 to 1).</summary>
    public static Lab FromLinearRgb(float r, float g, float b)
    {
        var x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        var z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        var fx = F(x);
        var fy = F(y);
        var fz = F(z);
        return new Lab(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>The colour of 8-bit sRGB values, fractional values allowed.</summary>
    public static Lab FromSrgb(float r, float g, float b) => FromLinearRgb(ToLinear(r), ToLinear(g), ToLinear(b));

    /// <summary>The linear RGB values of this colour, unclamped.</summary>
    public (float R, float G, float B) ToLinearRgb()
    {
        var fy = (L + 16f) / 116f;
        var fx = fy + A / 500f;
        var fz = fy - B / 200f;
        var x = FInverse(fx) * 0.95047f;
        var y = FInverse(fy);
        var z = FInverse(fz) * 1.08883f;
        return (3.2406f * x - 1.5372f * y - 0.4986f * z,
            -0.9689f * x + 1.8758f * y + 0.0415f * z,
            0.0557f * x - 0.2040f * y + 1.0570f * z);
    }

    /// <summary>The 8-bit sRGB values of this colour, clamped into the gamut.</summary>
    public (byte R, byte G, byte B) ToSrgb()
    {
        var (r, g, b) = ToLinearRgb();
        return (FromLinear(r), FromLinear(g), FromLinear(b));
    }

    /// <summary>Chroma: how far from grey.</summary>
    public float Chroma => MathF.Sqrt(A * A + B * B);

    /// <summary>The distance to <paramref name="other"/>, with lightness weighted by <paramref name="lightWeight"/>: shading changes lightness most.</summary>
    public float Distance(Lab other, float lightWeight = 1f)
    {
        var dl = (L - other.L) * lightWeight;
        var da = A - other.A;
        var db = B - other.B;
        return MathF.Sqrt(dl * dl + da * da + db * db);
    }

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;

    private static float FInverse(float f) => f > 0.2069f ? f * f * f : (f - 16f / 116f) / 7.787f;

    private static float[] BuildLinear()
    {
        var table = new float[256];
        for (var i = 0; i < 256; i++) table[i] = ToLinear((float)i);
        return table;
    }
}
