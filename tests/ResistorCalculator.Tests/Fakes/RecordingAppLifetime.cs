using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>Counts quit requests instead of ending the test run.</summary>
public sealed class RecordingAppLifetime : IAppLifetime
{
    /// <summary>How many times the app was asked to quit.</summary>
    public int QuitCalls { get; private set; }

    /// <inheritdoc />
    public void Quit() => QuitCalls++;
}
