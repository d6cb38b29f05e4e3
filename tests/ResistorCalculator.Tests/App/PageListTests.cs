/*
 * Runs the app with one page more than AppPages.All and checks what follows from that entry. Extra
 * supplies a name, a tab caption, a title that depends on the language and a function that builds
 * its scene. The first test puts it last and goes through the tabs, the second puts it first to
 * show that the order of the list decides the opening page.
 */
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.App;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.App;

/// <summary>A page is one entry of the page list: its tab, its scene and its way back follow from that line alone.</summary>
[Collection(AdsCollection.Name)]
public sealed class PageListTests
{
    /// <summary>
    /// The label asks the context for the title by scene name, so the right text appears only if
    /// the page is found in the registered list.
    /// </summary>
    private static readonly Page Extra = new("Extra", _ => "Extra", t => t.Language == Language.English ? "Extra page" : "Página extra", (builder, context) =>
        PageFrame.Build(builder, context, _ => new Label(new RectF(0, 0, 0, 34), context.TitleOf(builder.SceneName)) { Name = "title" }));

    [Fact]
    public void A_registered_page_gets_a_tab_on_every_page_opens_from_it_and_leads_back()
    {
        var app = new SessionHarness(pages: [.. AppPages.All, Extra]).StartPastInterstitial();

        foreach (var page in AppPages.All)
        {
            // The tab is looked up again after each Open, because it must be on the page now
            // shown.
            app.Open(page.Name);
            Assert.Equal("Extra", app.Find<Button>(TabBar.TabOf("Extra")).Caption);
        }

        app.Open("Extra");
        Assert.Equal("Página extra", app.Find<Label>("title").Text);
        var tabs = app.Screen.ShownWidgets().OfType<Button>().Where(b => b.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal)).ToList();
        Assert.Equal([.. AppPages.All.Select(p => TabBar.TabOf(p.Name)), TabBar.TabOf("Extra")], tabs.Select(t => t.Name));
        // The open page's tab is filled with the accent colour and the others have no fill. Extra
        // is last in the list, hence SkipLast(1).
        Assert.Equal(app.Screen.Theme.Accent, app.Find<Button>(TabBar.TabOf("Extra")).Fill);
        Assert.All(tabs.SkipLast(1), t => Assert.Null(t.Fill));
        // The tabs lie side by side in order across the bar, none over another and none past its ends.
        Assert.All(tabs.Zip(tabs.Skip(1)), pair => Assert.True(pair.First.Bounds.Right <= pair.Second.Bounds.Left, $"{pair.First.Name} overlaps {pair.Second.Name}"));
        Assert.True(tabs[0].Bounds.Left >= 0 && tabs[^1].Bounds.Right <= DesignSize.Width);
        // The unused width at both ends together must stay under 16.
        Assert.True(tabs[^1].Bounds.Right - tabs[0].Bounds.Left > DesignSize.Width - 16, "the tabs fill the bar");

        app.Open(ScenePages.Pagina1);
        Assert.NotNull(app.Find<Label>(CalculatorScreen.Engineering));
    }

    [Fact]
    public void The_app_opens_on_the_first_page_of_its_list()
    {
        var app = new SessionHarness(pages: [Extra, .. AppPages.All]);
        app.Session.Tick();

        Assert.Equal("Extra", app.Page);
        Assert.Equal(["Extra", .. AppPages.All.Select(p => p.Name)], app.Session.Pages.Select(p => p.Name));
    }
}
