namespace ResistorCalculator.Tests.Window;

/// <summary>One running app per test collection, started on first use so that skipped tests never start it.</summary>
public sealed class DesktopWindowFixture : IDisposable
{
    private readonly Lazy<DesktopWindow> _window = new(DesktopWindow.Start);

    public DesktopWindow Window => _window.Value;

    public void Dispose()
    {
        if (_window.IsValueCreated) _window.Value.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DesktopWindowCollection : ICollectionFixture<DesktopWindowFixture>
{
    public const string Name = "desktop window";
}
