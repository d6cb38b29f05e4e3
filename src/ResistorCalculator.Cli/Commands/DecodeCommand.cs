using ResistorCalculator.Texts;
using ResistorCalculator.Assistant;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Cli.Commands;

/// <summary><c>resistor decode COLOUR…</c>: the resistor the bands state, as the calculator's copy line.</summary>
internal sealed class DecodeCommand : ICliCommand
{
    public string Name => "decode";

    public string Summary => CliTexts.DecodeSummary;

    public string Help => CliTexts.DecodeHelp;

    public IReadOnlyList<string> Flags => [];

    public int Run(CommandInput input, CliOutput output)
    {
        var words = input.Operands.SelectMany(o => o.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        if (!BandLayout.IsBandCount(words.Length))
        {
            output.Error.WriteLine(CliTexts.Usage(Name, CliTexts.DecodeBandCount(words.Length)));
            return ExitCode.Usage;
        }
        var colors = new ColourCode[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (ColourWords.Parse(words[i]) is not { } color)
            {
                output.Error.WriteLine(CliTexts.Usage(Name, CliTexts.UnknownColour(words[i])));
                return ExitCode.Usage;
            }
            colors[i] = color;
        }

        var reading = BandReading.Of(colors);
        var line = CopyLine.Of(reading, UiTexts.Portuguese);
        if (line.Succeeded)
        {
            output.Out.WriteLine(line.Value);
            return ExitCode.Ok;
        }
        foreach (var problem in BandDecoder.Decode(reading).Problems) output.Error.WriteLine(UiTexts.Portuguese.Describe(problem));
        return ExitCode.Failure;
    }
}
