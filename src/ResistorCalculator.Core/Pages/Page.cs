using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Pages;

/// <summary>
/// A page of the app: the scene it loads as, the caption of its tab in the navigation bar and the
/// heading it shows (each in the language of the texts given), and what builds it.
/// </summary>
public sealed record Page(string Name, Func<UiTexts, string> Caption, Func<UiTexts, string> Title, Action<SceneBuilder, PageContext> Build);
