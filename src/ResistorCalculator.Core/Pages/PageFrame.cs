using ResistorCalculator.Ads;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages;

/// <summary>Builds what every page has: its screen, the navigation bar with the current page marked, and the ad layer on the screen's top layer, above the popups.</summary>
public static class PageFrame
{
    // Builds the page's screen, its tab bar and its ad layer; fillContent adds the page's own widgets.
    private static void Build(SceneBuilder builder, PageContext context, Action<UiScreen> fillContent)
    {
        var screen = builder.CreateObject("screen").Add(new UiScreen(builder.SceneName)
        {
            Clipboard = context.Clipboard,
            Layout = context.Layout,
            // The banner strip is drawn above popups, so lists open above it, and below the tab bar, which they never cover.
            PopupArea = new RectF(0, PageLayout.NavigationHeight, DesignSize.Width, AdLayout.BannerStrip.Y - PageLayout.NavigationHeight),
        });
        builder.Content = screen;
        // The tab bar comes first, so that Tab reaches it first, as a reader does.
        AddNavigation(screen, builder.CreateObject("navigation").Add(new MudarTelas()), context.Pages, builder.SceneName, context.Texts);
        fillContent(screen);
        context.Drafts.Keep(builder.SceneName, screen);
        screen.TopLayer.Add(new AdLayerWidget(context.Ads, context.Texts));
    }

    /// <summary>
    /// Builds the page <paramref name="builder"/> loads with the content <paramref name="content"/> makes: a box that
    /// says what the page holds and in what order. It fills the room between the tab bar and the banner's strip in
    /// either layout, and scrolls where it is taller than that room.
    /// </summary>
    public static void Build(SceneBuilder builder, PageContext context, Func<UiScreen, Widget> content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Build(builder, context, screen =>
        {
            screen.LandscapeSize = PageLayout.WideSize;
            var body = screen.Root.Add(new ScrollBox { Name = PageLayout.BodyName, Area = () => PageLayout.ContentOf(screen.Size) });
            body.Add(content(screen));
        });
    }

    private static void AddNavigation(UiScreen screen, MudarTelas navigation, IReadOnlyList<Page> pages, string current, UiTexts texts)
    {
        var bar = screen.Root.Add(new TabStrip(PageLayout.Navigation, screen.Theme.Surface) { Name = "tab-bar" });
        var tabs = PageLayout.Navigation.SplitColumns(pages.Count);
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var isCurrent = page.Name == current;
            // Equal cells until the bar first measures its captions and shares its width by need.
            bar.Add(new Button(tabs[i].Inset(2, 4, 2, 4), page.Caption(texts), () => navigation.Abrir(page.Name))
            {
                Name = "nav:" + page.Name,
                Fill = isCurrent ? screen.Theme.Accent : null,
                TextColor = isCurrent ? screen.Theme.Background : null,
                FontSize = TabStrip.SmallestSize,
            });
        }
        // Lists open between the tab bar and the banner in either layout; the bar follows the screen's width itself.
        screen.OrientationChanged += _ => screen.PopupArea = PageLayout.ContentOf(screen.Size);
    }
}
