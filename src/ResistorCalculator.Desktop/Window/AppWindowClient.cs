using ResistorCalculator.App;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>Lets the window loop drive an <see cref="AppSession"/>.</summary>
public sealed class AppWindowClient(AppSession session) : IWindowClient
{
    /// <inheritdoc />
    public UiScreen? Screen => session.Screen;

    /// <inheritdoc />
    public bool NeedsFrame => session.NeedsFrame;

    /// <inheritdoc />
    public TimeSpan? NextDue => session.NextDue;

    /// <inheritdoc />
    public void Tick() => session.Tick();

    /// <inheritdoc />
    public void FileDropped(string path) => session.OpenPhoto(path);

    /// <inheritdoc />
    public string? Title => session.Language.Texts.AppName;
}
