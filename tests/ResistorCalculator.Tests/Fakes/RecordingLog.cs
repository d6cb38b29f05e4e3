using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A debug log that keeps every line.</summary>
public sealed class RecordingLog : IDebugLog
{
    private readonly List<string> _lines = [];

    /// <summary>The lines written, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <inheritdoc />
    public void Log(string line) => _lines.Add(line);
}
