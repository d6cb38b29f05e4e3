using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>Where the photo page stands with the last photo brought.</summary>
public enum PhotoStage
{
    /// <summary>No photo brought yet.</summary>
    Waiting,
    /// <summary>A photo is being decoded and read off the frame loop.</summary>
    Reading,
    /// <summary>The file gave no photo (<see cref="PhotoMemory.LoadError"/>), or the photo no reading.</summary>
    Failed,
    /// <summary>The photo was read.</summary>
    Read,
}

/// <summary>
/// The photo page's state, kept for the run in memory so that leaving the page and coming back shows the same
/// photo and the colours the person corrected. A file that gives no photo leaves the photo shown before, its
/// reading and its bands as they were. Changed only on the main thread.
/// </summary>
public sealed class PhotoMemory
{
    /// <summary>The session's photo reader; its workers read one photo at a time through it.</summary>
    internal PhotoReader Reader { get; } = new();

    /// <summary>Held by the worker that decodes and reads a photo, so that a session decodes one photo at a time.</summary>
    internal SemaphoreSlim OneAtATime { get; } = new(1, 1);

    /// <summary>The path brought from outside the page (command line, a dropped file) that the page opens when it starts.</summary>
    public string? Pending { get; set; }

    /// <summary>The file last brought: the one being read, the one shown, or the one that gave no photo.</summary>
    public string? Path { get; internal set; }

    /// <summary>Where the page stands with the file last brought.</summary>
    public PhotoStage Stage { get; internal set; }

    /// <summary>How far the photo being read has got; meaningful while <see cref="Stage"/> is <see cref="PhotoStage.Reading"/>.</summary>
    public PhotoProgress Progress { get; internal set; }

    /// <summary>Counts the frames' pulses while a photo is read, so the progress indication moves.</summary>
    public int Pulse { get; internal set; }

    /// <summary>The size of the photo shown.</summary>
    public (int Width, int Height) Size { get; internal set; }

    /// <summary>Why the file last brought gave no photo; null when it gave one.</summary>
    public PhotoLoadError? LoadError { get; internal set; }

    /// <summary>The photo shown, reduced for the screen.</summary>
    public RasterImage? Picture { get; internal set; }

    /// <summary>What the reader made of the photo shown.</summary>
    public PhotoReading? Reading { get; internal set; }

    /// <summary>
    /// The resistors of a photo of several that the person picks one of by a click, from the photo's first reading;
    /// they stay while the one picked is read and shown, so another can be picked.
    /// </summary>
    public IReadOnlyList<PhotoBody> Bodies { get; internal set; } = [];

    /// <summary>The index in <see cref="Bodies"/> of the one picked and read; null while none is.</summary>
    public int? Chosen { get; internal set; }

    /// <summary>The decoded photo, kept only while it has <see cref="Bodies"/> to read one of.</summary>
    internal PhotoImage? Photo { get; set; }

    /// <summary>True while the photo shown waits for the person to pick one of its resistors.</summary>
    public bool Picking => Bodies.Count > 0 && Reading is { Error: PhotoReadError.SeveralResistors };

    /// <summary>The band colours in reading order: the best reading's, then as the person changed them.</summary>
    public BandColour[] Bands { get; internal set; } = [];

    /// <summary>
    /// The reader's other readings worth offering, likeliest first, at most two: while its best reading is unsure, or
    /// once the person corrected a band (the reader's own best is then one of them). The bands shown now are never
    /// offered again.
    /// </summary>
    public IReadOnlyList<PhotoCandidate> Alternatives =>
        HasReading && Reading is { Best: { } best } reading && (best.Confidence < SureEnough || !best.Bands.Colors.SequenceEqual(Bands))
            ? [.. reading.Candidates.Where(c => c.Confidence >= WorthOffering && !c.Bands.Colors.SequenceEqual(Bands)).Take(2)]
            : [];

    // A best reading this likely needs no alternatives; one less likely than this is not worth a button.
    private const double SureEnough = 0.9, WorthOffering = 0.03;

    /// <summary>True when the photo shown has a reading whose bands can be changed and used.</summary>
    public bool HasReading => Reading is { Error: null, Bands.Count: > 0 } && Bands.Length > 0;

    /// <summary>True after "Abrir…" found no file chooser on the desktop, until a photo is brought.</summary>
    public bool NoChooser { get; internal set; }

    /// <summary>Grows with every change, so a page built later still notices an answer that came in meanwhile.</summary>
    public int Version { get; internal set; }

    /// <summary>Counts the photos asked for, so the work and the answer for an older one are dropped; read by the worker too.</summary>
    internal int Generation;
}
