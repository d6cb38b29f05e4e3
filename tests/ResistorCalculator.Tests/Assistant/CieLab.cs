using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Assistant;

/// <summary>CIELAB coordinates of sRGB colours (D65 white) and the CIE76 colour difference between them.</summary>
public readonly record struct CieLab(double L, double A, double B)
{
    private const double WhiteX = 0.95047;
    private const double WhiteY = 1.0;
    private const double WhiteZ = 1.08883;

    /// <summary>The CIELAB coordinates of an sRGB colour; alpha is ignored.</summary>
    public static CieLab From(Rgba32 color)
    {
        var r = Linear(color.R);
        var g = Linear(color.G);
        var b = Linear(color.B);
        var x = 0.4124564 * r + 0.3575761 * g + 0.1804375 * b;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = 0.0193339 * r + 0.1191920 * g + 0.9503041 * b;
        var fx = F(x / WhiteX);
        var fy = F(y / WhiteY);
        var fz = F(z / WhiteZ);
        return new CieLab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The CIE76 difference ΔE*ab: the Euclidean distance in CIELAB. About 2.3 is just noticeable.</summary>
    public static double DeltaE76(Rgba32 first, Rgba32 second)
    {
        var p = From(first);
        var q = From(second);
        return Math.Sqrt(Square(p.L - q.L) + Square(p.A - q.A) + Square(p.B - q.B));
    }

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double F(double t)
    {
        const double delta = 6.0 / 29.0;
        return t > delta * delta * delta ? Math.Cbrt(t) : t / (3 * delta * delta) + 4.0 / 29.0;
    }

    private static double Square(double v) => v * v;
}
