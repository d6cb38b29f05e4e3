using ResistorCalculator.Host.Runtime;
using ResistorCalculator.Host.Ui;

namespace ResistorCalculator.Scenes;

/// <summary>The page's scene.</summary>
public static class AboutPage
{
    /// <summary>Builds the scene.</summary>
    public static void Build(SceneBuilder builder, PageContext context) =>
        PageFrame.Build(builder, context, (screen, area) =>
            screen.Root.Add(new Label(area, PageInfo.Of(builder.SceneName).Title) { FontSize = 24, Align = TextAlign.Center }));
}
