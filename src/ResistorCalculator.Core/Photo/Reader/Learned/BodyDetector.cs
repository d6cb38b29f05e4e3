using System.Globalization;
using Microsoft.ML.OnnxRuntime;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Finds resistor bodies in a photo with a small fitted convolutional net (bench/PhotoFit/detector.py): axis-aligned
/// boxes in photo pixels, surest first, at most <see cref="BodyGrid.MostBodies"/>, none on a photo without a
/// resistor. The net runs on one thread; one instance serves any number of threads at once.
/// </summary>
public sealed class BodyDetector : IDisposable
{
    private const string ResourceName = "BodyDetector.onnx";
    private static readonly Lazy<BodyDetector> LazyShipped = new(() => new BodyDetector(LoadResource()));

    private readonly InferenceSession _session;
    private readonly string _inputName;
    private readonly int _longSide;
    private readonly int _multiple;
    private readonly int _stride;

    /// <summary>Loads a fitted net from its ONNX bytes (the bench loads nets fitted without a source this way).</summary>
    public BodyDetector(byte[] onnx, float? scoreFloor = null)
    {
        OnnxRuntimeLibrary.Ensure();
        using var options = new SessionOptions
        {
            IntraOpNumThreads = 1,
            InterOpNumThreads = 1,
            ExecutionMode = ExecutionMode.ORT_SEQUENTIAL,
            GraphOptimizationLevel = GraphOptimizationLevel.ORT_ENABLE_ALL,
        };
        _session = new InferenceSession(onnx, options);
        _inputName = _session.InputMetadata.Keys.First();
        var meta = _session.ModelMetadata.CustomMetadataMap;
        _longSide = Setting(meta, "long_side", 320);
        _multiple = Setting(meta, "multiple", 32);
        _stride = Setting(meta, "stride", 8);
        ScoreFloor = scoreFloor ?? (meta.TryGetValue("score_floor", out var f) ? float.Parse(f, CultureInfo.InvariantCulture) : 0.3f);
    }

    /// <summary>The detector shipped with the app.</summary>
    public static BodyDetector Shipped => LazyShipped.Value;

    /// <summary>A body is reported only where the net is at least this sure.</summary>
    public float ScoreFloor { get; }

    /// <summary>The bodies in the photo, surest first.</summary>
    public IReadOnlyList<DetectedBody> Find(PhotoImage photo)
    {
        var (width, height) = InputSize(photo);
        var input = DetectorInput.Resize(photo, width, height);
        using var tensor = OrtValue.CreateTensorValueFromMemory(input, [1, 3, height, width]);
        using var run = new RunOptions();
        using var outputs = _session.Run(run, [_inputName], [tensor], _session.OutputNames);
        var grid = outputs[0];
        var shape = grid.GetTensorTypeAndShape().Shape;
        return BodyGrid.Decode(grid.GetTensorDataAsSpan<float>(), (int)shape[2], (int)shape[3], _stride,
            (double)width / photo.Width, (double)height / photo.Height, photo.Width, photo.Height, ScoreFloor);
    }

    /// <summary>The net's input size for this photo.</summary>
    internal (int Width, int Height) InputSize(PhotoImage photo) => DetectorInput.Size(photo.Width, photo.Height, _longSide, _multiple);

    /// <summary>Frees the net.</summary>
    public void Dispose() => _session.Dispose();

    private static int Setting(Dictionary<string, string> meta, string key, int fallback) =>
        meta.TryGetValue(key, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    private static byte[] LoadResource()
    {
        using var stream = typeof(BodyDetector).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The resource {ResourceName} is missing.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
