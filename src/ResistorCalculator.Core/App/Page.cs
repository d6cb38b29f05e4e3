using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Pages;

namespace ResistorCalculator.App;

/// <summary>
/// A page of the app: the scene it loads as, the caption of its tab in the navigation bar, the
/// heading it shows, and what builds it.
/// </summary>
public sealed record Page(string Name, string Caption, string Title, Action<SceneBuilder, PageContext> Build);
