using ResistorCalculator.Cli.Commands;

namespace ResistorCalculator.Cli;

/// <summary>Every command of the tool, in the order the help lists them. A new command is one entry here.</summary>
public static class CommandTable
{
    /// <summary>The commands.</summary>
    public static IReadOnlyList<ICliCommand> All { get; } =
    [
        new DecodeCommand(),
        new EncodeCommand(),
        new SmdCommand(),
        new PhotoCommand(),
    ];

    /// <summary>The command called <paramref name="name"/>, or null.</summary>
    public static ICliCommand? Find(string name) => All.FirstOrDefault(c => c.Name == name);
}
