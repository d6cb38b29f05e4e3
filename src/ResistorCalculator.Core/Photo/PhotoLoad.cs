namespace ResistorCalculator.Photo;

/// <summary>A decoded photo, or why there is none; <see cref="Width"/> and <see cref="Height"/> are the header's when it was read.</summary>
public sealed record PhotoLoad(PhotoImage? Image, PhotoLoadError? Error, int Width = 0, int Height = 0)
{
    /// <summary>True when there is an image.</summary>
    public bool Succeeded => Image is not null;

    /// <summary>A load that failed.</summary>
    public static PhotoLoad Failed(PhotoLoadError error, int width = 0, int height = 0) => new(null, error, width, height);
}
