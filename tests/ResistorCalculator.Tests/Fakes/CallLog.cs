namespace ResistorCalculator.Tests.Fakes;

/// <summary>Every call made on the fakes that share it, in order, one line each.</summary>
internal sealed class CallLog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public int Count(string line) => _lines.Count(entry => entry == line);

    public void Clear() => _lines.Clear();
}
