namespace ResistorCalculator.Tests.Window;

/// <summary>
/// One running app per test collection, started on first use so that skipped tests never start it,
/// and past the interstitial that the app shows once after start-up, so that it cannot cover the
/// window in the middle of a test.
/// </summary>
public sealed class DesktopWindowFixture : IDisposable
{
    private readonly Lazy<DesktopWindow> _window = new(StartPastInterstitial);

    public DesktopWindow Window => _window.Value;

    public void Dispose()
    {
        if (_window.IsValueCreated) _window.Value.Dispose();
    }

    private static DesktopWindow StartPastInterstitial()
    {
        var window = DesktopWindow.Start();
        try
        {
            window.CloseInterstitial();
        }
        catch (TimeoutException)
        {
            // No interstitial came: the ad tests, which start their own app, report that; the rest can go on.
        }
        catch
        {
            window.Dispose();
            throw;
        }
        return window;
    }
}

[CollectionDefinition(Name)]
public sealed class DesktopWindowCollection : ICollectionFixture<DesktopWindowFixture>
{
    public const string Name = "desktop window";
}
