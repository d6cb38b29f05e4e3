namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// A band found along a body: where it starts and ends (photo pixels from the body's centre), its colour and how
/// far that stands from the body's; a weak one stood out only faintly and may be the body's own shading.
/// </summary>
internal sealed record FoundBand(float Start, float End, float[] Linear, Lab Colour, float Contrast, bool Weak = false)
{
    public float Middle => (Start + End) / 2;
}
