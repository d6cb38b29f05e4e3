namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Per-channel gains in linear light that undo the colour and level of the photo's light. A near-grey surface
/// around the body is the reference: it is turned neutral and brought to a fixed lightness. A coloured surface
/// says nothing about the light, so then the body's own colour, averaged with the photo's mean (grey world),
/// moves the balance only half way.
/// </summary>
internal readonly record struct WhiteBalance(float R, float G, float B)
{
    private const float TargetY = 0.7f;

    public static WhiteBalance From(Lab surface, LabImage image)
    {
        var (r, g, b) = surface.ToLinearRgb();
        if (surface.Chroma < 22 && surface.L > 35 && r > 0 && g > 0 && b > 0)
        {
            var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
            var level = Math.Clamp(TargetY / y, 0.5f, 4f);
            return new WhiteBalance(y / r * level, y / g * level, y / b * level);
        }
        double mr = 0, mg = 0, mb = 0;
        for (var i = 0; i < image.R.Length; i++)
        {
            mr += image.R[i];
            mg += image.G[i];
            mb += image.Bl[i];
        }
        var my = 0.2126 * mr + 0.7152 * mg + 0.0722 * mb;
        if (mr <= 0 || mg <= 0 || mb <= 0) return new WhiteBalance(1, 1, 1);
        float Half(double m) => (float)Math.Clamp(Math.Sqrt(my / m), 0.7, 1.4);
        return new WhiteBalance(Half(mr), Half(mg), Half(mb));
    }

    public Lab Apply(float[] linear) => Lab.FromLinearRgb(linear[0] * R, linear[1] * G, linear[2] * B);
}
