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

    /// <summary>When set, every answer waits for this source, as a slow opener program would make it.</summary>
    public TaskCompletionSource<bool>? Pending { get; set; }

    /// <inheritdoc />
    public Task<bool> Open(Uri address)
    {
        _opened.Add(address);
        return Pending?.Task ?? Task.FromResult(Result);
    }
}
