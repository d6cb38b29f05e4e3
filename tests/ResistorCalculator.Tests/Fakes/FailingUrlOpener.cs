using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A URL opener on a system where nothing can open an address.</summary>
public sealed class FailingUrlOpener : IUrlOpener
{
    /// <summary>How many times an address was handed over.</summary>
    public int Calls { get; private set; }

    /// <inheritdoc />
    public Task<bool> Open(Uri address)
    {
        Calls++;
        return Task.FromResult(false);
    }
}
