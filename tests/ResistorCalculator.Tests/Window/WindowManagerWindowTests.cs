using System.Numerics;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// The app under a real window manager: the window moved, resized, made fullscreen or maximised under a still
/// pointer, the focus taken and given back with the button held, presses and releases on either side of the
/// window's edge and a window raised under the pointer. A press lands where the pointer is, and nothing clicks
/// that the user did not click.
/// </summary>
public sealed class WindowManagerWindowTests
{
    private const string Screen = "1280x1024x24";
    private const string Start = CalculatorScreen.Scene;

    /// <summary>Where the pointer waits while the app starts: below and right of the window openbox places.</summary>
    private static readonly Vector2 Parked = new(1010, 1010);

    /// <summary>
    /// A change of the window's place or size, whether it moves the window's corner, the change that undoes it, and
    /// what is done first, once, to put the window in the state the change starts from.
    /// </summary>
    private sealed record Change(bool MovesWindow, Action<ManagedDesktop> Apply, Action<ManagedDesktop> Undo, Action<ManagedDesktop>? First = null);

    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["fullscreen"] = new(true, d => d.Wmctrl("-b", "add,fullscreen"), d => d.Wmctrl("-b", "remove,fullscreen")),
        ["out of fullscreen"] = new(true, d => d.Wmctrl("-b", "remove,fullscreen"), d => d.Wmctrl("-b", "add,fullscreen"),
            d => d.Wmctrl("-b", "add,fullscreen")),
        ["maximised"] = new(true, d => d.Wmctrl("-b", "add,maximized_vert,maximized_horz"), d => d.Wmctrl("-b", "remove,maximized_vert,maximized_horz")),
        ["unmaximised"] = new(true, d => d.Wmctrl("-b", "remove,maximized_vert,maximized_horz"), d => d.Wmctrl("-b", "add,maximized_vert,maximized_horz"),
            d => d.Wmctrl("-b", "add,maximized_vert,maximized_horz")),
        // Places on the screen, not steps: the frame round the window makes a relative move drift.
        ["moved"] = new(true, d => d.Wmctrl("-e", "0,600,100,-1,-1"), d => d.Wmctrl("-e", "0,300,100,-1,-1")),
        ["resized to a wide layout"] = new(false, d => d.App.Resize(1000, 700), d => d.App.Resize(480, 854)),
    };

    public static TheoryData<string> ChangeNames() => [.. Changes.Keys];

    [WindowTheory]
    [MemberData(nameof(ChangeNames))]
    public void After_the_window_changes_under_a_still_pointer_a_click_opens_the_tab_under_the_pointer(string name)
    {
        var change = Changes[name];
        using var desktop = ManagedDesktop.Start(Screen, Parked);
        var before = desktop.App.WaitForProbe(p => p.Screen == Start, "the calculator");
        var first = (desktop.Origin(), before.WindowWidth, before.WindowHeight);
        if (change.First is { } prepare)
        {
            prepare(desktop);
            var (preparedOrigin, prepared) = desktop.WaitForChange(first, $"the window ready to be {name}");
            first = (preparedOrigin, prepared.WindowWidth, prepared.WindowHeight);
        }

        // The layout the change brings, learnt by making it once and undoing it.
        change.Apply(desktop);
        var (changedOrigin, changed) = desktop.WaitForChange(first, $"the window {name}");
        change.Undo(desktop);
        var (origin, undone) = desktop.WaitForChange((changedOrigin, changed.WindowWidth, changed.WindowHeight), $"the window back after {name}");
        var unchanged = (origin, undone.WindowWidth, undone.WindowHeight);

        // A tab of the changed layout whose place on the screen is inside the window as it is now. Where the
        // change moves the window, the pointer's old position in the window lies off that tab in the new layout,
        // so a press placed by the old position would miss it.
        var window = new RectF(origin.X, origin.Y, undone.WindowWidth, undone.WindowHeight);
        var (tab, target) = TabsOf(changed)
            .Select(t => (Tab: t, Screen: ManagedDesktop.ToScreen(changed, changedOrigin, t.Bounds.Center)))
            .Where(t => window.Contains(t.Screen))
            .Where(t => !change.MovesWindow || !t.Tab.Bounds.Contains(ManagedDesktop.ToLogical(changed, t.Screen - origin)))
            .FirstOrDefault();
        Assert.True(tab is not null, $"no tab of the {name} layout lies inside the window at {origin}: {changed}");
        var inputs = desktop.App.Probe()!.Inputs;
        desktop.MovePointer(target);
        desktop.App.WaitForProbe(p => p.Inputs > inputs, "the pointer over the window");

        change.Apply(desktop);
        var again = desktop.WaitForChange(unchanged, $"the window {name} again");
        Assert.Equal((changedOrigin, changed.WindowWidth, changed.WindowHeight), (again.Origin, again.Probe.WindowWidth, again.Probe.WindowHeight));
        // The change itself clicks nothing.
        Assert.Equal(Start, desktop.App.Probe()!.Screen);
        desktop.Click();

        var page = tab.Name[TabBar.Prefix.Length..];
        desktop.App.WaitForProbe(p => p.Screen == page, $"the page of the tab under the pointer, {tab.Name}, after the window was {name}");
    }

    [WindowFact]
    public void Focus_taken_with_the_button_held_presses_across_the_edge_and_a_raise_under_the_pointer_click_nothing()
    {
        using var desktop = ManagedDesktop.Start(Screen, Parked);
        var app = desktop.App;
        var probe = app.WaitForProbe(p => p.Screen == Start, "the calculator");
        var origin = desktop.Origin();
        var pieceTab = ManagedDesktop.ToScreen(probe, origin, probe.Widget(TabBar.TabOf(PieceScreen.Scene))!.Bounds.Center);
        var outside = new Vector2(origin.X + probe.WindowWidth + 100, pieceTab.Y);

        // Pressed on a tab, the focus goes to another window and comes back, and only then the button is released.
        desktop.MovePointer(pieceTab);
        desktop.Press();
        using (var other = MessageWindow.Show(desktop.Display, new Vector2(origin.X + probe.WindowWidth + 20, origin.Y + 200)))
        {
            app.WaitForProbe(_ => ActiveWindow(desktop) != app.WindowId, "the other window to take the focus");
            desktop.Xdotool("windowactivate", "--sync", app.WindowId);
            desktop.Release();
            Settle();
            Assert.Equal(Start, app.Probe()!.Screen);

            // Pressed on the tab and released beside the window; pressed beside it and released on the tab.
            desktop.Press();
            desktop.MovePointer(outside);
            desktop.Release();
            desktop.MovePointer(pieceTab);
            Settle();
            desktop.MovePointer(outside);
            desktop.Press();
            desktop.MovePointer(pieceTab);
            desktop.Release();
            Settle();
            Assert.Equal(Start, app.Probe()!.Screen);

            // Another window over the tab under the pointer, then the app's window raised above it.
            other.MoveTo(pieceTab - new Vector2(40, 20));
            desktop.Xdotool("windowactivate", "--sync", other.WindowId);
            Settle();
            desktop.Xdotool("windowactivate", "--sync", app.WindowId);
            Settle();
            Assert.Equal(Start, app.Probe()!.Screen);
        }

        // The tab still opens its page when it is clicked, so none of the above went unseen.
        desktop.Click();
        app.WaitForProbe(p => p.Screen == PieceScreen.Scene, "the 3D page after a real click on its tab");
    }

    private static IEnumerable<ProbedWidget> TabsOf(ProbeSnapshot probe) =>
        probe.Widgets.Where(w => w.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal) && w.Name != TabBar.TabOf(Start));

    private static string ActiveWindow(ManagedDesktop desktop)
    {
        try
        {
            return ExternalTool.Run("xdotool", ["getactivewindow"], desktop.Display).Trim();
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>Lets the app take what the server has sent it and open a page a click would have opened.</summary>
    private static void Settle() => Thread.Sleep(400);
}
