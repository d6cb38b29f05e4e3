namespace ResistorCalculator.Tests.Ads;

/// <summary>Every call the advertising code makes on its fakes, in order, one line each.</summary>
internal sealed class AdsCallLog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public int Count(string line) => _lines.Count(entry => entry == line);

    public void Clear() => _lines.Clear();
}
