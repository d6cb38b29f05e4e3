using ResistorCalculator.App;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>Every page, operated the way a user would: every control clicked, every list used and dismissed, then left.</summary>
[Collection(AdsCollection.Name)]
public sealed class PageSmokeTests
{
    public static TheoryData<string> Pages => [.. AppPages.All.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_control_of_the_page_works_and_the_page_can_be_left(string sceneName)
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(sceneName);
        app.Frames(10);
        var screen = app.Screen;

        var controls = screen.ShownWidgets()
            // Tabs and the language choice build a page anew; their own tests cover them.
            .Where(w => w is Button or Picker or TextField && !w.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal)
                && !w.Name.StartsWith("language:", StringComparison.Ordinal))
            .ToList();
        foreach (var control in controls)
        {
            // An earlier click may have hidden it (the band count hides whole rows).
            if (!control.IsShownInTree) continue;
            if (control.Name == nameof(MudarTelas.Sair))
            {
                app.Click(control);
                Assert.True(app.Session.IsQuitRequested, "the exit button asks the app to end");
                continue;
            }
            app.Click(control);
            if (control is Picker dropdown) PickAnEntry(app, dropdown);
            else if (screen.TopPopup is not null)
            {
                // A control that opens a panel over the page: Escape must close it again.
                app.Press(Key.Escape);
                Assert.Null(screen.TopPopup);
            }
            app.Frames(2);
            Assert.Same(screen, app.Screen);
        }

        foreach (var dropdown in controls.OfType<Picker>().Where(d => d.IsShownInTree))
        {
            app.Click(dropdown);
            Assert.True(dropdown.IsOpen);
            app.Press(Key.Escape);
            Assert.False(dropdown.IsOpen, "Escape closes an open list");
        }
        app.Press(Key.Escape);
        app.Frames(10);

        var names = AppPages.All.Select(p => p.Name).ToList();
        var next = names[(names.IndexOf(sceneName) + 1) % names.Count];
        app.Open(next);
        app.Frames(5);
        Assert.Equal(next, app.Page);
    }

    private static void PickAnEntry(SessionHarness app, Picker dropdown)
    {
        var list = Assert.IsType<PickerList>(dropdown.List);
        // The last entry that lies wholly in the open list, so the click lands on a row a user can see.
        var index = Enumerable.Range(0, dropdown.Entries.Count).Last(i =>
        {
            var row = list.RowBounds(i);
            return row.Top >= list.Bounds.Top && row.Bottom <= list.Bounds.Bottom;
        });
        var picked = -1;
        var handler = dropdown.Picked;
        dropdown.Picked = i => { picked = i; handler?.Invoke(i); };
        app.Click(list.RowBounds(index).Center);
        dropdown.Picked = handler;
        Assert.Equal(index, picked);
        Assert.False(dropdown.IsOpen);
    }
}
