namespace ResistorCalculator.Cli;

/// <summary>The two streams a command writes to: results on <see cref="Out"/>, reasons on <see cref="Error"/>.</summary>
public sealed record CliOutput(TextWriter Out, TextWriter Error);
