using ResistorCalculator.Ads;
using ResistorCalculator.App;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>Builds what every page has: its screen, the navigation bar with the current page marked, and the ad layer on top.</summary>
public static class PageFrame
{
    /// <summary>Builds the page <paramref name="builder"/> loads; <paramref name="fillContent"/> adds the page's own widgets and objects.</summary>
    public static void Build(SceneBuilder builder, PageContext context, Action<UiScreen, RectF> fillContent)
    {
        var screen = builder.CreateObject("tela").Add(new UiScreen(builder.SceneName) { Clipboard = context.Clipboard });
        builder.Content = screen;
        fillContent(screen, PageLayout.Content);
        AddNavigation(screen, builder.CreateObject("navegacao").Add(new MudarTelas()), context.Pages, builder.SceneName);
        screen.Root.Add(new AdLayerWidget(context.Ads));
    }

    private static void AddNavigation(UiScreen screen, MudarTelas navigation, IReadOnlyList<Page> pages, string current)
    {
        var bar = screen.Root.Add(new Panel(PageLayout.Navigation, screen.Theme.Surface) { Name = "barra" });
        var width = DesignSize.Width / pages.Count;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var isCurrent = page.Name == current;
            bar.Add(new Button(new RectF(i * width + 2, 4, width - 4, PageLayout.NavigationHeight - 8), page.Caption, () => navigation.Abrir(page.Name))
            {
                Name = "nav:" + page.Name,
                Fill = isCurrent ? screen.Theme.Accent : null,
                TextColor = isCurrent ? screen.Theme.Background : null,
                FontSize = 16,
            });
        }
    }
}
