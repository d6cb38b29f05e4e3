namespace ResistorCalculator.Engine;

/// <summary>A colour of four 8-bit channels; alpha 0 is fully transparent.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque white, the neutral tint of an image that nothing has tinted.</summary>
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <inheritdoc />
    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
