using System.Collections;
using ResistorCalculator.Engine;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo page's controller: opens a photo off the frame loop (decoding and reading on a worker, each step
/// and the answer posted back to the main thread), lets the person cycle a band's colour or pick another
/// reading, and hands the bands to the calculator, which sets them through its own band-count button and
/// dropdowns. One photo of a session is decoded at a time, so photos brought in a row never hold several photos' memory.
/// </summary>
public sealed class PhotoOpener : Component
{
    /// <summary>Seconds between two steps of the progress indication while a photo is read.</summary>
    private const float PulseSeconds = 0.1f;

    private int _seen = -1;

    /// <summary>The page's state; set by the scene before start-up.</summary>
    public PhotoMemory? Memory { get; set; }

    /// <summary>Where the calculator's bands are kept between its visits; set by the scene before start-up.</summary>
    public ResistorMemory? Resistor { get; set; }

    /// <summary>The desktop's file chooser, or null when it has none; set by the scene before start-up.</summary>
    public IFileChooser? Files { get; set; }

    /// <summary>Raised on the main thread when "Abrir…" found no file chooser: the path field is the way left.</summary>
    public event Action? NoChooser;

    /// <summary>Raised on the main thread whenever the state changed.</summary>
    public event Action? Changed;

    /// <inheritdoc />
    public override void Start()
    {
        if (Memory is null) return;
        if (Memory.Pending is { } pending)
        {
            Memory.Pending = null;
            // A dropped address of another computer's file comes as the address, to be refused with that reason.
            if (!pending.StartsWith('/') && PhotoPath.OtherComputer(pending) is not null) Open(pending);
            else OpenFile(pending);
        }
        else if (Memory.Stage == PhotoStage.Reading) Host.Scheduler.StartRoutine(this, Pulse(Memory, Memory.Generation));
        Notify();
    }

    /// <summary>Tells the page of changes made off its own calls: a worker's answer, a pulse of the progress indication.</summary>
    public override void Update()
    {
        if (Memory is not null && Memory.Version != _seen) Notify();
    }

    /// <summary>
    /// Starts reading the photo that <paramref name="text"/> names (a path, or a file address as a file manager
    /// copies it); false when it names none. The photo shown stays until the new one has been decoded. An address of a
    /// file on another computer is refused with that reason.
    /// </summary>
    public bool Open(string? text)
    {
        if (PhotoPath.From(text) is { } path) return OpenFile(path);
        if (PhotoPath.OtherComputer(text) is null || Memory is not { } memory) return false;
        Interlocked.Increment(ref memory.Generation);
        memory.Path = text!.Trim();
        memory.Stage = PhotoStage.Failed;
        memory.LoadError = PhotoLoadError.OnAnotherComputer;
        Touch(memory);
        return true;
    }

    /// <summary>
    /// Starts reading the file at <paramref name="path"/> exactly as given: a dropped file or one named on the command
    /// line is a path, whatever characters its name has (quotes, a leading "#", a line break), never text to interpret.
    /// </summary>
    public bool OpenFile(string path)
    {
        if (Memory is null || path.Length == 0) return false;
        var memory = Memory;
        var generation = Interlocked.Increment(ref memory.Generation);
        memory.Path = path;
        memory.NoChooser = false;
        memory.Stage = PhotoStage.Reading;
        memory.Progress = new PhotoProgress(PhotoStep.Opening, 0);
        memory.LoadError = null;
        Touch(memory);
        var host = Host;
        InTurn(memory, generation, () =>
        {
            var (load, reading, picture) = Work(path, memory.Reader, progress => host.Post(() => Progressed(memory, generation, progress)),
                () => Volatile.Read(ref memory.Generation) != generation);
            return () => Finish(memory, generation, load, reading, picture);
        });
        return true;
    }

    /// <summary>
    /// Runs <paramref name="work"/> off the frame loop, one photo's work at a time, and posts what it returns to the main
    /// thread. Work superseded by a newer photo or pick while it waited its turn is not done at all.
    /// </summary>
    private void InTurn(PhotoMemory memory, int generation, Func<Action> work)
    {
        var host = Host;
        host.Scheduler.StartRoutine(this, Pulse(memory, generation));
        Task.Run(async () =>
        {
            await memory.OneAtATime.WaitAsync().ConfigureAwait(false);
            try
            {
                if (Volatile.Read(ref memory.Generation) != generation) return;
                host.Post(work());
            }
            catch (OperationCanceledException)
            {
                // A newer photo was brought; its answer is the one to show.
            }
            finally
            {
                memory.OneAtATime.Release();
            }
        });
    }

    /// <summary>
    /// Shows the desktop's file chooser for <paramref name="request"/> and opens the photo chosen. The chooser runs off
    /// the frame loop, which goes on drawing while the person chooses; its answer comes back on the main thread. A
    /// chooser closed without a choice changes nothing; no chooser at all says so and leaves the path field to type in.
    /// </summary>
    public void Browse(FileRequest request)
    {
        if (Memory is not { } memory) return;
        if (Files is not { } files)
        {
            ChooserMissing(memory);
            return;
        }
        var host = Host;
        Task.Run(async () =>
        {
            var answer = await files.Choose(request).ConfigureAwait(false);
            host.Post(() =>
            {
                if (answer is { Outcome: FileChoiceOutcome.Chosen, Path: { Length: > 0 } path }) OpenFile(path);
                else if (answer.Outcome == FileChoiceOutcome.Unavailable) ChooserMissing(memory);
            });
        });
    }

    private void ChooserMissing(PhotoMemory memory)
    {
        memory.NoChooser = true;
        Touch(memory);
        NoChooser?.Invoke();
    }

    /// <summary>
    /// Reads resistor <paramref name="index"/> of <see cref="PhotoMemory.Bodies"/> off the frame loop, as a photo is read,
    /// and shows its reading; the bodies stay to pick another.
    /// </summary>
    public void Pick(int index)
    {
        if (Memory is not { Photo: { } photo } memory || index < 0 || index >= memory.Bodies.Count) return;
        var body = memory.Bodies[index];
        var generation = Interlocked.Increment(ref memory.Generation);
        memory.Stage = PhotoStage.Reading;
        memory.Progress = new PhotoProgress(PhotoStep.Reading, (long)photo.Width * photo.Height);
        memory.LoadError = null;
        Touch(memory);
        InTurn(memory, generation, () =>
        {
            PhotoReading reading;
            try
            {
                reading = memory.Reader.ReadBody(photo, body);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                reading = PhotoReading.Failed(PhotoReadError.NoResistor);
            }
            return () => Picked(memory, generation, index, reading);
        });
    }

    private static void Picked(PhotoMemory memory, int generation, int index, PhotoReading reading)
    {
        if (generation != memory.Generation) return;
        memory.Chosen = index;
        memory.Reading = reading;
        memory.Bands = reading.Best?.Bands.Colors.ToArray() ?? [];
        memory.Stage = reading.Best is null ? PhotoStage.Failed : PhotoStage.Read;
        memory.Version++;
    }

    /// <summary>Moves the colour of band <paramref name="index"/> (reading order) to the next colour.</summary>
    public void Cycle(int index)
    {
        if (Memory is not { HasReading: true } memory || index < 0 || index >= memory.Bands.Length) return;
        var bands = memory.Bands.ToArray();
        bands[index] = (BandColour)(((int)bands[index] + 1) % Enum.GetValues<BandColour>().Length);
        memory.Bands = bands;
        Touch(memory);
    }

    /// <summary>Takes alternative <paramref name="number"/> (from 1) of <see cref="PhotoMemory.Alternatives"/>.</summary>
    public void Choose(int number)
    {
        if (Memory is not { HasReading: true } memory || number < 1 || number > memory.Alternatives.Count) return;
        memory.Bands = memory.Alternatives[number - 1].Bands.Colors.ToArray();
        Touch(memory);
    }

    /// <summary>The resistor the bands shown state now, with the problems when they state none.</summary>
    public DecodedReading? Current => Memory is { HasReading: true, Bands.Length: >= 3 and <= 6 } memory
        ? BandDecoder.Decode(new BandReading(memory.Bands.Length, memory.Bands))
        : null;

    /// <summary>Sets the calculator to the bands shown and opens it; false when the bands state no resistor.</summary>
    public bool Use()
    {
        if (Current is not { IsValid: true } current || Resistor is null) return false;
        Resistor.Last = current.Reading;
        Host.Scenes.LoadSceneAsync(ScenePages.Pagina1);
        return true;
    }

    /// <summary>Decodes, reads and reduces the photo at <paramref name="path"/>.</summary>
    private static (PhotoLoad Load, PhotoReading? Reading, RasterImage? Picture) Work(string path, PhotoReader reader, Action<PhotoProgress> progress, Func<bool> superseded)
    {
        var (load, reading) = PhotoOpening.Read(path, reader, progress, superseded);
        if (load.Image is not { } image || reading is null) return (load, null, null);
        if (superseded()) throw new OperationCanceledException();
        progress(new PhotoProgress(PhotoStep.Preparing, (long)image.Width * image.Height));
        return (load, reading, PhotoRaster.Of(image));
    }

    private static IEnumerator Pulse(PhotoMemory memory, int generation)
    {
        while (memory.Generation == generation && memory.Stage == PhotoStage.Reading)
        {
            yield return new WaitForSeconds(PulseSeconds);
            memory.Pulse++;
            memory.Version++;
        }
    }

    private static void Progressed(PhotoMemory memory, int generation, PhotoProgress progress)
    {
        if (generation != memory.Generation || memory.Stage != PhotoStage.Reading) return;
        memory.Progress = progress;
        memory.Version++;
    }

    private static void Finish(PhotoMemory memory, int generation, PhotoLoad load, PhotoReading? reading, RasterImage? picture)
    {
        if (generation != memory.Generation) return;
        memory.LoadError = load.Error;
        if (load.Image is null || reading is null || picture is null)
        {
            memory.Stage = PhotoStage.Failed;
            memory.Version++;
            return;
        }
        memory.Size = (load.Width, load.Height);
        memory.Picture = picture;
        memory.Reading = reading;
        memory.Bands = reading.Best?.Bands.Colors.ToArray() ?? [];
        memory.Stage = reading.Best is null ? PhotoStage.Failed : PhotoStage.Read;
        // A photo of several resistors is kept to read the one the person picks; any other is let go.
        memory.Bodies = reading.Bodies;
        memory.Chosen = null;
        memory.Photo = reading.Bodies.Count > 0 ? load.Image : null;
        memory.Version++;
    }

    private void Touch(PhotoMemory memory)
    {
        memory.Version++;
        Notify();
    }

    private void Notify()
    {
        if (Memory is not null) _seen = Memory.Version;
        Changed?.Invoke();
    }
}
