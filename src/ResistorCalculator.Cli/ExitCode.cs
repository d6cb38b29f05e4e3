namespace ResistorCalculator.Cli;

/// <summary>The process exit codes of the tool.</summary>
public static class ExitCode
{
    /// <summary>Every input was handled.</summary>
    public const int Ok = 0;

    /// <summary>Some input could not be read as asked (the reason is on the error stream).</summary>
    public const int Failure = 1;

    /// <summary>The command line itself was wrong: an unknown command or option, or missing operands.</summary>
    public const int Usage = 2;
}
