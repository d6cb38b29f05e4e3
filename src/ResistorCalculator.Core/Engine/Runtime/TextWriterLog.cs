namespace ResistorCalculator.Engine.Runtime;

/// <summary>A debug log that writes each line to a text writer, standard output by default.</summary>
public sealed class TextWriterLog(TextWriter? writer = null) : IDebugLog
{
    private readonly TextWriter _writer = writer ?? Console.Out;

    /// <inheritdoc />
    public void Log(string line)
    {
        _writer.WriteLine(line);
        _writer.Flush();
    }
}
