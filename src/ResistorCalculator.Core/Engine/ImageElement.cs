namespace ResistorCalculator.Engine;

/// <summary>A user-interface image whose tint can be set and which can be enabled.</summary>
public sealed class ImageElement
{
    /// <summary>Creates an image with the given tint, white by default.</summary>
    public ImageElement(Rgba32? tint = null, bool enabled = true)
    {
        Tint = tint ?? Rgba32.White;
        Enabled = enabled;
    }

    /// <summary>The colour the image is drawn in; alpha 0 draws nothing.</summary>
    public Rgba32 Tint { get; private set; }

    /// <summary>True while the image is drawn at all.</summary>
    public bool Enabled { get; private set; }

    /// <summary>Sets the tint.</summary>
    public void SetTint(Rgba32 tint) => Tint = tint;

    /// <summary>Enables or disables the image.</summary>
    public void SetEnabled(bool enabled) => Enabled = enabled;
}
