using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>A URL opener on an unreliable desktop: it opens, fails or throws, at random.</summary>
internal sealed class ChaoticUrlOpener(Random random) : IUrlOpener
{
    public Task<bool> Open(Uri address) => random.Next(3) switch
    {
        0 => Task.FromResult(true),
        1 => Task.FromResult(false),
        _ => throw new InvalidOperationException("no opener program"),
    };
}
