using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A URL opener that breaks its contract and throws.</summary>
public sealed class ThrowingUrlOpener : IUrlOpener
{
    /// <summary>How many times an address was handed over.</summary>
    public int Calls { get; private set; }

    /// <inheritdoc />
    public Task<bool> Open(Uri address)
    {
        Calls++;
        throw new InvalidOperationException("The opener broke.");
    }
}
