using System.Globalization;
using System.Text.Json;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor photo FILE… [--json]</c>: the resistor read from each photo, one line a file.</summary>
internal sealed class PhotoCommand : ICliCommand
{
    private const string Json = "--json";

    private static readonly PhotoTexts Texts = PhotoTexts.Portuguese;

    public string Name => "photo";

    public string Summary => CliTexts.PhotoSummary;

    public string Help => CliTexts.PhotoHelp;

    public IReadOnlyList<string> Flags => [Json];

    public int Run(CommandInput input, CliOutput output)
    {
        if (input.Operands.Count == 0)
        {
            output.Error.WriteLine(CliTexts.Usage(Name, CliTexts.PhotoNoFile));
            return ExitCode.Usage;
        }
        var reader = new PhotoReader();
        var json = input.Has(Json);
        var allRead = true;
        foreach (var file in input.Operands)
        {
            var (best, error) = Read(reader, file);
            allRead &= best is not null;
            if (json) JsonLine.Write(output.Out, w => Write(w, file, best, error));
            else if (best is not null) output.Out.WriteLine($"{file}: {Texts.Line(best)} ({Percent(best.Confidence)})");
            else output.Error.WriteLine($"{file}: {error}");
        }
        return allRead ? ExitCode.Ok : ExitCode.Failure;
    }

    private static (PhotoCandidate? Best, string? Error) Read(PhotoReader reader, string file)
    {
        var load = PhotoDecoder.Load(file);
        if (load.Image is null) return (null, Texts.LoadErrors[load.Error!.Value]);
        var reading = reader.Read(load.Image);
        return reading.Best is { } best ? (best, null) : (null, Texts.ReadErrors[reading.Error ?? PhotoReadError.NoBands]);
    }

    private static void Write(Utf8JsonWriter writer, string file, PhotoCandidate? best, string? error)
    {
        writer.WriteString("file", file);
        if (best is null)
        {
            writer.WriteString("error", error);
            return;
        }
        writer.WriteStartArray("bands");
        foreach (var colour in best.Bands.Colors) writer.WriteStringValue(ColourWords.EnglishOf(colour));
        writer.WriteEndArray();
        writer.WriteString("ohms", ValueText.Number(best.Value.Ohms));
        writer.WriteString("tolerance", ValueText.Number(best.Value.TolerancePercent));
        if (best.Value.CoefficientPpm is { } ppm) writer.WriteNumber("ppm", ppm);
        writer.WriteNumber("confidence", Math.Round(best.Confidence, 2));
    }

    private static string Percent(double confidence) => (confidence * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
