/*
 * Runs a random but repeatable test against a complete app session without a window. Start shows
 * the first page; after that, Step picks a weighted action, which sends input or calls the app
 * directly, then advances the manual clock by one frame and runs Check. Check compares the
 * calculator page with its own drawing and, after an aimed click on a colour, with the colour that
 * click should have set. Input positions go through CurrentViewport, so window size and page
 * layout affect where they land. When the app asks to quit, or by rare chance, Restart replaces
 * the session while the random stream, clock, clipboard and statistics carry on.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using System.Numerics;
using ResistorCalculator.Ads;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.App;
using ResistorCalculator.Calculator;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// Drives a whole headless app session with a seeded stream of random events — what a person, the
/// window system and the ad network could do — ticking a frame after each, and checks the calculator
/// page against its own drawing after every event. The same seed gives the same run.
/// </summary>
internal sealed class Monkey
{
    private const int RecentKept = 40;

    /// <summary>
    /// Used by TypeText, FillField and Paste. Besides ordinary values it holds input that tends to
    /// break parsers and text layout: control characters, a lone surrogate, a right-to-left
    /// override, combining marks, non-Latin digits, a number beyond the range of a double (1e309)
    /// and very long runs. Adding or removing an entry changes what an existing seed does.
    /// </summary>
    private static readonly string[] Texts =
    [
        "1", "47k", "4,7", "4.7", "abc", "\u2126", "\u00B1", "\U0001F600", "\u0000", "\n", "\t", "", " ", "-", "1e309", new string('9', 400), "\u202Eabc", "\uD800",
        // What the fields take, and their edges: tolerances, coefficients, band counts, SMD codes, temperatures.
        "%", "4k7 1%", "100k 1% 50ppm", "4k7 " + new string('9', 29) + "%", "4k7 0." + new string('0', 39) + "1%", "4.700", "2M2 5% em 6 faixas",
        "472", "_4_7", "01C", "47R", "R", "0", "9999999", "-273", "1000.0000001", "25,5 °C", "\u0664\u0667", "4\u0301k7", "\r\n4k7\r\n",
        new string('\u200D', 300),
    ];

    /// <summary>
    /// Degenerate shapes, including zero, negative and NaN sizes, which the viewport arithmetic has
    /// to survive. Resize takes one of these a third of the time.
    /// </summary>
    private static readonly (float Width, float Height)[] OddWindows =
        [(1, 1), (10_000, 10_000), (1, 10_000), (10_000, 1), (0, 0), (-7, -7), (float.NaN, 300), (480, 854), (2, 3)];

    private readonly Random _random;
    private readonly ManualTimeProvider _clock = new();
    private readonly ChaoticUrlOpener _urls;
    private readonly MemoryClipboard _clipboard = new();
    private AppSession _session;
    /// <summary>
    /// Set by NewSession together with the session that uses it, so ChangeAds acts on the ad SDK of
    /// the running session.
    /// </summary>
    private LocalAdSdk _adSdk = null!;
    private readonly Queue<string> _recent = new();
    /// <summary>
    /// Weight is an action's share of the draws, and Act performs it and returns the text for the
    /// log. Order and weights are part of what a seed means: changing either makes old seeds replay
    /// differently.
    /// </summary>
    private readonly (int Weight, string Name, Func<string> Act)[] _actions;
    private readonly int _totalWeight;
    private (float Width, float Height) _window = (DesignSize.Width, DesignSize.Height);

    // The window maps through the page shown, as the window loop does: its layout for the window's shape, scrolled when too small.
    private Viewport CurrentViewport => _session.Screen?.Fit(_window.Width, _window.Height) ?? new Viewport(_window.Width, _window.Height);
    /// <summary>
    /// The page for which _calculator was looked up; Check looks it up again when the session shows
    /// another page object.
    /// </summary>
    private UiScreen? _checkedScreen;
    private MudancaCor? _calculator;
    /// <summary>
    /// Whether the interstitial was up at the end of the previous frame, so that Frame can count
    /// appearances apart from frames.
    /// </summary>
    private bool _interstitialShown;
    /// <summary>
    /// What the current step's aimed click should have set, or null when no prediction can be made.
    /// It holds for a single step.
    /// </summary>
    private (int Band, BandColour Colour)? _pressedColour;

    public Monkey(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
        // The URL opener gets its own generator, derived from the seed, so the numbers it draws do
        // not shift the main stream. It must exist before NewSession, which passes it on.
        _urls = new ChaoticUrlOpener(new Random(seed ^ 0x5EED));
        _session = NewSession();
        _actions =
        [
            (30, "aimed click", AimedClick),
            (10, "click", RandomClick),
            (8, "drag", Drag),
            (4, "wheel", Wheel),
            (7, "key", PressKey),
            (3, "text", TypeText),
            (4, "page", ChangePage),
            (4, "band count", PressBandCount),
            (5, "pick", PickAnyIndex),
            (5, "handler", CallDropdownHandler),
            (5, "wait", Wait),
            (6, "ads", ChangeAds),
            (4, "close ad", CloseInterstitial),
            (3, "resize", Resize),
            (2, "stray pointer", StrayPointer),
            (4, "field", FillField),
            (3, "paste", Paste),
        ];
        // The weights add up to 107, so Step draws a number from 0 to 106.
        _totalWeight = _actions.Sum(a => a.Weight);
    }

    public int Seed { get; }

    public MonkeyStats Stats { get; } = new();

    /// <summary>When set, receives after every event the page's name and every text it shows.</summary>
    public List<string>? Transcript { get; init; }

    /// <summary>The session under test.</summary>
    public AppSession Session => _session;

    /// <summary>The last actions, oldest first, for a failure message.</summary>
    public string Recent => string.Join(Environment.NewLine, _recent);

    /// <summary>
    /// Builds a session with new settings and a new ad SDK, but on the shared clock, URL opener and
    /// clipboard, which therefore carry over a restart.
    /// </summary>
    private AppSession NewSession()
    {
        var settings = new AppSettings();
        _adSdk = new LocalAdSdk(_clock, LocalAdSettings.Of(settings));
        return new AppSession(_clock, new AppPlatform(_urls, new RecordingLog(), new FakeTouchInput(), _clipboard, settings), _adSdk, _adSdk.Overlay);
    }

    /// <summary>Runs the first frame, as the window does before any input.</summary>
    public void Start()
    {
        // The tick comes first because Check throws when no page is shown.
        _session.Tick();
        Check();
    }

    /// <summary>One random event, a frame, and the checks.</summary>
    public void Step(int index)
    {
        // Dropped before the action, so a prediction from an earlier step is not checked against a
        // page that has since changed.
        _pressedColour = null;
        var pick = _random.Next(_totalWeight);
        // Subtracts the weights in turn until the number goes negative. A draw of 35 becomes 5
        // after "aimed click" (30) and -5 after "click" (10), so "click" is chosen.
        var action = _actions.First(a => (pick -= a.Weight) < 0);
        // The action runs while this line is being built, so the line is remembered once the
        // action has returned.
        Remember($"#{index} {action.Name}: {action.Act()}");
        Stats.Count(action.Name);
        // A photo path submitted is read off the frame loop, so what the page shows next would depend on the
        // machine's timing: the path is kept empty here, and the photo page's inputs have tests of their own.
        if (_session.Screen is { Name: PhotoPage.Name } photo)
            foreach (var field in photo.ShownWidgets().OfType<TextField>()) field.Text = "";
        // The frame comes after the action and before Check, so the page has had a tick to take in
        // the input. Its length is 0 to 39 ms; a frame of no length is a case too.
        Frame(TimeSpan.FromMilliseconds(_random.Next(0, 40)));
        if (index % 8 == 0) Draw();
        Check();
        // The exit button ends the run; now and then the user also closes the app. Either way it is started again.
        if (_session.IsQuitRequested || _random.Next(5_000) == 0) Restart(index);
    }

    /// <summary>
    /// Replaces the session and forgets what was tied to the old one; a cached page or calculator
    /// would otherwise be checked against the new session. The window size stays, as do the
    /// statistics and the random stream, so the rest of the run still follows from the seed.
    /// </summary>
    private void Restart(int index)
    {
        Remember($"#{index} restart{(_session.IsQuitRequested ? " after the exit button" : "")}");
        Stats.Restarts++;
        if (_session.IsQuitRequested) Stats.Quits++;
        _session = NewSession();
        _checkedScreen = null;
        _calculator = null;
        _interstitialShown = false;
        _pressedColour = null;
        _session.Tick();
        Check();
    }

    private void Frame(TimeSpan elapsed)
    {
        _clock.Advance(elapsed);
        _session.Tick();
        // Both values are discarded; reading them as a window loop would makes an exception in
        // either one fail the run.
        _ = _session.NextDue;
        _ = _session.NeedsFrame;
        var shown = _session.Ads.IsInterstitialShown;
        // Counts a change from hidden to shown, so an interstitial that stays up for 50 frames
        // adds 1 here and 50 to InterstitialFrames.
        if (shown && !_interstitialShown) Stats.InterstitialsShown++;
        if (shown) Stats.InterstitialFrames++;
        _interstitialShown = shown;
    }

    /// <summary>
    /// Throws DrawingException when the page is missing or shows the wrong colour. Page names and
    /// transcript are recorded for any page, the comparison with the drawing is for the calculator
    /// page.
    /// </summary>
    private void Check()
    {
        var screen = _session.Screen ?? throw new DrawingException("no page is shown");
        Stats.Pages.Add(screen.Name);
        Transcript?.Add(screen.Name + ": " + string.Join(" | ", screen.ShownWidgets().Select(w => w.DisplayText).OfType<string>()));
        if (screen.Name != ScenePages.Pagina1) return;
        // Compares by reference, because a page opened again may have the same name but another
        // calculator behind it.
        if (!ReferenceEquals(screen, _checkedScreen))
        {
            _checkedScreen = screen;
            _calculator = SessionCalculator.Of(_session);
        }
        var drawn = CalculatorPageCheck.Verify(screen, _calculator!, _session.Language.Texts);
        // The pattern matches only when a prediction exists. It is passed over if the interstitial
        // is up by now, and a click that left the calculator page has already returned above.
        if (_pressedColour is var (band, colour) && !_session.Ads.IsInterstitialShown)
        {
            if (drawn.Colours.GetValueOrDefault(band) != colour)
                throw new DrawingException($"band {band} was given {colour} but is drawn {(drawn.Colours.TryGetValue(band, out var shown) ? shown : "empty")}");
            Stats.ColoursPressed++;
        }
        Stats.Checked++;
        Stats.Modes.Add(drawn.Mode);
        Stats.Resistors.Add(drawn.ToString());
    }

    private void Draw()
    {
        var canvas = new RecordingCanvas();
        _session.Screen?.Draw(canvas);
        // Clips opened while drawing must be closed again, or they would go on cutting off
        // whatever is drawn next.
        if (canvas.ClipDepth != 0) throw new DrawingException($"drawing left {canvas.ClipDepth} clips open");
    }

    /// <summary>
    /// Clicks a random widget that takes input, which finds live controls far more often than
    /// RandomClick does, and predicts the colour if the target is a colour choice.
    /// </summary>
    private string AimedClick()
    {
        var screen = _session.Screen;
        if (screen is null) return "no page";
        var targets = screen.ShownWidgets().Where(w => w.TakesPointer || w is PickerRow).ToList();
        if (targets.Count == 0) return "nothing to aim at";
        var target = targets[_random.Next(targets.Count)];
        var r = target is PickerRow ? target.Bounds : target.HitRect;
        // Keeps to the middle 80% of the area: a target 100 wide at x = 20 is hit from 30 up to
        // 110. This leaves room for rounding to a whole pixel near the edges.
        var point = new Vector2(r.X + r.Width * (0.1f + 0.8f * _random.NextSingle()), r.Y + r.Height * (0.1f + 0.8f * _random.NextSingle()));
        var pixel = PixelOf(point);
        // Worked out before the press, while the page and any open list are still as the user saw
        // them, and from the rounded pixel mapped back, which is where the press will really land.
        var expected = ColourPressedBy(screen, target, CurrentViewport.ToLogical(pixel));
        Press(pixel, pixel, holdMoves: _random.Next(3));
        // Stored after the press for Check to compare at the end of this step.
        _pressedColour = expected;
        return $"{Describe(target)} at window {pixel}";
    }

    /// <summary>
    /// The band and colour a press at <paramref name="at"/> on <paramref name="target"/> chooses: a colour button
    /// or a band dropdown's row that the press reaches, on the calculator page, with nothing covering it. Null
    /// for anything else and for black on the first significant digit, which the calculator refuses.
    /// </summary>
    private (int Band, BandColour Colour)? ColourPressedBy(UiScreen screen, Widget target, Vector2 at)
    {
        // Below a scale of 0.25 one window pixel spans more than four logical units, so rounding
        // could move the press onto a neighbour; no prediction is made there.
        if (screen.Name != ScenePages.Pagina1 || _session.Ads.IsInterstitialShown || CurrentViewport.Scale < 0.25f || _calculator is not { } calc) return null;
        (int Band, BandColour Colour)? chosen = target switch
        {
            Button when screen.TopPopup is null && screen.Root.HitTest(at) == target && Parse(target.Name, "Cor") is var (band, rest)
                => (band, ColourCodes.Parse(rest)!.Value),
            PickerRow row when screen.TopPopup is PickerList list && row.Parent == list && list.RowAt(at) == row.Index
                && Parse(list.Owner.Name, "DropDownInputC") is var (band, _)
                => (band, ColourMeaningsEntries(band)[row.Index]),
            _ => null,
        };
        if (chosen is not var (b, c)) return null;
        // The first digit is band 1 from mode 5 up and band 2 below that. In mode 5, black on band
        // 1 gives null, while black on band 2 is expected to be drawn.
        var firstDigitBand = calc.State.ContValor >= 5 ? 1 : 2;
        return b == firstDigitBand && c == BandColour.Black ? null : chosen;
    }

    /// <summary>Splits "Cor3_Az" into 3 and "Az", "DropDownInputC4" into 4 and "".</summary>
    private static (int Band, string Suffix)? Parse(string name, string prefix)
    {
        // The length is tested before the character is read, so a name that is just the prefix
        // gives null. The band must be a digit from 1 to 6.
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || name.Length <= prefix.Length || name[prefix.Length] is < '1' or > '6') return null;
        var rest = name[(prefix.Length + 1)..];
        return (name[prefix.Length] - '0', rest.StartsWith('_') ? rest[1..] : rest);
    }

    private string RandomClick()
    {
        var pixel = AnyPixel();
        // The release may be up to two pixels from the press on either axis, as with an unsteady
        // hand.
        Press(pixel, pixel + new Vector2(_random.Next(-2, 3), _random.Next(-2, 3)), holdMoves: _random.Next(2));
        return $"window {pixel}";
    }

    private string Drag()
    {
        // Half of the drags start in a fixed part of the page, x 300 to 459 and y 60 to 839 in
        // logical units, and the others anywhere.
        var from = _random.Next(2) == 0 ? AnyPixel() : PixelOf(new Vector2(300 + _random.Next(160), 60 + _random.Next(780)));
        Send(new PointerEvent(PointerAction.Down, CurrentViewport.ToLogical(from)));
        var at = from;
        var moves = _random.Next(1, 12);
        for (var i = 0; i < moves; i++)
        {
            // Steps of up to 300 logical units are scaled to pixels, so a drag covers a similar
            // part of the page in a small or a large window. It may well leave the window.
            at += new Vector2(_random.Next(-300, 301), _random.Next(-300, 301)) * CurrentViewport.Scale;
            Send(new PointerEvent(PointerAction.Move, CurrentViewport.ToLogical(at)));
        }
        var cancelled = _random.Next(10) == 0;
        Send(new PointerEvent(cancelled ? PointerAction.Cancel : PointerAction.Up, CurrentViewport.ToLogical(at)));
        return $"{from} to {at} in {moves} moves{(cancelled ? ", cancelled" : "")}";
    }

    private string Wheel()
    {
        // Includes no movement, fractions of a notch and huge jumps, which scrolling has to clamp.
        float[] deltas = [1, -1, 2, -3, 0.5f, -0.25f, 40, -40, 1e6f, -1e6f, 0];
        var delta = deltas[_random.Next(deltas.Length)];
        var pixel = AnyPixel();
        Send(new WheelEvent(CurrentViewport.ToLogical(pixel), delta));
        return $"{delta} at {pixel}";
    }

    private string PressKey()
    {
        var keys = Enum.GetValues<Key>();
        var key = keys[_random.Next(keys.Length)];
        // Values 0 to 7 cover every mix of the three lowest modifier bits.
        var modifiers = (KeyModifiers)_random.Next(8);
        Send(new KeyEvent(key, modifiers));
        return $"{key} {modifiers}";
    }

    private string TypeText()
    {
        var text = Texts[_random.Next(Texts.Length)];
        // Goes to whatever has the focus, possibly nothing; no field is clicked first.
        Send(new TextInputEvent(text));
        return $"\"{(text.Length > 12 ? text[..12] + "…" : text)}\"";
    }

    /// <summary>Clicks a text field shown on any page or popup, types into it, and now and then submits it.</summary>
    private string FillField()
    {
        // A photo path submitted loads off the frame loop, so what a run shows would depend on the machine's timing.
        if (_session.Screen?.Name == PhotoPage.Name) return "not on the photo page";
        var fields = _session.Screen?.ShownWidgets().OfType<TextField>().ToList() ?? [];
        if (fields.Count == 0) return "no text field";
        var field = fields[_random.Next(fields.Count)];
        var pixel = PixelOf(field.HitRect.Center);
        // The click comes first to give the field the focus. Half of the time Ctrl+A then precedes
        // the text, so both replacing and inserting are exercised, and two times in three Enter
        // follows.
        Press(pixel, pixel, holdMoves: 0);
        if (_random.Next(2) == 0) Send(new KeyEvent(Key.A, KeyModifiers.Control));
        var text = Texts[_random.Next(Texts.Length)];
        Send(new TextInputEvent(text));
        var submitted = _random.Next(3) != 0;
        if (submitted) Send(new KeyEvent(Key.Enter));
        return $"{field.Name}: \"{(text.Length > 12 ? text[..12] + "…" : text)}\"{(submitted ? " Enter" : "")}";
    }

    /// <summary>Fills the clipboard with any text, or makes it unreadable, and pastes wherever the focus is.</summary>
    private string Paste()
    {
        // The photo page opens a pasted path at once, off the frame loop (see Step).
        if (_session.Screen?.Name == PhotoPage.Name) return "not on the photo page";
        // Null stands for a clipboard that cannot be read. The others add a text of two million
        // characters, line breaks with a trailing NUL, and 50 high surrogates without their
        // partners.
        string?[] contents = [null, new string('4', 2_000_000), "4k7\r\n1%\u0000", string.Concat(Enumerable.Repeat("\uD83D", 50)), .. Texts];
        var content = contents[_random.Next(contents.Length)];
        _clipboard.Content = content;
        Send(new KeyEvent(Key.V, KeyModifiers.Control));
        if (_random.Next(2) == 0) Send(new KeyEvent(Key.Enter));
        // Replaced before returning, so that a Ctrl+V sent later by PressKey does not paste this
        // content, for example on the photo page that this method avoids.
        _clipboard.Content = "";
        return content is null ? "unreadable clipboard" : $"{content.Length} characters";
    }

    private string ChangePage()
    {
        var tabs = _session.Screen?.ShownWidgets().Where(w => w.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal)).ToList() ?? [];
        if (tabs.Count == 0) return "no navigation bar";
        var tab = tabs[_random.Next(tabs.Count)];
        var pixel = PixelOf(tab.HitRect.Center);
        Press(pixel, pixel, holdMoves: 0);
        return $"{tab.Name} at window {pixel}";
    }

    private string PressBandCount()
    {
        var button = _session.Screen?.ShownWidgets().FirstOrDefault(w => w.Name == CalculatorScreen.BandCount);
        if (button is null) return "no band-count button";
        var pixel = PixelOf(button.HitRect.Center);
        Press(pixel, pixel, holdMoves: 0);
        return $"at window {pixel}";
    }

    /// <summary>
    /// Calls the dropdown directly, without the pointer, so indexes that no click could produce
    /// reach Pick as well. One time in three it opens the list instead, leaving rows for a later
    /// AimedClick.
    /// </summary>
    private string PickAnyIndex()
    {
        var dropdowns = _session.Screen?.ShownWidgets().OfType<Picker>().ToList() ?? [];
        if (dropdowns.Count == 0) return "no dropdown";
        var dropdown = dropdowns[_random.Next(dropdowns.Count)];
        if (_random.Next(3) == 0)
        {
            dropdown.Open();
            return $"{dropdown.Name} opened";
        }
        var index = AnyIndex(dropdown.Entries.Count);
        dropdown.Pick(index);
        return $"{dropdown.Name}.Pick({index})";
    }

    private string CallDropdownHandler()
    {
        if (_session.Screen?.Name != ScenePages.Pagina1 || _calculator is not { } calc) return "not on the calculator";
        var band = _random.Next(1, 7);
        var count = ColourMeaningsCount(band);
        // A band the mode lacks has no controls: only a stray, invalid index can reach its handler.
        var present = BandsOf(calc.State.ContValor).Contains(band);
        // In mode 3 the bands are 2 to 4, so a call for band 5 gets an index outside its list,
        // while band 3 may get a valid or an invalid one.
        var index = present ? AnyIndex(count) : InvalidIndex(count);
        Action<int> handler = band switch
        {
            1 => calc.DropDownInputC1,
            2 => calc.DropDownInputC2,
            3 => calc.DropDownInputC3,
            4 => calc.DropDownInputC4,
            5 => calc.DropDownInputC5,
            _ => calc.DropDownInputC6,
        };
        handler(index);
        return $"DropDownInputC{band}({index})";
    }

    private string Wait()
    {
        var seconds = _random.Next(4) == 0 ? _random.NextDouble() * 6 : _random.NextDouble() * 0.5;
        // Cuts the wait into frames of at most 0.1 s, so timers come due over several ticks as in
        // a running app: 0.25 s becomes about 0.1, 0.1 and 0.05.
        for (var left = seconds; left > 0; left -= 0.1) Frame(TimeSpan.FromSeconds(Math.Min(0.1, left)));
        return $"{seconds:0.00} s";
    }

    private string ChangeAds()
    {
        // Changes how later loads behave or calls the ad manager as the app would. ShowPopUp has
        // two of the six cases and so comes up twice as often as the others. If the session has no
        // manager, the call is skipped but still logged.
        var sdk = _adSdk;
        switch (_random.Next(6))
        {
            case 0:
                sdk.FailLoads = !sdk.FailLoads;
                return $"loads fail: {sdk.FailLoads}";
            case 1:
                sdk.LoadDelay = TimeSpan.FromMilliseconds(_random.Next(4) == 0 ? 0 : _random.Next(3000));
                return $"load delay {sdk.LoadDelay.TotalMilliseconds} ms";
            case 2 or 5:
                AdmobManager.InstanceIn(_session.Runtime)?.ShowPopUp();
                return "ShowPopUp";
            case 3:
                AdmobManager.InstanceIn(_session.Runtime)?.RequestBanner();
                return "RequestBanner";
            default:
                AdmobManager.InstanceIn(_session.Runtime)?.DestruirBanner();
                return "DestruirBanner";
        }
    }

    private string CloseInterstitial()
    {
        // Read before the press, which may close the interstitial. With none shown, the press goes
        // to whatever the page has at that point.
        var shown = _session.Ads.IsInterstitialShown;
        var pixel = PixelOf(AdLayer.CloseButton);
        Press(pixel, pixel, holdMoves: 0);
        return $"Fechar at window {pixel}{(shown ? "" : " (none shown)")}";
    }

    private string Resize()
    {
        // Ordinary sizes run from 120 to 2599 on each side, chosen independently, so very wide and
        // very tall windows occur too.
        var (width, height) = _random.Next(3) == 0
            ? OddWindows[_random.Next(OddWindows.Length)]
            : (_random.Next(120, 2600), _random.Next(120, 2600));
        _window = (width, height);
        Stats.Windows.Add($"{width}x{height}");
        return $"{width} x {height}, scale {CurrentViewport.Scale}";
    }

    /// <summary>
    /// Sends pointer events out of sequence, such as a release without a press, a cancel with
    /// nothing held or events from pointers 1 to 3, so the session cannot rely on tidy pairs.
    /// </summary>
    private string StrayPointer()
    {
        var pixel = AnyPixel();
        if (_random.Next(2) == 0)
        {
            Send(new PointerEvent(PointerAction.Cancel, CurrentViewport.ToLogical(pixel)));
            return "cancel";
        }
        var action = (PointerAction)_random.Next(4);
        var id = _random.Next(1, 4);
        Send(new PointerEvent(action, CurrentViewport.ToLogical(pixel), id));
        return $"{action} of pointer {id} at {pixel}";
    }

    /// <summary>
    /// A full press: move there, go down, jitter by at most a pixel for each hold move, then
    /// release. Passing different points for down and up gives a sloppy click.
    /// </summary>
    private void Press(Vector2 down, Vector2 up, int holdMoves)
    {
        Send(new PointerEvent(PointerAction.Move, CurrentViewport.ToLogical(down)));
        Send(new PointerEvent(PointerAction.Down, CurrentViewport.ToLogical(down)));
        for (var i = 0; i < holdMoves; i++) Send(new PointerEvent(PointerAction.Move, CurrentViewport.ToLogical(down + new Vector2(_random.Next(-1, 2), _random.Next(-1, 2)))));
        // A frame may pass while the button is held.
        if (_random.Next(4) == 0) Frame(TimeSpan.FromMilliseconds(80));
        // The viewport is read again for each event, so if a frame passed during the hold and
        // changed the page, the release is mapped through the new layout.
        Send(new PointerEvent(PointerAction.Up, CurrentViewport.ToLogical(up)));
    }

    private void Send(InputEvent input) => _session.Handle(input);

    /// <summary>The window pixel under a logical point, as the window system reports positions: whole pixels.</summary>
    private Vector2 PixelOf(Vector2 logical)
    {
        // Rounds down, so mapping the result back can give a slightly different logical point; a
        // caller that needs the exact spot must convert the pixel itself, as AimedClick does.
        var window = CurrentViewport.ToWindow(logical);
        return new Vector2(MathF.Floor(window.X), MathF.Floor(window.Y));
    }

    /// <summary>Any pixel of the window, the letterbox bars and a little beyond its edges.</summary>
    private Vector2 AnyPixel() => new(
        _random.Next(-20, (int)CurrentViewport.WindowWidth + 20),
        _random.Next(-20, (int)CurrentViewport.WindowHeight + 20));

    /// <summary>
    /// Half of the draws are valid, a tenth are surely invalid, a fifth lie around the edges (-2 to
    /// count + 2) and a fifth come from nearly the whole int range.
    /// </summary>
    private int AnyIndex(int count) => _random.Next(10) switch
    {
        < 5 => _random.Next(count),
        5 => InvalidIndex(count),
        6 or 7 => _random.Next(-2, count + 3),
        _ => _random.Next(int.MinValue, int.MaxValue),
    };

    private int InvalidIndex(int count)
    {
        // With 10 entries this offers 10, 11, -1 and -10 beside the int extremes, which catch
        // overflow in index arithmetic.
        int[] invalid = [int.MinValue, int.MaxValue, -1, count, count + 1, int.MinValue + 1, -count];
        return invalid[_random.Next(invalid.Length)];
    }

    /// <summary>
    /// Colours of a band in row order, taken from the tests' own table, so a row's index gives the
    /// colour that ColourPressedBy expects.
    /// </summary>
    private static BandColour[] ColourMeaningsEntries(int band) => ResistorCalculator.Tests.Calculator.ColourMeanings.Entries(band);

    private static int ColourMeaningsCount(int band) => ColourMeaningsEntries(band).Length;

    /// <summary>
    /// Band 1 exists from mode 5 up; any mode other than 3, 4 or 5 is treated as having all six
    /// bands.
    /// </summary>
    private static int[] BandsOf(int mode) => mode switch
    {
        3 => [2, 3, 4],
        4 => [2, 3, 4, 5],
        5 => [1, 2, 3, 4, 5],
        _ => [1, 2, 3, 4, 5, 6],
    };

    private static string Describe(Widget widget) => widget.Name.Length > 0 ? widget.Name : widget.GetType().Name;

    private void Remember(string line)
    {
        // Drops the oldest line once 40 are held, so the log stays short in a long run. Restart
        // lines take up places too.
        if (_recent.Count == RecentKept) _recent.Dequeue();
        _recent.Enqueue(line);
    }
}
