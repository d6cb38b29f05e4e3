using System.Text;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>
/// A text writer whose stream refuses every write, as a closed descriptor (UnauthorizedAccessException) or a full
/// disk (IOException) does under Console.Out.
/// </summary>
public sealed class RefusingWriter(Func<Exception> failure) : TextWriter
{
    /// <summary>A stream whose disk is full.</summary>
    public static RefusingWriter Full() => new(() => new IOException("No space left on device"));

    /// <summary>A descriptor that was closed before the program started.</summary>
    public static RefusingWriter Closed() => new(() => new UnauthorizedAccessException("Access to the path is denied."));

    /// <summary>How many writes were refused.</summary>
    public int Refused { get; private set; }

    /// <inheritdoc />
    public override Encoding Encoding => Encoding.UTF8;

    /// <inheritdoc />
    public override void Write(char value) => Refuse();

    /// <inheritdoc />
    public override void Write(string? value) => Refuse();

    /// <inheritdoc />
    public override void WriteLine(string? value) => Refuse();

    /// <inheritdoc />
    public override void Flush() => Refuse();

    private void Refuse()
    {
        Refused++;
        throw failure();
    }
}
