using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using System.Numerics;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.App;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// The frame loop over a whole app session and a surface that counts what it is asked to present:
/// frames come only from visible changes, timers wake the loop when they fall due, and only the
/// area that changed is redrawn.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class FrameLoopTests
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1d / 60);

    [Fact]
    public void Before_the_interstitial_the_loop_sleeps_until_each_timer_falls_due_and_draws_only_what_changes()
    {
        var run = new LoopRun();

        run.Until(() => run.Session.Ads.IsInterstitialShown, maxPasses: 50);

        // The first frame, then the banner once it has loaded, then the interstitial: nothing in between.
        Assert.Equal(3, run.Surface.Presented.Count);
        Assert.InRange(run.Clock.GetUtcNow() - run.Started, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2.1));
        Assert.True(run.Passes < 10, $"{run.Passes} passes to reach the interstitial: the loop polled instead of sleeping until the timers");
        Assert.All(run.Surface.Waits.Skip(1), w => Assert.True(w is null || w > Refresh, $"a wait of {w}"));
    }

    [Fact]
    public void An_idle_page_draws_nothing_until_input_changes_what_it_shows_and_then_only_that_area()
    {
        var run = new LoopRun().PastInterstitial();
        // The pointer rests on a tab after closing the ad; leaving it takes the tab's hover away.
        run.Input(new PointerEvent(PointerAction.Move, new Vector2(20, 290)));
        var drawn = run.Surface.Presented.Count;

        // Idle: the loop waits for input with no timeout, and moves over no control (a row title) change nothing.
        Assert.True(run.Surface.Blocked);
        foreach (var at in new Vector2[] { new(20, 280), new(20, 295), new(250, 290) })
            run.Input(new PointerEvent(PointerAction.Move, at));
        Assert.Equal(drawn, run.Surface.Presented.Count);

        // Hover over a colour button: one frame, covering that button and little else.
        var red = run.Widget(CalculatorScreen.Button(3, BandColour.Red));
        run.Input(new PointerEvent(PointerAction.Move, red.Bounds.Center));
        Assert.Equal(drawn + 1, run.Surface.Presented.Count);
        var hover = Assert.IsType<RectF>(run.Surface.Presented[^1]);
        Assert.True(hover.Intersect(red.Bounds) == red.Bounds && hover.Width * hover.Height < 4 * red.Bounds.Width * red.Bounds.Height,
            $"the hover redrew {hover} around {red.Bounds}");

        // A click is presented in the pass that handles its release.
        run.Input(new PointerEvent(PointerAction.Down, red.Bounds.Center));
        var beforeRelease = run.Surface.Presented.Count;
        run.Input(new PointerEvent(PointerAction.Up, red.Bounds.Center));
        Assert.Equal(beforeRelease + 1, run.Surface.Presented.Count);
        Assert.Contains(run.Surface.LastTexts, t => t.StartsWith("12 K", StringComparison.Ordinal));
        Assert.True(run.Surface.Blocked);
    }

    [Fact]
    public void The_pulse_on_the_about_page_draws_one_frame_a_step_and_only_around_the_pulsing_button()
    {
        var run = new LoopRun().PastInterstitial();
        run.Click(run.Widget(TabBar.TabOf(ScenePages.Pagina5)));
        run.Until(() => run.Session.Runtime.CurrentSceneName == AboutScreen.Scene, maxPasses: 10);
        run.Passes = 0;
        var drawn = run.Surface.Presented.Count;
        var button = run.Widget(AboutScreen.StoreLink).Bounds;

        run.Until(() => run.Passes == 40, maxPasses: 40);

        Assert.Equal(drawn + 40, run.Surface.Presented.Count);
        Assert.All(run.Surface.Presented.Skip(drawn), area =>
        {
            var a = Assert.IsType<RectF>(area);
            Assert.True(a.Intersect(button.Inflate(20, 20)) == a, $"a pulse frame redrew {a}, beyond the button at {button}");
        });
        Assert.All(run.Surface.Waits.TakeLast(39), w => Assert.InRange(w!.Value.TotalSeconds, 0.0, 0.031));
    }

    [Fact]
    public void A_page_with_a_pending_timer_draws_nothing_while_it_waits_nor_when_a_timer_changes_nothing()
    {
        var clock = new ManualTimeProvider();
        var surface = new CountingSurface(clock);
        var client = new TimerClient(clock);
        var loop = new FrameLoop(surface, client, clock, Refresh, () => false);
        loop.Pass(null, tick: false);
        // One timer that changes nothing on screen, then one that changes the text.
        client.At(TimeSpan.FromMilliseconds(500), () => { });
        client.At(TimeSpan.FromMilliseconds(1500), () => client.Text = "depois");

        var start = clock.GetUtcNow();
        void Step()
        {
            loop.Wait();
            loop.Pass(client.Screen);
        }

        // Each pass comes when the next timer falls due, none in between.
        Step();
        Assert.Equal(TimeSpan.FromMilliseconds(500), clock.GetUtcNow() - start);
        Assert.Equal(1, loop.FramesDrawn);
        Step();
        Assert.Equal(TimeSpan.FromMilliseconds(1500), clock.GetUtcNow() - start);
        Assert.Equal(2, loop.FramesDrawn);
        Assert.Contains("depois", surface.LastTexts);
        Step();
        Assert.True(surface.Blocked);
        Assert.Equal(2, loop.FramesDrawn);
    }

    [Fact]
    public void A_window_whose_content_was_lost_is_drawn_whole_once_though_nothing_changed()
    {
        var run = new LoopRun().PastInterstitial();
        var drawn = run.Surface.Presented.Count;

        run.Surface.Lost = true;
        run.Input(new PointerEvent(PointerAction.Move, new Vector2(20, 280)));
        run.Input(new PointerEvent(PointerAction.Move, new Vector2(20, 290)));

        Assert.Equal([null], run.Surface.Presented.Skip(drawn));
    }

    /// <summary>A screen with one text and timers on the loop's clock that run when they fall due.</summary>
    private sealed class TimerClient : IWindowClient
    {
        private readonly ManualTimeProvider _clock;
        private readonly SortedList<DateTimeOffset, Action> _timers = [];
        private readonly UiScreen _screen = new("timers");

        public TimerClient(ManualTimeProvider clock)
        {
            _clock = clock;
            _screen.Root.Add(new Label(new RectF(20, 20, 200, 30), () => Text));
        }

        public string Text { get; set; } = "antes";

        public UiScreen? Screen => _screen;

        public bool NeedsFrame => false;

        public TimeSpan? NextDue => _timers.Count == 0 ? null : _timers.Keys[0] - _clock.GetUtcNow();

        public void At(TimeSpan after, Action action) => _timers.Add(_clock.GetUtcNow() + after, action);

        public void Tick()
        {
            while (_timers.Count > 0 && _timers.Keys[0] <= _clock.GetUtcNow())
            {
                var action = _timers.Values[0];
                _timers.RemoveAt(0);
                action();
            }
        }
    }

    /// <summary>A session on a manual clock driven through a <see cref="FrameLoop"/> and a counting surface.</summary>
    private sealed class LoopRun
    {
        public LoopRun()
        {
            var ads = new LocalAdSdk(Clock, LocalAdSettings.Of(new AppSettings()));
            Session = new AppSession(Clock, new AppPlatform(new RecordingUrlOpener(), new RecordingLog(), new FakeTouchInput(), null, new AppSettings()), ads, ads.Overlay);
            Surface = new CountingSurface(Clock);
            var client = new AppWindowClient(Session);
            Loop = new FrameLoop(Surface, client, Clock, Refresh, () => false);
            Started = Clock.GetUtcNow();
            client.Tick();
            Loop.Pass(null, tick: false);
        }

        public ManualTimeProvider Clock { get; } = new();

        public AppSession Session { get; }

        public CountingSurface Surface { get; }

        public FrameLoop Loop { get; }

        public DateTimeOffset Started { get; }

        public int Passes { get; set; }

        public Widget Widget(string name) => Session.Screen!.ShownWidgets().First(w => w.Name == name);

        /// <summary>Waits and passes until <paramref name="done"/>, failing after <paramref name="maxPasses"/>.</summary>
        public void Until(Func<bool> done, int maxPasses)
        {
            for (var i = 0; !done(); i++)
            {
                Assert.True(i < maxPasses, $"not done after {maxPasses} passes");
                Assert.False(Surface.Blocked && Surface.Pending.Count == 0, "the loop waits for input that never comes");
                Step();
            }
        }

        /// <summary>Delivers <paramref name="input"/> with the next wait; with <paramref name="settle"/>, runs passes until the loop waits for input again.</summary>
        public void Input(InputEvent input, bool settle = true)
        {
            Surface.Pending.Add(input);
            Step();
            for (var i = 0; settle && !Surface.Blocked; i++)
            {
                Assert.True(i < 100, "the loop never came to rest");
                Step();
            }
        }

        public void Click(Widget widget)
        {
            Input(new PointerEvent(PointerAction.Move, widget.HitRect.Center), settle: false);
            Input(new PointerEvent(PointerAction.Down, widget.HitRect.Center), settle: false);
            Input(new PointerEvent(PointerAction.Up, widget.HitRect.Center), settle: false);
        }

        public LoopRun PastInterstitial()
        {
            Until(() => Session.Ads.IsInterstitialShown, maxPasses: 50);
            var at = AdLayer.CloseButton;
            Input(new PointerEvent(PointerAction.Down, at));
            Input(new PointerEvent(PointerAction.Up, at));
            Assert.False(Session.Ads.IsInterstitialShown);
            return this;
        }

        private void Step()
        {
            Loop.Wait();
            Loop.Pass(Session.Screen);
            Passes++;
        }
    }

    /// <summary>
    /// A window that keeps its content. A wait delivers the pending input, or else lets the clock run
    /// to the timeout; a wait without timeout and without pending input marks the loop as blocked.
    /// </summary>
    private sealed class CountingSurface(ManualTimeProvider clock) : IFrameSurface, ICanvas
    {
        private readonly List<InputEvent> _gathered = [];

        public List<InputEvent> Pending { get; } = [];

        /// <summary>The area of every presented frame, null for a whole one.</summary>
        public List<RectF?> Presented { get; } = [];

        public List<TimeSpan?> Waits { get; } = [];

        public bool Blocked { get; private set; }

        /// <summary>The texts of the last frame presented.</summary>
        public List<string> LastTexts { get; } = [];

        public bool CloseRequested => false;

        public Viewport Viewport => new(DesignSize.Width, DesignSize.Height);

        public bool KeepsContent => true;

        /// <summary>Set when what was presented is gone; the next pass takes it.</summary>
        public bool Lost { get; set; }

        public bool TakeContentLost()
        {
            var lost = Lost;
            Lost = false;
            return lost;
        }

        public ICanvas Measurer(Viewport viewport) => this;

        public void CollectInput(Viewport viewport, List<InputEvent> events)
        {
            events.AddRange(_gathered);
            _gathered.Clear();
        }

        public void Present(DrawList frame, RectF? area, Viewport viewport, Rgba32 letterbox)
        {
            Presented.Add(area);
            LastTexts.Clear();
            LastTexts.AddRange(frame.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!));
        }

        public void Sleep(TimeSpan duration) => clock.Advance(duration);

        public void Wait(TimeSpan? timeout)
        {
            Waits.Add(timeout);
            Blocked = false;
            if (Pending.Count > 0)
            {
                clock.Advance(TimeSpan.FromMilliseconds(1));
                _gathered.AddRange(Pending);
                Pending.Clear();
            }
            else if (timeout is { } t) clock.Advance(t);
            else Blocked = true;
        }

        public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) => new(text.Length * size * 0.5f, size);

        public void FillRect(RectF rect, Rgba32 color) { }

        public void FillRoundedRect(RectF rect, float radius, Rgba32 color) { }

        public void StrokeRect(RectF rect, float thickness, Rgba32 color) { }

        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Rgba32 color) { }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba32 color) { }

        public void FillCircle(Vector2 center, float radius, Rgba32 color) { }

        public void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular) { }

        public void PushClip(RectF rect) { }

        public void PopClip() { }

        public void Draw3D(RectF viewport, I3DScene scene) { }
    }
}
