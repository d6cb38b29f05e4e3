using ResistorCalculator.Ads;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.App;

/// <summary>
/// One run of the app without a window: the scene runtime with the pages, the ad layer, and what a
/// frame loop needs to drive and draw them. The desktop wraps it; tests drive it by hand.
/// </summary>
public sealed class AppSession
{
    private readonly AppLifetime _lifetime = new();

    /// <summary>
    /// Creates the session; the first frame loads the first of <paramref name="pages"/> (by default
    /// <see cref="AppPages.All"/>). <paramref name="adSdk"/> is what the advertising manager calls and
    /// <paramref name="ads"/> what the pages show of it.
    /// </summary>
    public AppSession(TimeProvider time, AppPlatform platform, IAdSdk adSdk, IAdOverlay ads, IReadOnlyList<Page>? pages = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(adSdk);
        ArgumentNullException.ThrowIfNull(ads);
        pages ??= AppPages.All;
        Settings = platform.Settings;
        Language = new LanguageChoice(platform.Language);
        Ads = ads;
        Clipboard = platform.Clipboard;
        var services = new PlatformServices(platform.Urls, platform.Log, _lifetime, platform.Touch, adSdk, platform.Settings);
        Pages = pages;
        Context = new PageContext(Ads, Clipboard, Language, pages) { Files = platform.Files };
        Runtime = new SceneRuntime(Context.Scenes(), services, time, pages[0].Name);
        _lifetime.QuitRequested += (_, _) => QuitRequested?.Invoke();
        // Pages read their texts while they are built, so a new language shows by building the current page again.
        Language.Changed += () =>
        {
            if (Runtime.CurrentSceneName is { } current) Runtime.LoadSceneAsync(current);
        };
    }

    /// <summary>Raised when a control asks the app to end.</summary>
    public event Action? QuitRequested;

    /// <summary>The language every page speaks; the about page switches it.</summary>
    public LanguageChoice Language { get; }

    /// <summary>The pages of this run, in tab order.</summary>
    public IReadOnlyList<Page> Pages { get; }

    public SceneRuntime Runtime { get; }

    /// <summary>What the pages show of the ads.</summary>
    public IAdOverlay Ads { get; }

    public AppSettings Settings { get; }

    /// <summary>The clipboard pages copy to, or null.</summary>
    public IClipboard? Clipboard { get; }

    /// <summary>True once a control has asked the app to end.</summary>
    public bool IsQuitRequested => _lifetime.IsQuitRequested;

    /// <summary>The screen of the current page, or null before the first page has loaded.</summary>
    public UiScreen? Screen => Runtime.CurrentSceneContent as UiScreen;

    /// <summary>True while the next frame is wanted at once.</summary>
    public bool NeedsFrame => Runtime.NeedsNextFrame;

    /// <summary>Time until the next timed event of the runtime or the ad layer; null when none is pending.</summary>
    public TimeSpan? NextDue => Earliest(Runtime.TimeUntilNextTimedEvent, Ads.TimeUntilNextEvent);

    /// <summary>What the pages share: the ads, the clipboard, the language, the kept resistor and photo.</summary>
    public PageContext Context { get; }

    /// <summary>Routes one input event to the current page; a file dropped on the window opens the photo page with it.</summary>
    public bool Handle(InputEvent input)
    {
        if (input is FileDropEvent drop) return OpenPhoto(drop.Path);
        return Screen?.Handle(input) ?? false;
    }

    /// <summary>Opens the photo page on the photo at <paramref name="path"/>; false when the app has no photo page.</summary>
    public bool OpenPhoto(string path)
    {
        if (!Pages.Any(p => p.Name == PhotoPage.Name)) return false;
        Context.Photo.Pending = path;
        Runtime.LoadSceneAsync(PhotoPage.Name);
        return true;
    }

    /// <summary>One frame of app work: ad callbacks, then the scene runtime.</summary>
    public void Tick()
    {
        Ads.Update();
        Runtime.Tick();
    }

    private static TimeSpan? Earliest(TimeSpan? a, TimeSpan? b) =>
        a is null ? b : b is null ? a : a < b ? a : b;
}
