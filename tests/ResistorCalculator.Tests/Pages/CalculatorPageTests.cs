/*
 * Drives a whole app session by clicks, keys and frames, and checks what the calculator page
 * shows, where its controls lie and what outlives a visit to another page. A test begins with
 * Start, finds widgets by the names in CalculatorScreen, sends input, runs a frame so the page
 * catches up, and then reads labels, captions or bounds. The session opens on the calculator with
 * four bands reading 11 kΩ ±5 %, and the expected values build on that state. Expected texts are
 * the Portuguese ones.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>The calculator page as a person reads it: rows numbered as the bands are counted, the resistor kept across pages.</summary>
[Collection(AdsCollection.Name)]
public sealed class CalculatorPageTests
{
    /// <summary>
    /// A session of its own for the test that calls it, taken past the interstitial so that input
    /// reaches the calculator page.
    /// </summary>
    private static SessionHarness Start() => new SessionHarness().StartPastInterstitial();

    /// <summary>
    /// One press moves to the next count in the cycle 4, 5, 6, 3, so a test that needs six bands
    /// calls this twice. The frame lets the page rebuild its rows before anything is read.
    /// </summary>
    private static void PressBandCount(SessionHarness app)
    {
        app.Click(app.Find<Button>(CalculatorScreen.BandCount));
        app.Frames(1);
    }

    /// <summary>
    /// Looks through shown widgets, so the titles of rows the band count hides drop out and the
    /// array's length is the number of rows on view.
    /// </summary>
    private static string[] RowTitles(SessionHarness app) =>
        [.. app.Screen.ShownWidgets().OfType<Label>().Where(l => l.Name.StartsWith("band-title", StringComparison.Ordinal)).Select(l => l.Text)];

    [Fact]
    public void Rows_are_numbered_one_to_n_in_every_band_count()
    {
        var app = Start();
        // In the order the button steps through them: the four bands of a new session, then five,
        // six and three.
        string[][] expected =
        [
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador", "Faixa 4 · tolerância"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · dígito", "Faixa 4 · multiplicador", "Faixa 5 · tolerância"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · dígito", "Faixa 4 · multiplicador", "Faixa 5 · tolerância", "Faixa 6 · coeficiente"],
            ["Faixa 1 · dígito", "Faixa 2 · dígito", "Faixa 3 · multiplicador"],
        ];

        foreach (var titles in expected)
        {
            // Checked before the press, so the first entry is compared with the untouched page.
            Assert.Equal(titles, RowTitles(app));
            PressBandCount(app);
        }
    }

    [Fact]
    public void The_resistor_comes_back_after_another_page_and_the_3d_page_shows_its_bands()
    {
        var app = Start();
        app.Click(app.Find<TextField>(CalculatorScreen.ValueField));
        app.Type("4k7 1% em 5 faixas");
        app.Press(Key.Enter);
        app.Frames(1);
        // Kept as shown now, to be compared letter for letter after the page has been left and
        // opened again.
        var engineering = app.Find<Label>(CalculatorScreen.Engineering).Text;
        var plain = app.Find<Label>(CalculatorScreen.Plain).Text;

        app.Open(ScenePages.Pagina2);
        // Five bands spell 4.7 kΩ as 470 × 10: yellow 4, violet 7, black 0, brown ×10, and the
        // second brown is ±1 %.
        Assert.Equal("4.7 k\u2126 ±1% · amarelo, violeta, preto, marrom, marrom", app.Find<Label>(PieceScreen.Reading).Text);
        // One solid more than the four-band default: the fifth band.
        Assert.Equal(ResistorModel.Default.Count + 1, app.Find<SceneView3D>(PieceScreen.View).Scene.Solids.Count());

        app.Open(ScenePages.Pagina1);
        // The labels are looked up again, because opening a page builds its widgets anew and the
        // earlier ones belong to the page that was left.
        Assert.Equal(engineering, app.Find<Label>(CalculatorScreen.Engineering).Text);
        Assert.Equal(plain, app.Find<Label>(CalculatorScreen.Plain).Text);
        Assert.Equal("5 Faixas", app.Find<Button>(CalculatorScreen.BandCount).Caption);
        Assert.Equal(5, RowTitles(app).Length);
    }

    [Fact]
    public void A_white_band_is_kept_and_drawn_white_on_the_3d_page()
    {
        var app = Start();
        // Control numbers are not row numbers: with four bands, control 2 is the first digit,
        // shown as row 1. White there turns 11 kΩ into 91 kΩ.
        app.Click(app.Find<Button>(CalculatorScreen.Button(2, BandColour.White)));
        app.Frames(1);

        app.Open(ScenePages.Pagina2);
        Assert.StartsWith("91 k\u2126 ±5% · branco, marrom", app.Find<Label>(PieceScreen.Reading).Text);
        app.Open(ScenePages.Pagina1);

        // The calculator writes the value its own way, with a capital K, blanks round the ± and
        // one at the end, so the 3D page's wording can't be reused here.
        Assert.Equal("91 K\u2126 \u00B1 5% ", app.Find<Label>(CalculatorScreen.Engineering).Text);
    }

    [Fact]
    public void Band_two_black_is_unavailable_exactly_while_the_calculator_refuses_it()
    {
        var app = Start();
        var black = app.Find<Button>(CalculatorScreen.Button(2, BandColour.Black));
        // With four bands this is the leading digit, which may not be zero.
        Assert.False(black.Enabled);

        app.Click(app.Find<Picker>(CalculatorScreen.Dropdown(2)));
        app.Frames(1);
        var list = Assert.IsType<PickerList>(app.Screen.TopPopup);
        // Black heads the list, so entry 0 and row 0 below are the refused colour.
        Assert.False(list.Owner.Entries[0].IsEnabled);
        app.Click(list.RowBounds(0).Center);
        app.Frames(1);
        // A click on a disabled row picks nothing and leaves the list open.
        Assert.NotNull(app.Screen.TopPopup);
        // Puts the list away before the page's own button is pressed.
        app.Press(Key.Escape);

        // With five bands the same control accepts black, so the button must come back to life.
        PressBandCount(app);
        Assert.True(app.Find<Button>(CalculatorScreen.Button(2, BandColour.Black)).Enabled);
    }

    [Fact]
    public void Swatch_outlines_stand_out_from_the_dark_background()
    {
        // The WCAG contrast ratio, lighter over darker with 0.05 added to both. Taking the larger
        // luminance first makes the order of the arguments irrelevant, and equal colours give 1.
        static float Contrast(Rgba32 a, Rgba32 b)
        {
            var (la, lb) = (Swatch.Luminance(a), Swatch.Luminance(b));
            return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
        }

        // WCAG asks for 3:1 between a control's graphics and what lies next to them. Against pure
        // black that means a luminance of at least 0.1, as (0.1 + 0.05) / 0.05 = 3.
        Assert.True(Contrast(Swatch.Outline, UiTheme.Dark.Background) >= 3f);
        Assert.True(Contrast(Swatch.Outline, new Rgba32(0, 0, 0, 255)) >= 3f);
    }

    [Fact]
    public void Tab_walks_every_control_in_reading_order_and_space_and_enter_press_them()
    {
        var app = Start();
        var stops = new List<string>();
        // Tabs on until the focus meets a name already listed, which is one full round. With
        // nothing focused the empty name isn't in the list, so the walk still starts; 200 presses
        // bound it should the focus never come round.
        for (var i = 0; i < 200 && !stops.Contains(app.Screen.Focused?.Name ?? ""); i++)
        {
            if (app.Screen.Focused is { } focused) stops.Add(focused.Name);
            app.Press(Key.Tab);
        }

        // Tabs first, then the band-count button, each row's dropdown before its colours (one stop, on the colour
        // chosen), then the value field.
        Assert.Equal(TabBar.TabOf(ScenePages.Pagina1), stops[0]);
        Assert.True(stops.IndexOf(CalculatorScreen.BandCount) < stops.IndexOf("DropDownInputC2"));
        Assert.True(stops.IndexOf("DropDownInputC2") < stops.IndexOf("Cor2_Mr") && stops.IndexOf("Cor2_Mr") < stops.IndexOf("DropDownInputC3"));
        Assert.True(stops.IndexOf("Cor5_Ouro") < stops.IndexOf("value"));
        Assert.DoesNotContain("Cor2_Pt", stops);
        // Comparing sets catches both a shown control that Tab can't reach and a stop that isn't a
        // shown control.
        var shown = app.Screen.ShownWidgets().OfType<Control>().Where(c => c.TabStop).Select(c => c.Name).ToHashSet();
        Assert.Equal(shown, stops.ToHashSet());

        // The walk ended back on the first stop, so one step backwards has to wrap to the last.
        app.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal(stops[^1], app.Screen.Focused?.Name);

        // Control 3 is the second digit, so red turns 11 kΩ into 12 kΩ.
        app.Screen.Focus(app.Find<Button>(CalculatorScreen.Button(3, BandColour.Red)));
        app.Press(Key.Space);
        app.Frames(1);
        Assert.Equal("12 K\u2126 \u00B1 5% ", app.Find<Label>(CalculatorScreen.Engineering).Text);
        app.Screen.Focus(app.Find<Button>(CalculatorScreen.BandCount));
        app.Press(Key.Enter);
        app.Frames(1);
        Assert.Equal("5 Faixas", app.Find<Button>(CalculatorScreen.BandCount).Caption);
    }

    [Fact]
    public void Arrows_in_an_open_list_start_at_the_bands_current_colour()
    {
        var app = Start();
        // Control 4 is the multiplier, which starts on orange. Moving it to red first, 1.1 kΩ,
        // makes the 11 kΩ at the end proof that the keys changed it.
        app.Click(app.Find<Button>(CalculatorScreen.Button(4, BandColour.Red)));
        app.Frames(1);

        app.Screen.Focus(app.Find<Picker>(CalculatorScreen.Dropdown(4)));
        // Enter opens the list, Down moves one entry on from the marked one, and the second Enter
        // takes it. A list that started at its top would end on another multiplier.
        app.Press(Key.Enter);
        app.Press(Key.Down);
        app.Press(Key.Enter);
        app.Frames(1);

        // Red is ×100; the entry after it is orange, ×1k.
        Assert.Equal("11 K\u2126 \u00B1 5% ", app.Find<Label>(CalculatorScreen.Engineering).Text);
        // Closing the list gives the focus back to its dropdown, so keyboard use can go on from
        // there.
        Assert.Equal("DropDownInputC4", app.Screen.Focused?.Name);
    }

    [Fact]
    public void The_drift_span_fields_in_the_details_take_typing()
    {
        var app = Start();
        // Two presses reach six bands, the count with a coefficient row.
        PressBandCount(app);
        PressBandCount(app);
        app.Click(app.Find<Button>(CalculatorScreen.Details));
        app.Frames(1);
        var popup = app.Screen.TopPopup!;
        var before = SessionHarness.TextOf(popup, CalculatorScreen.DetailsRange);

        // Searched inside the popup, where the name must occur exactly once or Single throws.
        var to = popup.DescendantsAndSelf().OfType<TextField>().Single(f => f.Name == CalculatorScreen.DetailsTo);
        app.Click(to);
        // Selecting the old text makes the typing replace it. Backspace and 5 then turn 125 into
        // 12 and back into 125, which shows that editing keys reach the field too.
        app.Press(Key.A, KeyModifiers.Control);
        app.Type("125");
        app.Press(Key.Backspace);
        app.Type("5");
        app.Press(Key.Enter);
        app.Frames(1);

        Assert.Equal("125", to.Text);
        // The new text must differ as well as hold 125, so the range was worked out again after
        // Enter.
        Assert.NotEqual(before, SessionHarness.TextOf(popup, CalculatorScreen.DetailsRange));
        Assert.Contains("125", SessionHarness.TextOf(popup, CalculatorScreen.DetailsRange));
    }

    /// <summary>
    /// The refused texts are letters, a number a hair over 1000 and 2500 in Arabic-Indic digits.
    /// The accepted ones include a minus sign, a decimal comma and a unit.
    /// </summary>
    [Theory]
    [InlineData(CalculatorScreen.DetailsFrom, "abc", "40")]
    [InlineData(CalculatorScreen.DetailsTo, "1000.0000001", "-40")]
    [InlineData(CalculatorScreen.DetailsFrom, "\u0662\u0665\u0660\u0660", "25,5 °C")]
    public void A_refused_temperature_put_right_takes_its_refusal_off_the_page(string field, string refused, string accepted)
    {
        var app = Start();
        app.Click(app.Find<Button>(CalculatorScreen.Details));
        app.Frames(1);
        var entry = app.Screen.TopPopup!.DescendantsAndSelf().OfType<TextField>().Single(f => f.Name == field);
        var message = app.Find<Label>(CalculatorScreen.Message);
        // The message label holds a hint until something is refused; the test wants that same hint
        // back once the field is put right.
        var hint = message.Text;

        Submit(app, entry, refused);
        Assert.NotEqual(hint, message.Text);
        Submit(app, entry, accepted);

        Assert.Equal(hint, message.Text);
    }

    /// <summary>
    /// Replaces the field's text and applies it with Enter. Without Control+A the accepted text
    /// would join the refused one still in the field.
    /// </summary>
    private static void Submit(SessionHarness app, TextField entry, string text)
    {
        app.Click(entry);
        app.Press(Key.A, KeyModifiers.Control);
        app.Type(text);
        app.Press(Key.Enter);
        app.Frames(1);
    }

    [Theory]
    [InlineData(480, 854, false)]
    [InlineData(1100, 620, true)]
    public void Every_control_lies_inside_its_column_and_the_screen_in_both_layouts(int width, int height, bool landscape)
    {
        var app = Start();
        // Six bands give the page its greatest number of rows, the hardest case for the layout.
        PressBandCount(app);
        PressBandCount(app);
        app.Screen.Fit(width, height);
        app.Frames(1);

        Assert.Equal(landscape, app.Screen.IsLandscape);
        // Bounds are compared with the screen's own size, not with the window's width and height
        // passed to Fit.
        var screen = new RectF(0, 0, app.Screen.Size.X, app.Screen.Size.Y);
        var columns = landscape ? screen.SplitColumns(2) : [screen];
        var controls = app.Screen.ShownWidgets().OfType<Control>().Where(c => !c.Name.StartsWith(TabBar.Prefix, StringComparison.Ordinal)).ToList();
        foreach (var control in controls)
        {
            // Single also demands that the control's centre lies in exactly one column.
            var column = columns.Single(c => c.Contains(control.Bounds.Center));
            // Cutting the control to the narrowed column leaves it unchanged only when it lies
            // wholly inside, 4 units clear of both sides.
            Assert.True(column.Inflate(-4, 0).Intersect(control.Bounds) == control.Bounds, $"{control.Name} at {control.Bounds} sticks out of {column}");
        }
        var rows = controls.Where(c => c.Name.StartsWith("Cor", StringComparison.Ordinal)).ToList();
        // The equality works both ways: in landscape the colour buttons start at 480 or beyond, in
        // portrait they start before it. The value field stays on the left in both.
        Assert.All(rows, r => Assert.Equal(landscape, r.Bounds.X >= 480));
        Assert.Contains(controls, c => c.Name == CalculatorScreen.ValueField && c.Bounds.X < 480);
        // Nothing below the banner strip's top.
        Assert.All(controls, c => Assert.True(c.Bounds.Bottom <= app.Screen.PopupArea.Bottom, $"{c.Name} at {c.Bounds}"));
    }

    [Theory]
    [InlineData(480, 854)]
    [InlineData(1100, 620)]
    public void An_open_list_keeps_clear_of_the_tab_bar_and_the_edges(int width, int height)
    {
        var app = Start();
        app.Screen.Fit(width, height);
        app.Frames(1);

        app.Click(app.Find<Picker>(CalculatorScreen.Dropdown(4)));
        app.Frames(1);

        var list = Assert.IsType<PickerList>(app.Screen.TopPopup).Bounds;
        // The list must start below the navigation bar, keep 8 units from the right edge and end
        // within the popup area.
        Assert.True(list.Y >= PageLayout.NavigationHeight, $"the list {list} covers the tab bar");
        Assert.True(list.Right <= app.Screen.Size.X - 8 && list.Bottom <= app.Screen.PopupArea.Bottom, $"the list {list} leaves no margin");
    }

    [Fact]
    public void A_window_too_small_to_read_scrolls_the_page_instead_of_shrinking_it()
    {
        var app = Start();
        // The page doesn't fit 400 × 400 at a readable size, so the scale stops at its minimum and
        // the rest is reached by scrolling.
        var viewport = app.Screen.Fit(400, 400);
        Assert.Equal(app.Screen.MinimumScale, viewport.Scale);

        app.Session.Handle(new WheelEvent(new System.Numerics.Vector2(20, 200), -3));
        // The same size is fitted again to get the viewport with the new scroll position.
        var scrolled = app.Screen.Fit(400, 400);

        Assert.True(scrolled.Scroll.Y > 0, "the wheel scrolls the page");
        // The same point of the page now lands higher in the window, so the content really moved.
        Assert.True(scrolled.ToWindow(new System.Numerics.Vector2(0, 200)).Y < viewport.ToWindow(new System.Numerics.Vector2(0, 200)).Y);
    }
}
