namespace ResistorCalculator.Engine.Runtime;

/// <summary>Turns a quit request into an event that the frame loop answers by closing the app.</summary>
public sealed class AppLifetime : IAppLifetime
{
    /// <summary>Raised on each quit request.</summary>
    public event EventHandler? QuitRequested;

    /// <summary>True once a quit has been requested.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc />
    public void Quit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke(this, EventArgs.Empty);
    }
}
