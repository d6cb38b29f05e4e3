using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>
/// The tab bar when the window turns between its narrow and wide layouts: input that comes before the next frame
/// is drawn finds every tab where that frame will draw it.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class TabStripTurnTests
{
    [Theory]
    [InlineData(480, 854, 1280, 720)]
    [InlineData(1280, 720, 480, 854)]
    public void Right_after_the_window_turns_each_tab_takes_the_pointer_where_it_will_be_drawn(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        var app = new SessionHarness().StartPastInterstitial();
        var screen = app.Screen;
        screen.Fit(toWidth, toHeight);
        screen.Draw(new RecordingCanvas());
        var drawn = Tabs(screen).ToDictionary(t => t.Name, t => t.Bounds.Center);
        screen.Fit(fromWidth, fromHeight);
        screen.Draw(new RecordingCanvas());

        // The window turns; input is routed before anything is drawn in the new layout.
        screen.Fit(toWidth, toHeight);

        Assert.All(drawn, tab => Assert.Equal(tab.Key, screen.Root.HitTest(tab.Value)?.Name));
        app.Click(drawn[TabBar.TabOf(ScenePages.Pagina3)]);
        app.Frames(2);
        Assert.Equal(ScenePages.Pagina3, app.Page);
    }

    private static IEnumerable<Widget> Tabs(UiScreen screen) =>
        screen.ShownWidgets().Where(w => w.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal));
}
