namespace ResistorCalculator.Photo;

/// <summary>The steps of opening and reading a photo, in their order, for a progress indication.</summary>
public enum PhotoStep
{
    /// <summary>The file's bytes are read.</summary>
    Opening,
    /// <summary>The pixels are decoded and turned upright.</summary>
    Decoding,
    /// <summary>The reader looks for the resistor and its bands.</summary>
    Reading,
    /// <summary>The photo is reduced for the screen.</summary>
    Preparing,
}

/// <summary>How far opening a photo has gone: the step under way and the photo's size in pixels once its header was read.</summary>
public readonly record struct PhotoProgress(PhotoStep Step, long Pixels)
{
    // The share of the whole work done when each step starts, as a large photo spends it.
    private static readonly double[] Starts = [0, 0.05, 0.65, 0.9];

    /// <summary>The share of the work done before this step, 0 to 1.</summary>
    public double Done => Starts[(int)Step];

    /// <summary>The share of the work done once this step ends, 0 to 1.</summary>
    public double DoneAfter => (int)Step + 1 < Starts.Length ? Starts[(int)Step + 1] : 1;
}
