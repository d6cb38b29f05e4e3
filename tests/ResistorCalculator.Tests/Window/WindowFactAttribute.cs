namespace ResistorCalculator.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, only where no virtual X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> UnavailableReason = new(() =>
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

    public WindowFactAttribute()
    {
        if (Unavailable is { } reason) Skip = reason;
    }

    /// <summary>Why no window can be tested here, or null when one can.</summary>
    internal static string? Unavailable => UnavailableReason.Value;
}
