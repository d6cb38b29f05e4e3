namespace ResistorCalculator.Tests.Window;

/// <summary>
/// A class of window tests on the collection's one running app, started once and past its interstitial; each test
/// leaves the app as a later test can start from (the calculator page, say, or its own steps to get there).
/// </summary>
public abstract class SharedWindowTests(DesktopWindowFixture fixture)
{
    /// <summary>The running app.</summary>
    protected DesktopWindow App => fixture.Window;
}
