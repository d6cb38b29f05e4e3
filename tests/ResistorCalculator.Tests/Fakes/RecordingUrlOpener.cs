using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A URL opener that keeps every address and answers with <see cref="Result"/>.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses handed over, oldest first.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>What <see cref="Open"/> returns; true by default.</summary>
    public bool Result { get; set; } = true;

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        _opened.Add(address);
        return Result;
    }
}
