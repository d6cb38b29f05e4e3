using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A file chooser that answers what it is told, or throws when told nothing, and counts how often it was asked.</summary>
public sealed class FakeFileChooser(FileChoice? answer) : IFileChooser
{
    /// <summary>How often the chooser was shown.</summary>
    public int Asked { get; private set; }

    /// <inheritdoc />
    public Task<FileChoice> Choose(FileRequest request, CancellationToken cancel = default)
    {
        Asked++;
        return answer is { } given ? Task.FromResult(given) : throw new InvalidOperationException("broken chooser");
    }
}
