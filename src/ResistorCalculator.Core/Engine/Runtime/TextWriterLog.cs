namespace ResistorCalculator.Engine.Runtime;

/// <summary>
/// A debug log that writes each line to a text writer, standard output by default. A line that cannot be written
/// (output closed or full) is dropped: the log is for whoever watches, and must not end the app.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The writer is lent (standard output by default) and outlives the log.")]
public sealed class TextWriterLog(TextWriter? writer = null) : IDebugLog
{
    private readonly GuardedWriter _writer = new(writer ?? Console.Out);

    /// <inheritdoc />
    public void Log(string line)
    {
        _writer.WriteLine(line);
        _writer.Flush();
    }
}
