using Microsoft.ML.OnnxRuntime;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Reads the bands of one boxed body: finds the body's axis in the box, samples the straightened strip along it, and
/// decodes the fitted model's per-column colour probabilities into the likeliest band sequences, in strip order
/// (from the axis' start; which end a reading starts from is the caller's to settle). One session serves every
/// thread.
/// </summary>
public sealed class StripReader : IDisposable
{
    private static readonly Lazy<StripReader> ShippedReader = new(() => new StripReader(Embedded()));

    private readonly InferenceSession _session;

    private readonly string _input;

    private readonly string _output;

    /// <summary>The reader with the model fitted on every source.</summary>
    public static StripReader Shipped => ShippedReader.Value;

    /// <summary>A reader with the model in <paramref name="onnx"/> (the bench loads models fitted without one source).</summary>
    public StripReader(byte[] onnx)
    {
        OnnxRuntimeLibrary.Ensure();
        using var options = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1 };
        _session = new InferenceSession(onnx, options);
        _input = _session.InputMetadata.Keys.First();
        _output = _session.OutputMetadata.Keys.First();
    }

    public StripReading Read(PhotoImage photo, DetectedBody box)
    {
        var axis = StripGeometry.Estimate(photo, box);
        var (probabilities, columns) = Probabilities(StripSampler.Sample(photo, axis));
        var sequences = CtcDecoder.Search(probabilities, columns);
        if (sequences.Count == 0) return new StripReading(axis, sequences, []);
        var best = sequences[0].Colours;
        var spans = CtcDecoder.Align(probabilities, columns, best);
        var bands = new StripBand[best.Count];
        for (var k = 0; k < best.Count; k++)
        {
            var (first, count) = spans[k];
            var chances = new double[CtcDecoder.Colours];
            for (var t = first; t < first + count; t++)
                for (var c = 0; c < CtcDecoder.Colours; c++)
                    chances[c] += probabilities[t * (CtcDecoder.Colours + 1) + c];
            var sum = chances.Sum();
            if (sum > 0)
                for (var c = 0; c < chances.Length; c++) chances[c] /= sum;
            var along = -axis.HalfLength + (first + count / 2.0) / columns * 2.0 * axis.HalfLength;
            var (x, y) = axis.PointAt(along);
            bands[k] = new StripBand(best[k], along, x, y, chances);
        }
        return new StripReading(axis, sequences, bands);
    }

    /// <summary>The model's probabilities for a strip: columns × 13 (the band colours in <see cref="BandColour"/> order, then blank).</summary>
    internal (float[] Probabilities, int Columns) Probabilities(float[] strip)
    {
        using var input = OrtValue.CreateTensorValueFromMemory(strip, [1, 3, StripSampler.Rows, StripSampler.Columns]);
        using var runOptions = new RunOptions();
        using var outputs = _session.Run(runOptions, [_input], [input], [_output]);
        var shape = outputs[0].GetTensorTypeAndShape().Shape;
        return (outputs[0].GetTensorDataAsSpan<float>().ToArray(), (int)shape[1]);
    }

    public void Dispose() => _session.Dispose();

    private static byte[] Embedded()
    {
        using var stream = typeof(StripReader).Assembly.GetManifestResourceStream("BandStrip.onnx")
            ?? throw new InvalidOperationException("The band strip model is missing from the assembly.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
