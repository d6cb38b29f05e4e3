namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// A band found along a body: where it starts and ends (photo pixels from the body's centre), its colour and how
/// far that stands from the body's; a weak one stood out only faintly and may be the body's own shading.
/// <see cref="Sheen"/> is how much more than the body it shines across its width.
/// </summary>
internal sealed record FoundBand(float Start, float End, float[] Linear, Lab Colour, float Contrast, bool Weak = false, float Sheen = 0)
{
    public float Middle => (Start + End) / 2;
}
