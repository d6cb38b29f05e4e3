using System.Text.Json;
using ResistorCalculator.Os;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor photo FILE… [--json]</c>: the resistor read from each photo, one line a file.</summary>
internal sealed class PhotoCommand : ICliCommand
{
    private const string Json = "--json";

    /// <summary>The operand that names standard input.</summary>
    private const string StandardInput = "-";

    public string Name => "photo";

    public string Summary(ToolTexts texts) => texts.PhotoSummary;

    public string Help(ToolTexts texts) => texts.PhotoHelp;

    public IReadOnlyList<string> Flags => [Json];

    /// <summary>
    /// Makes CliApp pass the operands on unconverted, so the path opened is the one given; names
    /// are converted only where they are printed.
    /// </summary>
    public bool TakesFileNames => true;

    public int Run(CommandInput input, CliOutput output)
    {
        if (input.Operands.Count == 0) return output.UsageError(Name, output.Texts.PhotoNoFile);
        var texts = PhotoTexts.For(output.Language);
        var reader = new PhotoReader();
        var json = input.Has(Json);
        var allRead = true;
        foreach (var (file, (best, sure, error)) in input.Operands.Zip(ReadAll(reader, input.Operands)))
        {
            allRead &= best is not null;
            if (json) JsonLine.Write(output.Out, w => Write(w, file, best, sure, error, texts));
            // One line a file, whatever its name holds: a line break or a byte that is no UTF-8 shows as U+FFFD.
            else if (best is not null) output.Out.WriteLine($"{PhotoTexts.OneLine(file)}: {texts.Line(best)} ({Percent(best.Confidence)})");
            else output.Error.WriteLine($"{PhotoTexts.OneLine(file)}: {error!.Message(texts)}");
        }
        return allRead ? ExitCode.Ok : ExitCode.Failure;
    }

    /// <summary>Why a file gave no reading: it did not load, or the reader found no resistor in it, or <paramref name="Resistors"/> of them.</summary>
    private sealed record Failure(PhotoLoadError? Load, PhotoReadError Reading, int Resistors = 0)
    {
        public string Message(PhotoTexts texts) => Load is { } load ? texts.LoadErrors[load] : texts.ReadErrors[Reading];

        public string Code => Load is { } load ? ErrorCodes.Of(load) : ErrorCodes.Of(Reading);
    }

    /// <summary>
    /// Reads the files on the machine's cores, each file on one thread, and yields each result in the order the files
    /// were given as soon as it and all before it are read, so a long batch prints as it goes. Only the files being
    /// read hold a decoded photo; a window of two files a core bounds the readings that wait to be printed.
    /// </summary>
    private static IEnumerable<(PhotoCandidate? Best, bool Sure, Failure? Error)> ReadAll(PhotoReader reader, IReadOnlyList<string> files) =>
        OrderedBatch.Map(files, file => Read(reader, file), Environment.ProcessorCount, window: 2 * Environment.ProcessorCount);

    private static (PhotoCandidate? Best, bool Sure, Failure? Error) Read(PhotoReader reader, string file)
    {
        var path = file == StandardInput ? "/dev/stdin" : file;
        var (load, reading) = PhotoOpening.Read(path, reader);
        // Standard input from a pipe ("-", /dev/stdin, a shell's <(…)) has no length to read up to, so the decoder,
        // which never waits, refuses it; the tool reads it to its end. Any other pipe is refused as the app refuses it.
        if (load.Error == PhotoLoadError.Unreadable && IsDescriptor(path) && Piped(path) is var (bytes, tooLarge))
            (load, reading) = tooLarge ? (PhotoLoad.Failed(PhotoLoadError.TooLarge), null) : PhotoOpening.Read(bytes, reader);
        if (reading is null) return (null, false, new Failure(load.Error ?? PhotoLoadError.Corrupt, default));
        return reading.Best is { } best ? (best, reading.Sure, null) : (null, false, new Failure(null, reading.Error ?? PhotoReadError.NoBands, reading.Bodies.Count));
    }

    private static bool IsDescriptor(string path) =>
        path == "/dev/stdin" || path.StartsWith("/dev/fd/", StringComparison.Ordinal) || path.StartsWith("/proc/self/fd/", StringComparison.Ordinal);

    /// <summary>The bytes of the pipe at <paramref name="path"/> up to the largest photo read, or null when it is no pipe that opens.</summary>
    private static (byte[] Bytes, bool TooLarge)? Piped(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            if (stream.CanSeek) return null;
            using var bytes = new MemoryStream();
            var buffer = new byte[1 << 16];
            for (int read; (read = stream.Read(buffer)) > 0;)
            {
                if (bytes.Length + read > PhotoDecoder.MaxFileBytes) return ([], true);
                bytes.Write(buffer, 0, read);
            }
            return (bytes.ToArray(), false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    private static void Write(Utf8JsonWriter writer, string file, PhotoCandidate? best, bool sure, Failure? error, PhotoTexts texts)
    {
        writer.WriteString("file", RawFileName.Shown(file));
        if (best is null)
        {
            writer.WriteString("error", error!.Message(texts));
            writer.WriteString("errorCode", error.Code);
            if (error.Resistors > 0) writer.WriteNumber("resistors", error.Resistors);
            return;
        }
        writer.WriteStartArray("bands");
        foreach (var colour in best.Bands.Colors) writer.WriteStringValue(ColourWords.Of(colour));
        writer.WriteEndArray();
        writer.WriteString("ohms", ValueText.Number(best.Value.Ohms));
        writer.WriteString("tolerance", ValueText.Number(best.Value.TolerancePercent));
        if (best.Value.CoefficientPpm is { } ppm) writer.WriteNumber("ppm", ppm);
        writer.WriteNumber("confidence", Math.Round(best.Confidence, 2));
        writer.WriteBoolean("sure", sure);
    }

    private static string Percent(double confidence) => ValueText.Chance(confidence);
}
