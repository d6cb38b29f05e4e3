using ResistorCalculator.Cli;
using ResistorCalculator.Os;

// A file named in bytes that are no UTF-8 is opened by those bytes, not by the replacement characters .NET makes of them.
// Given no operands, a command that reads lines takes them from a pipe or a file, never from a terminal: there the
// usage error says what is missing.
return CliApp.Run(RawArguments.Of(args), StandardStreams.Output(), StandardStreams.Error(),
    stdin: Console.IsInputRedirected ? StandardStreams.Input() : null);
