using ResistorCalculator.Ads;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Engine;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>What page builders share across scenes: the ad layer to draw, the clipboard, the language, the app's pages for the navigation bar and the resistor last shown.</summary>
public sealed record PageContext(IAdOverlay Ads, IClipboard? Clipboard, LanguageChoice Language, IReadOnlyList<Page> Pages)
{
    /// <summary>The texts of the language chosen now; a page reads them while it is built.</summary>
    public UiTexts Texts => Language.Texts;

    /// <summary>The desktop's file chooser, or null where there is none.</summary>
    public IFileChooser? Files { get; init; }

    /// <summary>The calculator's resistor, kept for the run.</summary>
    public ResistorMemory Resistor { get; } = new();

    /// <summary>The photo page's photo and reading, kept for the run.</summary>
    public Photo.PhotoMemory Photo { get; } = new();

    /// <summary>What was last entered on the SMD page, kept for the run.</summary>
    public Smd.SmdMemory Smd { get; } = new();

    /// <summary>What was typed in the pages' text fields and not applied, kept from visit to visit.</summary>
    public FieldDrafts Drafts { get; } = new();

    /// <summary>The layout the window showed last, which every page's screen starts from.</summary>
    public LayoutChoice Layout { get; } = new();

    /// <summary>The page whose scene is named <paramref name="sceneName"/>.</summary>
    public Page Find(string sceneName) => Pages.First(p => p.Name == sceneName);

    /// <summary>The heading of the page whose scene is named <paramref name="sceneName"/>, in the language chosen now.</summary>
    public string TitleOf(string sceneName) => Find(sceneName).Title(Texts);

    /// <summary>The scene catalogue of <see cref="Pages"/>: each page's name with what builds it.</summary>
    public IReadOnlyDictionary<string, Action<SceneBuilder>> Scenes() =>
        Pages.ToDictionary(p => p.Name, p => (Action<SceneBuilder>)(b => p.Build(b, this)), StringComparer.Ordinal);
}
