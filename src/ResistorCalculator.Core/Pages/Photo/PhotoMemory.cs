using ResistorCalculator.Calculator;
using ResistorCalculator.Photo;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>Where the photo page stands.</summary>
public enum PhotoStage
{
    /// <summary>No photo brought yet.</summary>
    Waiting,
    /// <summary>A photo is being decoded and read off the frame loop.</summary>
    Reading,
    /// <summary>The file gave no photo, or the photo no reading.</summary>
    Failed,
    /// <summary>The photo was read.</summary>
    Read,
}

/// <summary>
/// The photo page's state, kept for the run in memory so that leaving the page and coming back shows the same
/// photo and the colours the person corrected. Changed only on the main thread.
/// </summary>
public sealed class PhotoMemory
{
    /// <summary>The path brought from outside the page (command line, a dropped file) that the page opens when it starts.</summary>
    public string? Pending { get; set; }

    /// <summary>The file shown or being read.</summary>
    public string? Path { get; internal set; }

    /// <summary>Where the page stands.</summary>
    public PhotoStage Stage { get; internal set; }

    /// <summary>The photo's size, when its header was read.</summary>
    public (int Width, int Height) Size { get; internal set; }

    /// <summary>Why the file gave no photo.</summary>
    public PhotoLoadError? LoadError { get; internal set; }

    /// <summary>The photo as shown, reduced for the screen.</summary>
    public RasterImage? Picture { get; internal set; }

    /// <summary>What the reader made of the photo.</summary>
    public PhotoReading? Reading { get; internal set; }

    /// <summary>The band colours in reading order: the best reading's, then as the person changed them.</summary>
    public ColourCode[] Bands { get; internal set; } = [];

    /// <summary>Counts the photos asked for, so the answer for an older one is dropped.</summary>
    internal int Generation { get; set; }
}
