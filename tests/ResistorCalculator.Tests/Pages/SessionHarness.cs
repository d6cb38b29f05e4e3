using System.Numerics;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.App;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>
/// A whole app session without a window: a hand-moved clock, recording fakes, and the input a
/// user would give, routed the way the window loop routes it. Every frame is also drawn. It drives
/// the same page objects (<see cref="TabBar"/>, <see cref="AdLayer"/>, <see cref="CalculatorScreen"/>)
/// as the window tests.
/// </summary>
internal sealed class SessionHarness : IAppDriver
{
    /// <summary>Seconds per frame unless a test says otherwise.</summary>
    public const double FrameSeconds = 0.03;

    public SessionHarness(AppSettings? settings = null, IClipboard? clipboard = null, Language language = Language.Portuguese, IReadOnlyList<Page>? pages = null)
    {
        settings ??= new AppSettings();
        AdSdk = new LocalAdSdk(Clock, LocalAdSettings.Of(settings));
        Session = new AppSession(Clock, new AppPlatform(Urls, Log, Touch, clipboard, settings, language), AdSdk, AdSdk.Overlay, pages);
    }

    /// <summary>The local ad layer the session shows, for setting its load delay or failing its loads.</summary>
    public LocalAdSdk AdSdk { get; }

    public ManualTimeProvider Clock { get; } = new();

    public RecordingUrlOpener Urls { get; } = new();

    public RecordingLog Log { get; } = new();

    public FakeTouchInput Touch { get; } = new();

    public AppSession Session { get; }

    public UiScreen Screen => Session.Screen ?? throw new InvalidOperationException("No page has loaded yet.");

    public string? Page => Session.Runtime.CurrentSceneName;

    /// <summary>Runs <paramref name="count"/> frames, moving the clock before each and drawing after it.</summary>
    public void Frames(int count, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.AdvanceSeconds(seconds);
            Session.Tick();
            Session.Screen?.Draw(new RecordingCanvas());
        }
    }

    /// <summary>Starts the app, waits for the interstitial that covers it two seconds in, and closes it with its button.</summary>
    public SessionHarness StartPastInterstitial()
    {
        Session.Tick();
        Frames(25, 0.1);
        Assert.True(Session.Ads.IsInterstitialShown, "the interstitial shows two seconds after start");
        AdLayer.CloseInterstitial(this);
        Assert.False(Session.Ads.IsInterstitialShown);
        Frames(2);
        return this;
    }

    /// <inheritdoc />
    string? IAppDriver.Screen => Page;

    /// <inheritdoc />
    public string? TextOf(string widget) => Session.Screen?.ShownWidgets().FirstOrDefault(w => w.Name == widget)?.DisplayText;

    /// <inheritdoc />
    public void ClickWidget(string widget) => Click(Find<Widget>(widget));

    /// <inheritdoc />
    void IAppDriver.Click(Vector2 logical) => Click(logical);

    /// <inheritdoc />
    /// <remarks>Runs frames of <see cref="FrameSeconds"/>, drawn, for at most a minute of the manual clock.</remarks>
    public void Until(Func<bool> condition, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 2000, $"waited in vain for {what}");
            Frames(1);
        }
    }

    /// <summary>A press and release at <paramref name="at"/>, with the hover move a mouse makes first.</summary>
    public void Click(Vector2 at)
    {
        Session.Handle(new PointerEvent(PointerAction.Move, at));
        Session.Handle(new PointerEvent(PointerAction.Down, at));
        Session.Handle(new PointerEvent(PointerAction.Up, at));
    }

    /// <summary>Clicks the centre of what catches the pointer for <paramref name="widget"/>.</summary>
    public void Click(Widget widget) => Click(widget.HitRect.Center);

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Session.Handle(new KeyEvent(key, modifiers));

    /// <summary>Types <paramref name="text"/> as a keyboard would, one character at a time.</summary>
    public void Type(string text)
    {
        foreach (var c in text) Session.Handle(new TextInputEvent(c.ToString()));
    }

    /// <summary>Clicks the navigation button of <paramref name="sceneName"/>, runs the frame that loads it and two more.</summary>
    public void Open(string sceneName)
    {
        TabBar.Open(this, sceneName);
        Frames(2);
    }

    /// <summary>The one shown widget of type <typeparamref name="T"/> named <paramref name="name"/>.</summary>
    public T Find<T>(string name) where T : Widget =>
        Assert.Single(Screen.ShownWidgets().OfType<T>(), w => w.Name == name);

    /// <summary>The text of the label named <paramref name="name"/> anywhere below <paramref name="parent"/>.</summary>
    public static string TextOf(Widget parent, string name) =>
        Assert.Single(parent.DescendantsAndSelf().OfType<Label>(), l => l.Name == name).Text;
}
