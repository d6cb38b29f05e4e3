using ResistorCalculator.Cli;
using ResistorCalculator.Os;

// A file named in bytes that are no UTF-8 is opened by those bytes, not by the replacement characters .NET makes of them.
return CliApp.Run(RawArguments.Of(args), StandardStreams.Output(), StandardStreams.Error());
