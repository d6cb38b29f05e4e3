using ResistorCalculator.App;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo page's controller: opens a photo off the frame loop (decoding and reading on a worker, the answer
/// posted back to the main thread), lets the person cycle a band's colour or pick another reading, and hands
/// the bands to the calculator, which sets them through its own band-count button and dropdowns.
/// </summary>
public sealed class LerFoto : Component
{
    private static readonly PhotoReader Reader = new();

    /// <summary>The page's state; set by the scene before start-up.</summary>
    public PhotoMemory? Memory { get; set; }

    /// <summary>Where the calculator's bands are kept between its visits; set by the scene before start-up.</summary>
    public ResistorMemory? Resistor { get; set; }

    /// <summary>Raised on the main thread whenever the state changed.</summary>
    public event Action? Changed;

    /// <inheritdoc />
    public override void Start()
    {
        if (Memory?.Pending is { } pending)
        {
            Memory.Pending = null;
            Open(pending);
        }
    }

    /// <summary>Starts reading the photo at <paramref name="path"/>; a blank path does nothing.</summary>
    public bool Open(string? path)
    {
        if (Memory is null || string.IsNullOrWhiteSpace(path)) return false;
        path = path.Trim().Trim('"', '\'');
        if (path.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) path = Uri.UnescapeDataString(path[7..]);
        var memory = Memory;
        var generation = ++memory.Generation;
        memory.Path = path;
        memory.Stage = PhotoStage.Reading;
        memory.LoadError = null;
        memory.Reading = null;
        memory.Picture = null;
        memory.Bands = [];
        memory.Size = default;
        Changed?.Invoke();
        var host = Host;
        Task.Run(() =>
        {
            (PhotoLoad Load, PhotoReading? Reading, Toolkit.RasterImage? Picture) result;
            try
            {
                var load = PhotoDecoder.Load(path);
                result = load.Image is { } image ? (load, Reader.Read(image), PhotoRaster.Of(image)) : (load, null, null);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A decoder fault on a hostile file is a damaged photo, never the end of the app.
                result = (PhotoLoad.Failed(PhotoLoadError.Corrupt), null, null);
            }
            catch (OutOfMemoryException)
            {
                result = (PhotoLoad.Failed(PhotoLoadError.TooLarge), null, null);
            }
            host.Post(() => Finish(memory, generation, result.Load, result.Reading, result.Picture));
        });
        return true;
    }

    /// <summary>Moves the colour of band <paramref name="index"/> (reading order) to the next colour.</summary>
    public void Cycle(int index)
    {
        if (Memory is not { Stage: PhotoStage.Read } memory || index < 0 || index >= memory.Bands.Length) return;
        var bands = memory.Bands.ToArray();
        bands[index] = (ColourCode)(((int)bands[index] + 1) % Enum.GetValues<ColourCode>().Length);
        memory.Bands = bands;
        Changed?.Invoke();
    }

    /// <summary>Takes reading <paramref name="index"/> of the reader's candidates.</summary>
    public void Choose(int index)
    {
        if (Memory is not { Stage: PhotoStage.Read, Reading: { } reading } memory || index < 0 || index >= reading.Candidates.Count) return;
        memory.Bands = reading.Candidates[index].Bands.Colors.ToArray();
        Changed?.Invoke();
    }

    /// <summary>The resistor the bands shown state now, with the problems when they state none.</summary>
    public DecodedReading? Current => Memory is { Stage: PhotoStage.Read, Bands.Length: >= 3 and <= 6 } memory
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

    private void Finish(PhotoMemory memory, int generation, PhotoLoad load, PhotoReading? reading, Toolkit.RasterImage? picture)
    {
        if (generation != memory.Generation) return;
        memory.Size = (load.Width, load.Height);
        memory.LoadError = load.Error;
        memory.Picture = picture;
        memory.Reading = reading;
        memory.Bands = reading?.Best?.Bands.Colors.ToArray() ?? [];
        memory.Stage = reading?.Best is null ? PhotoStage.Failed : PhotoStage.Read;
        Changed?.Invoke();
    }
}
