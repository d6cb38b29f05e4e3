namespace ResistorCalculator.Engine;

/// <summary>The app's own lifetime.</summary>
public interface IAppLifetime
{
    /// <summary>Ends the app at once, without confirmation.</summary>
    void Quit();
}
