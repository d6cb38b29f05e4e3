namespace ResistorCalculator.Toolkit;

/// <summary>
/// Pixels for <see cref="ICanvas.DrawImage"/>: 8-bit RGBA, rows top to bottom. Never changed once made, so a
/// backend may keep one texture per instance, and two frames drawing the same instance look the same.
/// </summary>
public sealed class RasterImage
{
    /// <summary>Wraps <paramref name="rgba"/>, exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes.</summary>
    public RasterImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException("Four bytes a pixel are needed.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels.</summary>
    public byte[] Rgba { get; }
}
