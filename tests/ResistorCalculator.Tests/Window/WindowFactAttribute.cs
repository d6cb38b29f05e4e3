namespace ResistorCalculator.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, only where no virtual X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that each need a real window; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason) Skip = reason;
    }
}

/// <summary>Whether this machine can start a virtual X server, tried once per test run.</summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string?> Reason = new(() =>
    {
        try
        {
            using var server = XvfbServer.Start();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return $"no virtual X server: {e.Message}";
        }
    });

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => Reason.Value;
}
