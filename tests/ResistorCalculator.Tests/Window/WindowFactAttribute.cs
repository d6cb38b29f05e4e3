namespace ResistorCalculator.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, only where no virtual X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(() =>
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
        if (Unavailable.Value is { } reason) Skip = reason;
    }
}
