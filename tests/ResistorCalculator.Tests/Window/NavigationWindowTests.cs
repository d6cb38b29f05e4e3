using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Pages;

namespace ResistorCalculator.Tests.Window;

/// <summary>The tab bar driven with real clicks: every page opens as its own scene and looks like no other.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class NavigationWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    /// <summary>Fewer differing pixels than this count as the same picture.</summary>
    private const int SamePicture = 200;

    [WindowFact]
    public void Each_tab_opens_its_page_and_no_two_pages_look_alike()
    {
        App.FreshCalculator();
        string[] order = [PieceScreen.Scene, ScenePages.Pagina3, ScenePages.Pagina4, AboutScreen.Scene, CalculatorScreen.Scene];
        var shots = new Dictionary<string, PngImage>();

        foreach (var page in order)
        {
            var shown = App.OpenPage(page);
            Assert.Equal(page, shown.Screen);
            Assert.NotNull(shown.Widget(TabBar.TabOf(page)));
            shots[page] = App.Screenshot();
        }

        var content = App.ToScreen(PageLayout.Content);
        foreach (var (a, b) in order.SelectMany((a, i) => order.Skip(i + 1).Select(b => (a, b))))
        {
            var differing = shots[a].CountDifferences(shots[b], content);
            Assert.True(differing >= SamePicture, $"{a} and {b} differ in only {differing} pixels of the content {content}");
        }
    }
}
