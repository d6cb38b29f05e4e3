using System.Text;

namespace ResistorCalculator.Engine.Runtime;

/// <summary>
/// A text writer that never throws for the stream under it: standard output or error may be closed, a full disk
/// or a pipe nobody reads, and a line that cannot be written must not end the program. The first failure is kept
/// and every later write is dropped.
/// </summary>
public sealed class GuardedWriter(TextWriter inner) : TextWriter
{
    /// <summary>True once a write or flush has failed.</summary>
    public bool Failed { get; private set; }

    /// <inheritdoc />
    public override Encoding Encoding => inner.Encoding;

    /// <inheritdoc />
    public override IFormatProvider FormatProvider => inner.FormatProvider;

    /// <inheritdoc />
    public override string NewLine
    {
        get => inner.NewLine;
#pragma warning disable CS8765 // TextWriter.NewLine's setter takes null for the default.
        set => inner.NewLine = value;
#pragma warning restore CS8765
    }

    /// <inheritdoc />
    public override void Write(char value) => Guard(() => inner.Write(value));

    /// <inheritdoc />
    public override void Write(string? value) => Guard(() => inner.Write(value));

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    /// <inheritdoc />
    public override void WriteLine() => Guard(inner.WriteLine);

    /// <inheritdoc />
    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    /// <inheritdoc />
    public override void Flush() => Guard(inner.Flush);

    private void Guard(Action write)
    {
        if (Failed) return;
        try
        {
            write();
        }
        // A closed descriptor surfaces as UnauthorizedAccessException, a full disk or a broken pipe as IOException.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Failed = true;
        }
    }
}
