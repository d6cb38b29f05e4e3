using System.Numerics;

namespace ResistorCalculator.Tests.Harness;

/// <summary>
/// What the page objects need of a running app: the headless <see cref="Pages.SessionHarness"/> and
/// the real window (<see cref="Window.DesktopWindow"/>) both provide it, so one set of page objects
/// serves the session tests and the window tests.
/// </summary>
internal interface IAppDriver
{
    /// <summary>The scene shown now, or null before the first page has loaded.</summary>
    string? Screen { get; }

    /// <summary>The text of the shown widget named <paramref name="widget"/>, or null when none is shown.</summary>
    string? TextOf(string widget);

    /// <summary>A press and release on the centre of the shown widget named <paramref name="widget"/>.</summary>
    void ClickWidget(string widget);

    /// <summary>A press and release at a logical point of the design.</summary>
    void Click(Vector2 logical);

    /// <summary>Lets the app run until <paramref name="condition"/> holds; fails naming <paramref name="what"/> when it never does.</summary>
    void Until(Func<bool> condition, string what);
}
