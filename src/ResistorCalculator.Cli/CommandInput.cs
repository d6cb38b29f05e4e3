namespace ResistorCalculator.Cli;

/// <summary>What follows the command word: its operands and the flags given.</summary>
public sealed record CommandInput(IReadOnlyList<string> Operands, IReadOnlySet<string> Flags)
{
    /// <summary>True when <paramref name="flag"/> (e.g. "--json") was given.</summary>
    public bool Has(string flag) => Flags.Contains(flag);

    /// <summary>
    /// Splits <paramref name="args"/> into flags and operands; after "--" every word is an operand, so a file named
    /// "--json" can still be given. A negative number ("-5") is an operand, not an option.
    /// </summary>
    public static CommandInput Parse(IEnumerable<string> args, out string? unknownOption, IReadOnlyCollection<string> known)
    {
        unknownOption = null;
        var operands = new List<string>();
        var flags = new HashSet<string>(StringComparer.Ordinal);
        var optionsEnded = false;
        foreach (var arg in args)
        {
            if (optionsEnded || arg.Length < 2 || arg[0] != '-' || char.IsDigit(arg[1]))
            {
                operands.Add(arg);
                continue;
            }
            if (arg == "--")
            {
                optionsEnded = true;
                continue;
            }
            if (known.Contains(arg)) flags.Add(arg);
            else unknownOption ??= arg;
        }
        return new CommandInput(operands, flags);
    }
}
