using ResistorCalculator.Cli;

return CliApp.Run(args, Console.Out, Console.Error);
