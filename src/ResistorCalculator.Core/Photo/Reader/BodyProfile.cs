namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// The colour along a body's axis: sample <c>i</c> lies <see cref="Along"/>[i] photo pixels from the body's centre;
/// its colour is the per-channel median over lines parallel to the axis that are neither a highlight nor a shadow.
/// </summary>
internal sealed class BodyProfile
{
    public BodyProfile(float[] along, float[][] linear, Lab[] colours, float[] sheen)
    {
        Along = along;
        Linear = linear;
        Colours = colours;
        Sheen = sheen;
    }

    /// <summary>Per sample, how much lighter the second lightest line is than the median line.</summary>
    public float[] Sheen { get; }

    public float[] Along { get; }

    /// <summary>Linear red, green, blue per sample.</summary>
    public float[][] Linear { get; }

    public Lab[] Colours { get; }

    public int Count => Along.Length;
}
