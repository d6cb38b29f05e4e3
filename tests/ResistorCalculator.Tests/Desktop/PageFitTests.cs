using System.Numerics;
using ResistorCalculator.App;
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// Every page as a person sees it at the window sizes people use, in both languages, measured with the app's own
/// fonts: no text runs out of its control or over another text, no caption is shrunk to fit, nothing lies off the
/// page or under the banner, and a wide window is used across its width.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class PageFitTests : IDisposable
{
    // The smallest window the desktop allows, the design's own size and common wide screens.
    private static readonly (float Width, float Height)[] WindowSizes = [(320, 569), (480, 854), (800, 600), (1280, 720), (1920, 1080)];

    private readonly FontCache _fonts = new(FontFiles.Load(FontFiles.DefaultDirectory));

    // Photos the photo page's states open; a path with a space and a long name, as people's files have.
    private readonly string _folder = Directory.CreateTempSubdirectory("page fit").FullName;

    public void Dispose()
    {
        _fonts.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string, Language> PagesInEachLanguage()
    {
        var data = new TheoryData<string, Language>();
        foreach (var language in new[] { Language.Portuguese, Language.English })
            foreach (var page in AppPages.All)
                data.Add(page.Name, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(PagesInEachLanguage))]
    public void Every_text_of_the_page_fits_its_control_and_overlaps_no_other_text_at_every_window_size(string page, Language language)
    {
        foreach (var state in StatesOf(page))
        {
            foreach (var (width, height) in WindowSizes)
            {
                var app = Show(page, language, width, height, state.Enter);
                var where = $"{page} ({language}, {state.Name}) in {width} x {height}";
                // A page cut at its side hides half of every row: a narrow window fits the width and scrolls down only.
                Assert.True(app.Screen.LastViewport.ScrollRange.X < 0.5f, $"{where}: {app.Screen.LastViewport.ScrollRange.X} logical pixels lie beyond the right edge");
                var texts = TextsByWidget(app.Screen);
                Assert.NotEmpty(texts);
                AssertFits(where, texts);
                AssertApart(where, texts);
                // A panel over the page covers it on purpose; its own texts must fit and stay apart as well.
                var popups = TextsByWidget(app.Screen.Overlay);
                AssertFits(where, popups);
                AssertApart(where, popups);
                if ((width, height) == (DesignSize.Width, DesignSize.Height)) AssertReadable(where, texts.Concat(popups), app.Screen.LastViewport.Scale);
                AssertCoversWhole(where, app.Screen);
            }
        }
    }

    public static TheoryData<Language> Languages() => new(Language.Portuguese, Language.English);

    /// <summary>
    /// The captions under the drawing, in every band count and both languages, are drawn whole (never the short
    /// names a cramped caption fell back to), apart from one another and at 12 pixels or more at the design's size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Band_captions_are_whole_apart_and_readable_in_every_band_count(Language language)
    {
        var app = Show(ScenePages.Pagina1, language, DesignSize.Width, DesignSize.Height, a => a.ClickWidget(CalculatorScreen.Captions));
        for (var mode = 0; mode < 4; mode++)
        {
            // Six bands with the widest meanings and colour names: ×100 k, ±0.05%, violet, prateado.
            if (mode == 2) foreach (var colour in new[] { "Cor1_Vm", "Cor2_Rx", "Cor4_Prata", "Cor5_Prata", "Cor6_Lj" }) app.ClickWidget(colour);
            app.Screen.Draw(new FontCanvas(_fonts, app.Screen.LastViewport.Scale));
            var captions = TextsByWidget(app.Screen).Where(t => t.Widget.Name.StartsWith("caption", StringComparison.Ordinal) && t.Widget is Label).ToList();
            var where = $"{language}, {app.Find<Button>(CalculatorScreen.BandCount).Caption}";
            Assert.InRange(captions.Count, 3, 6);
            foreach (var (widget, drawn) in captions)
                Assert.Equal(((Label)widget).Text.Split('\n'), drawn.Select(d => d.Text));
            AssertFits(where, captions);
            AssertApart(where, captions);
            AssertReadable(where, captions, app.Screen.LastViewport.Scale);
            app.ClickWidget(CalculatorScreen.BandCount);
        }
    }

    /// <summary>
    /// Window shapes from tall to wide in steps, and either side of where the layouts meet: the nearly square
    /// windows that once got the two-column layout at too small a scale, its right-hand side cut off.
    /// </summary>
    private static IEnumerable<(float Width, float Height)> SweptSizes()
    {
        for (var height = 500f; height <= 1200f; height += 140f)
            for (var width = 480f; width <= 1920f; width += 160f)
                yield return (width, height);
        foreach (var height in new[] { 600f, 640f, 700f, 752f, 854f, 1000f })
        {
            var even = MathF.Round(height * PageLayout.WideSize.X / DesignSize.Height);
            foreach (var width in new[] { even - 3f, even + 3f, height + 1f, 719f, 721f, 752f }) yield return (width, height);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_calculator_page_is_whole_and_uncrowded_at_every_window_shape_in_each_layout(Language language)
    {
        var page = ScenePages.Pagina1;
        foreach (var state in StatesOf(page))
        {
            SessionHarness? app = null;
            foreach (var (width, height) in SweptSizes().OrderBy(s => s.Width > s.Height))
            {
                // Changing layout closes a panel, so a state is entered afresh in each layout.
                if (app is null || app.Screen.IsLandscape != UiScreen.PrefersLandscape(width, height, PageLayout.WideSize, app.Screen.MinimumScale, app.Screen.IsLandscape))
                    app = Show(page, language, width, height, state.Enter);
                var screen = app.Screen;
                var viewport = screen.Fit(width, height);
                screen.Draw(new FontCanvas(_fonts, viewport.Scale));
                var where = $"{page} ({language}, {state.Name}) in {width} x {height} ({(screen.IsLandscape ? "two columns" : "one column")} at {viewport.Scale:0.###})";

                // Nothing is cut off across: a window this wide scrolls down at most, and only below the readable scale.
                Assert.True(viewport.ScrollRange.X < 0.5f, $"{where}: {viewport.ScrollRange.X} logical pixels lie beyond the right edge");
                Assert.True(viewport.ScrollRange.Y < 0.5f || viewport.Scale == screen.MinimumScale, $"{where}: scrolls at a readable scale");
                // The layout shown is drawn at least as large as the other would be where the other fits as well, but
                // for the portrait layout kept a little past the point where they meet, until the window is clearly wide.
                var portrait = new Viewport(width, height);
                var wide = new Viewport(width, height, PageLayout.WideSize.X, PageLayout.WideSize.Y);
                var other = screen.IsLandscape ? portrait : wide;
                var kept = screen.IsLandscape ? 1f : 1f + UiScreen.LayoutBand;
                Assert.True(viewport.Scale * kept >= other.Scale - 1e-4f || other.Scale < screen.MinimumScale * kept,
                    $"{where}: the other layout would be drawn at {other.Scale:0.###}");

                var page_ = new RectF(0f, 0f, screen.Size.X, screen.Size.Y);
                foreach (var layer in new[] { screen.Root, screen.Overlay })
                {
                    var shown = layer.DescendantsAndSelf().Where(w => w != layer && w.IsShownInTree && !w.FaceBounds.IsEmpty).ToList();
                    foreach (var widget in shown)
                        Assert.True(Within(widget.FaceBounds, page_), $"{where}: {Describe(widget)} leaves the page {page_}");
                    var texts = TextsByWidget(layer);
                    AssertFits(where, texts);
                    AssertApart(where, texts);
                }
                AssertCoversWhole(where, screen);
            }
        }
    }

    /// <summary>
    /// A window resized a pixel at a time across the point where the layouts meet changes layout once each way, keeps
    /// the layout it has when it opens another page there, and a new window of a size always opens the same layout:
    /// the one a window growing to that size reaches.
    /// </summary>
    [Theory]
    [InlineData(854f)]
    [InlineData(600f)]
    [InlineData(1000f)]
    public void The_layout_changes_once_as_a_window_is_resized_slowly_across_the_switch(float height)
    {
        var app = Show(ScenePages.Pagina1, Language.English, 600, height, _ => { });
        var changes = new List<(float Width, bool Wide)>();
        var grown = new Dictionary<float, bool>();
        for (var width = 600f; width <= 1300f; width++)
        {
            app.Screen.Fit(width, height);
            grown[width] = app.Screen.IsLandscape;
            if (changes.Count == 0 ? app.Screen.IsLandscape : changes[^1].Wide != app.Screen.IsLandscape) changes.Add((width, app.Screen.IsLandscape));
        }
        var up = Assert.Single(changes);
        Assert.True(up.Wide);

        // Back from the widest to the narrowest, opening another page in the band where both layouts are kept.
        changes.Clear();
        for (var width = 1300f; width >= 600f; width--)
        {
            app.Screen.Fit(width, height);
            if (width == up.Width - 2f)
            {
                Assert.True(app.Screen.IsLandscape, $"{width} x {height}: the wide layout is kept just below where it was taken");
                app.Open(SmdPage.Name);
                app.Screen.Fit(width, height);
                Assert.True(app.Screen.IsLandscape, $"{width} x {height}: another page opened there keeps the wide layout");
            }
            if (changes.Count == 0 ? !app.Screen.IsLandscape : changes[^1].Wide != app.Screen.IsLandscape) changes.Add((width, app.Screen.IsLandscape));
        }
        var down = Assert.Single(changes);
        Assert.False(down.Wide);
        Assert.True(up.Width - down.Width >= 5f, $"at {height} high the layout goes wide at {up.Width} and back at {down.Width}: no band between");

        foreach (var width in new[] { down.Width, MathF.Floor((down.Width + up.Width) / 2f), up.Width - 1f, up.Width })
        {
            var fresh = Enumerable.Range(0, 2).Select(_ => Show(ScenePages.Pagina1, Language.English, width, height, _ => { }).Screen.IsLandscape).Distinct();
            Assert.Equal(grown[width], Assert.Single(fresh));
        }
    }

    public static TheoryData<string, Language> PicturePages()
    {
        var data = new TheoryData<string, Language>();
        foreach (var language in new[] { Language.Portuguese, Language.English })
            foreach (var page in new[] { PhotoPage.Name, ScenePages.Pagina2 })
                data.Add(page, language);
        return data;
    }

    /// <summary>
    /// In a wide window the photo and 3D pages give their picture the page's height, a photo of a camera's usual
    /// shape drawn as high as that, and stand the column beside it at the picture's middle rather than at the top
    /// over an empty foot (that a hidden row leaves no hole the boxes see to).
    /// </summary>
    [Theory]
    [MemberData(nameof(PicturePages))]
    public void A_wide_page_gives_its_picture_the_room_and_keeps_the_column_beside_it_together(string page, Language language)
    {
        foreach (var state in StatesOf(page))
            foreach (var (width, height) in WindowSizes.Where(s => s.Width > s.Height).Append((2400, 600)))
            {
                var app = Show(page, language, width, height, state.Enter);
                var screen = app.Screen;
                var where = $"{page} ({language}, {state.Name}) in {width} x {height}";
                Assert.True(screen.IsLandscape, where);
                var (top, bottom) = (PageLayout.NavigationHeight, PageLayout.BannerTop(screen.Size));
                var room = bottom - top;
                var picture = screen.ShownWidgets().Single(w => w is PhotoView or SceneView3D).FaceBounds;
                Assert.True(picture.Height >= room * 0.9f, $"{where}: the picture is {picture.Height} high of {room}");
                if (screen.ShownWidgets().OfType<PhotoView>().SingleOrDefault() is { PictureRect: { IsEmpty: false } drawn }
                    && drawn.Width <= drawn.Height * 4f / 3f + 1f)
                    Assert.True(drawn.Height >= room * 0.9f, $"{where}: the photo is drawn {drawn.Width} x {drawn.Height} in {room} of height");

                var bar = app.Find<Widget>(TabBar.Name);
                var column = screen.Root.Children.Where(w => w.IsShown && w != bar).SelectMany(w => w.DescendantsAndSelf())
                    .Where(w => w.IsShownInTree && w is not LayoutBox && !w.FaceBounds.IsEmpty && w.FaceBounds.Left >= picture.Right
                        && (w is not Label || w.DisplayText is { Length: > 0 }))
                    .Select(w => w.FaceBounds).OrderBy(b => b.Top).ToList();
                Assert.NotEmpty(column);
                var (first, last) = (column.Min(b => b.Top), column.Max(b => b.Bottom));
                Assert.True(MathF.Abs((first + last) / 2f - (top + bottom) / 2f) <= room * 0.1f,
                    $"{where}: the column beside the picture runs {first}..{last} in {top}..{bottom}");
            }
    }

    /// <summary>
    /// Beside a wide photo whose reading is unsure, the column lists the other readings; "Usar no calculador" below them
    /// is whole above the banner or, when the column holds more than the page's height, the wheel over the column
    /// brings it whole into view, while the photo, the title and the path stay where they are.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, Language.Portuguese)]
    [InlineData(1600f, 900f, Language.Portuguese)]
    [InlineData(1280f, 720f, Language.English)]
    public void The_use_button_beside_a_wide_photo_with_other_readings_is_whole_or_the_wheel_brings_it_into_view(float width, float height, Language language)
    {
        var app = Show(PhotoPage.Name, language, width, height, a =>
        {
            OpenPhoto(a, "bench.jpg", GeneratedPhotos.Readable(4242).File);
            Unsure(a);
        });
        var where = $"{language} in {width} x {height}";
        Assert.True(app.Screen.IsLandscape, where);
        Assert.True(app.Find<Button>(PhotoPage.Alternative + "2").IsShownInTree, $"{where}: two other readings listed");
        var use = app.Find<Button>(PhotoScreen.Use);
        var box = Assert.IsType<ScrollBox>(Ancestors(use).First(w => w is ScrollBox));
        var fixedParts = new[] { app.Find<Widget>(PhotoScreen.Picture), app.Find<Widget>(PhotoScreen.PathField) }.Select(w => w.FaceBounds).ToList();
        var room = new RectF(0, PageLayout.NavigationHeight, app.Screen.Size.X, PageLayout.BannerTop(app.Screen.Size) - PageLayout.NavigationHeight);
        bool Whole() => Within(use.FaceBounds, box.Bounds) && Within(use.FaceBounds, room);
        for (var notch = 0; notch < 20 && !Whole(); notch++)
        {
            app.Screen.Handle(new WheelEvent(box.Bounds.Center, -1f));
            app.Screen.Draw(new FontCanvas(_fonts, app.Screen.LastViewport.Scale));
        }
        Assert.True(Whole(), $"{where}: the use button at {use.FaceBounds} is cut by {box.Bounds} or the banner at {room.Bottom}");
        Assert.Equal(fixedParts, new[] { app.Find<Widget>(PhotoScreen.Picture), app.Find<Widget>(PhotoScreen.PathField) }.Select(w => w.FaceBounds));
        Assert.True(Within(box.Bounds, room), $"{where}: the column's scrolling part {box.Bounds} leaves {room}");
    }

    /// <summary>Makes the photo's reading unsure, with two other readings that differ from it in the first band.</summary>
    private static void Unsure(SessionHarness app)
    {
        var memory = app.Session.Context.Photo;
        var reading = Assert.IsType<PhotoReading>(memory.Reading);
        var best = Assert.IsType<PhotoCandidate>(reading.Best);
        PhotoCandidate Other(BandColour first, double confidence)
        {
            var bands = new BandReading(best.Bands.BandCount, [first, .. best.Bands.Colors.Skip(1)]);
            return new PhotoCandidate(bands, BandDecoder.Decode(bands).Value!, confidence);
        }
        var firsts = new[] { BandColour.Violet, BandColour.Grey, BandColour.Blue }.Where(c => c != best.Bands.Colors[0]).Take(2).ToList();
        memory.Reading = reading with { Candidates = [best with { Confidence = 0.5 }, Other(firsts[0], 0.3), Other(firsts[1], 0.2)] };
        memory.Version++;
        app.Frames(2);
    }

    private static IEnumerable<Widget> Ancestors(Widget widget)
    {
        for (var w = widget.Parent; w is not null; w = w.Parent) yield return w;
    }

    /// <summary>
    /// In a wide window the calculator's two columns, whatever the band count, and the SMD page, before and after an
    /// answer, stand about the middle of the page's height rather than at its top over an empty lower half.
    /// </summary>
    [Theory]
    [InlineData(ScenePages.Pagina1, Language.Portuguese)]
    [InlineData(ScenePages.Pagina1, Language.English)]
    [InlineData(SmdPage.Name, Language.Portuguese)]
    [InlineData(SmdPage.Name, Language.English)]
    public void A_wide_page_stands_about_the_middle_of_its_height(string page, Language language)
    {
        foreach (var state in StatesOf(page).Where(s => !s.Name.Contains("details", StringComparison.Ordinal)))
            foreach (var (width, height) in WindowSizes.Where(s => s.Width > s.Height))
            {
                var app = Show(page, language, width, height, state.Enter);
                var screen = app.Screen;
                var where = $"{page} ({language}, {state.Name}) in {width} x {height}";
                Assert.True(screen.IsLandscape, where);
                var (top, bottom) = (PageLayout.NavigationHeight, PageLayout.BannerTop(screen.Size));
                var bar = app.Find<Widget>(TabBar.Name);
                var page_ = screen.Root.Children.Where(w => w.IsShown && w != bar).SelectMany(w => w.DescendantsAndSelf()).ToHashSet();
                // What a person sees: a control's face, and of a label the lines it draws, not the room it keeps for longer ones.
                var shown = page_.Where(w => w.IsShownInTree && w is not Label && w.Children.Count == 0 && !w.FaceBounds.IsEmpty)
                    .Select(w => w.FaceBounds)
                    .Concat(TextsByWidget(screen).Where(t => t.Widget is Label && page_.Contains(t.Widget)).SelectMany(t => t.Drawn.Select(d => d.Visible)))
                    .ToList();
                // The calculator's columns are balanced each on its own; the SMD page's sections stand level.
                var columns = page == SmdPage.Name ? [shown] : shown.GroupBy(b => b.Center.X < screen.Size.X / 2).Select(g => g.ToList()).ToList();
                Assert.Equal(page == SmdPage.Name ? 1 : 2, columns.Count);
                foreach (var column in columns)
                {
                    var (first, last) = (column.Min(b => b.Top), column.Max(b => b.Bottom));
                    Assert.True(MathF.Abs((first + last) / 2f - (top + bottom) / 2f) <= (bottom - top) * 0.1f,
                        $"{where}: a column runs {first}..{last} in {top}..{bottom}");
                }
            }
    }

    /// <summary>A panel over the page hides a control of the page whole or leaves it alone: none shows a cut-off edge beneath it.</summary>
    private static void AssertCoversWhole(string where, UiScreen screen)
    {
        foreach (var panel in screen.Overlay.Children.Where(p => p is not PickerList))
            foreach (var control in screen.Root.DescendantsAndSelf().OfType<Control>().Where(c => c.IsShownInTree))
            {
                var covered = control.FaceBounds.Intersect(panel.Bounds);
                Assert.True(covered.Width < 1f || covered.Height < 1f || covered == control.FaceBounds,
                    $"{where}: {Describe(panel)} cuts through {Describe(control)}");
            }
    }

    private static void AssertApart(string where, List<(Widget Widget, List<DrawnText> Drawn)> texts)
    {
        var all = texts.SelectMany(t => t.Drawn.Select(d => (t.Widget, d))).ToList();
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
            {
                if (all[i].Widget == all[j].Widget) continue;
                var overlap = all[i].d.Visible.Intersect(all[j].d.Visible);
                Assert.True(overlap.Width < 1f || overlap.Height < 1f,
                    $"{where}: \"{all[i].d.Text}\" of {Describe(all[i].Widget)} overlaps \"{all[j].d.Text}\" of {Describe(all[j].Widget)}");
            }
    }

    [Theory]
    [MemberData(nameof(PagesInEachLanguage))]
    public void Every_list_opens_between_the_bars_with_every_entry_whole(string page, Language language)
    {
        foreach (var (width, height) in WindowSizes)
        {
            var app = Show(page, language, width, height, _ => { });
            foreach (var dropdown in app.Screen.ShownWidgets().OfType<Picker>().ToList())
            {
                var where = $"{page} ({language}) in {width} x {height}, list {dropdown.Name}";
                app.Click(dropdown);
                var list = Assert.IsType<PickerList>(dropdown.List);
                app.Screen.Draw(new FontCanvas(_fonts, app.Screen.LastViewport.Scale));
                var area = app.Screen.PopupArea;
                Assert.True(Within(list.Bounds, area), $"{where}: the list at {list.Bounds} leaves {area}");
                AssertFits(where, TextsByWidget(app.Screen.Overlay));
                app.Press(Key.Escape);
            }
        }
    }

    [Theory]
    [MemberData(nameof(PagesInEachLanguage))]
    public void Every_widget_lies_on_the_page_between_the_tab_bar_and_the_banner_strip(string page, Language language)
    {
        foreach (var (width, height) in WindowSizes)
        {
            var app = Show(page, language, width, height, _ => { });
            var screen = app.Screen;
            var bannerTop = PageLayout.BannerTop(screen.Size);
            var bar = app.Find<Widget>(TabBar.Name);
            foreach (var widget in screen.Root.Children.Where(w => w.IsShown && w != bar).SelectMany(w => w.DescendantsAndSelf()).Where(w => w.IsShownInTree))
            {
                var b = widget.FaceBounds;
                if (b.IsEmpty) continue;
                Assert.True(b.Left >= -0.5f && b.Right <= screen.Size.X + 0.5f && b.Top >= PageLayout.NavigationHeight - 0.5f && b.Bottom <= bannerTop + 0.5f,
                    $"{page} ({language}) in {width} x {height}: {Describe(widget)} at {b} leaves the page's area");
            }
        }
    }

    [Theory]
    [InlineData(Language.Portuguese, 480, 854)]
    [InlineData(Language.English, 480, 854)]
    [InlineData(Language.Portuguese, 1280, 720)]
    [InlineData(Language.English, 1920, 1080)]
    public void Tab_captions_keep_one_readable_size_and_fill_the_bar(Language language, float width, float height)
    {
        foreach (var page in AppPages.All)
        {
            var app = Show(page.Name, language, width, height, _ => { });
            var bar = app.Find<TabStrip>(TabBar.Name);
            var tabs = bar.Tabs.ToList();
            var texts = TextsByWidget(app.Screen).Where(t => t.Widget is Button b && tabs.Contains(b)).ToList();
            Assert.Equal(tabs.Count, texts.Count);
            var sizes = texts.Select(t => Assert.Single(t.Drawn).Size).Distinct().ToList();
            var size = Assert.Single(sizes);
            Assert.True(size >= TabStrip.SmallestSize, $"{page.Name} ({language}) in {width} x {height}: tab captions drawn at {size}");
            Assert.All(tabs, t => Assert.Equal(size, t.FontSize));
            Assert.True(tabs[^1].Bounds.Right - tabs[0].Bounds.Left >= bar.Bounds.Width - 2 * TabStrip.Gap - tabs.Count);
        }
    }

    /// <summary>
    /// The banner is drawn as large as on the portrait page, beside text of the same sizes, in the middle of a strip
    /// that runs the whole foot of the window and covers none of the page; the tab bar's background runs across the
    /// window's top, even where the window is wider than the page drawn in it.
    /// </summary>
    [Fact]
    public void The_banner_keeps_its_size_in_a_strip_across_the_foot_of_every_layout()
    {
        foreach (var page in AppPages.All)
            foreach (var (width, height) in WindowSizes.Append((2400, 600)))
            {
                var app = Show(page.Name, Language.English, width, height, _ => { });
                var where = $"{page.Name} in {width} x {height}";
                var elements = app.Session.Context.Ads.Elements(UiTexts.English);
                var banner = Assert.Single(elements, e => e.Text == UiTexts.English.AdText);
                var strip = Assert.Single(elements, e => e.Text.Length == 0);
                var canvas = new RecordingCanvas();
                app.Screen.Draw(canvas);
                var drawnBanner = canvas.Ops.Last(o => o.Kind == "fill" && o.Color == banner.Fill).Rect;
                var drawnStrip = canvas.Ops.Last(o => o.Kind == "fill" && o.Color == strip.Fill).Rect;
                var size = app.Screen.Size;
                Assert.True(MathF.Abs(drawnBanner.Width - banner.Bounds.Width) < 0.5f && MathF.Abs(drawnBanner.Height - banner.Bounds.Height) < 0.5f,
                    $"{where}: the banner is drawn at {drawnBanner}, {banner.Bounds.Width} x {banner.Bounds.Height} on the portrait page");
                Assert.True(MathF.Abs(drawnBanner.Center.X - size.X / 2) < 0.5f && drawnBanner.Top >= drawnStrip.Top && drawnBanner.Bottom <= drawnStrip.Bottom,
                    $"{where}: the banner at {drawnBanner} is not in the middle of its strip {drawnStrip}");
                // The window's edges in the page's coordinates: outside the page where the window is wider than it.
                var viewport = app.Screen.LastViewport;
                var (windowLeft, windowRight) = (viewport.ToLogical(Vector2.Zero).X, viewport.ToLogical(new Vector2(width, 0f)).X);
                Assert.True(drawnStrip.Left <= MathF.Min(0f, windowLeft) + 0.5f && drawnStrip.Right >= MathF.Max(size.X, windowRight) - 0.5f
                    && MathF.Abs(drawnStrip.Bottom - size.Y) < 0.5f && MathF.Abs(drawnStrip.Height - strip.Bounds.Height) < 0.5f,
                    $"{where}: the strip at {drawnStrip} does not span the foot of the window, {windowLeft}..{windowRight}");
                var bar = app.Find<TabStrip>(TabBar.Name);
                var drawnBar = canvas.Ops.Where(o => o.Kind == "fill" && o.Color == bar.Fill && o.Rect.Top <= bar.Bounds.Top + 0.5f)
                    .Select(o => o.Rect).ToList();
                Assert.True(drawnBar.Min(r => r.Left) <= MathF.Min(0f, windowLeft) + 0.5f && drawnBar.Max(r => r.Right) >= MathF.Max(size.X, windowRight) - 0.5f
                    && drawnBar.All(r => r.Bottom <= PageLayout.NavigationHeight + 0.5f),
                    $"{where}: the tab bar's background {string.Join(", ", drawnBar)} does not span the top of the window, {windowLeft}..{windowRight}");
                var lowest = app.Screen.Root.Children.Where(w => w.IsShown).SelectMany(w => w.DescendantsAndSelf())
                    .Where(w => w.IsShownInTree && !w.FaceBounds.IsEmpty).Max(w => w.FaceBounds.Bottom);
                Assert.True(lowest <= drawnStrip.Top + 0.5f, $"{where}: the page reaches {lowest}, under the strip at {drawnStrip.Top}");
            }
    }

    /// <summary>The tab bar is the same on every page: its captions are drawn at one size in the window, whichever page is open.</summary>
    [Theory]
    [InlineData(Language.Portuguese)]
    [InlineData(Language.English)]
    public void Tab_captions_are_drawn_at_the_same_size_on_every_page(Language language)
    {
        foreach (var (width, height) in WindowSizes)
        {
            var sizes = AppPages.All.Select(page =>
            {
                var app = Show(page.Name, language, width, height, _ => { });
                var caption = TextsByWidget(app.Screen).First(t => t.Widget.Name == TabBar.Prefix + page.Name).Drawn.Single();
                return (Page: page.Name, Pixels: caption.Size * app.Screen.LastViewport.Scale);
            }).ToList();
            var first = sizes[0];
            Assert.All(sizes, s => Assert.True(MathF.Abs(s.Pixels - first.Pixels) < 0.5f,
                $"{language} in {width} x {height}: tabs drawn at {s.Pixels:0.0} px on {s.Page}, {first.Pixels:0.0} px on {first.Page}"));
        }
    }

    [Theory]
    [InlineData(ScenePages.Pagina1)]
    [InlineData(ScenePages.Pagina2)]
    [InlineData(PhotoPage.Name)]
    [InlineData(ScenePages.Pagina3)]
    [InlineData(SmdPage.Name)]
    [InlineData(ScenePages.Pagina4)]
    [InlineData(ScenePages.Pagina5)]
    public void A_wide_window_shows_the_page_across_its_width(string page)
    {
        foreach (var (width, height) in WindowSizes.Where(s => s.Width > s.Height))
        {
            var app = Show(page, Language.English, width, height, _ => { });
            var screen = app.Screen;
            Assert.True(screen.IsLandscape, $"{page} in {width} x {height} keeps the portrait layout");
            var bar = app.Find<Widget>(TabBar.Name);
            var content = screen.Root.Children.Where(w => w.IsShown && w != bar).SelectMany(w => w.DescendantsAndSelf())
                .Where(w => w.IsShownInTree && (w.DisplayText is { Length: > 0 } || w is SceneView3D or PhotoView)).Select(w => w.FaceBounds).ToList();
            var left = content.Min(b => b.Left);
            var right = content.Max(b => b.Right);
            Assert.True(left < screen.Size.X * 0.1f && right > screen.Size.X * 0.9f,
                $"{page} in {width} x {height}: content spans {left}..{right} of {screen.Size.X}");
            // The page fills the window: drawn at least as large as the portrait design would be.
            Assert.True(screen.LastViewport.Scale >= new Viewport(width, height).Scale);
        }
    }

    [Theory]
    [MemberData(nameof(PagesInEachLanguage))]
    public void Every_text_stands_out_from_what_it_is_drawn_on(string page, Language language)
    {
        foreach (var state in StatesOf(page))
        {
            var app = Show(page, language, 480, 854, state.Enter);
            var canvas = new FontCanvas(_fonts, app.Screen.LastViewport.Scale);
            app.Screen.Draw(canvas);
            foreach (var text in canvas.Texts.Where(t => t.Behind is not null))
            {
                var ratio = ContrastRatio(text.Color, text.Behind!.Value);
                // The usual reading thresholds: 4.5 to 1 for body text, 3 to 1 for large text.
                var needed = text.Size >= 18f ? 3.0 : 4.5;
                Assert.True(ratio >= needed, $"{page} ({language}, {state.Name}): \"{text.Text}\" at {text.Size} has contrast {ratio:0.00} against its background");
            }
        }
    }

    private static double ContrastRatio(Rgba32 a, Rgba32 b)
    {
        static double Channel(byte c)
        {
            var v = c / 255.0;
            return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        static double Luminance(Rgba32 c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>What a page shows beyond its opening state: answers, messages and readings, which are the longest texts.</summary>
    private IEnumerable<(string Name, Action<SessionHarness> Enter)> StatesOf(string page)
    {
        yield return ("as opened", _ => { });
        if (page == ScenePages.Pagina1)
        {
            yield return ("three bands with their labels", app =>
            {
                for (var i = 0; i < 3; i++) app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.Captions);
                // One caption a stripe: the bands the mode lacks have none.
                Assert.Equal(3, app.Screen.ShownWidgets().Count(w => w.Name.Length == 8 && w.Name.StartsWith("caption", StringComparison.Ordinal) && char.IsAsciiDigit(w.Name[^1])));
            }
            );
            yield return ("five bands", app => app.ClickWidget(CalculatorScreen.BandCount));
            yield return ("four bands with their labels", app => app.ClickWidget(CalculatorScreen.Captions));
            yield return ("six bands with their labels", app =>
            {
                app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.Captions);
                Assert.True(app.Find<Label>(CalculatorScreen.Caption(6)).IsShownInTree);
            }
            );
            yield return ("asked which value", app => Answered(app, "4.700"));
            yield return ("refused a value", app => Answered(app, "4k7 em 9 faixas"));
            yield return ("details", app =>
            {
                app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.Details);
                Assert.NotNull(app.Screen.TopPopup);
            }
            );
        }
        if (page == ScenePages.Pagina4)
        {
            yield return ("an entry chosen", app =>
            {
                var dropdown = app.Find<Picker>(SamplesScreen.Dropdown);
                app.Click(dropdown);
                app.Click(Assert.IsType<PickerList>(dropdown.List).RowBounds(1).Center);
                Assert.Equal("I LOVE FORTNITE", app.TextOf(SamplesScreen.Output));
            }
            );
        }
        if (page == ScenePages.Pagina2)
        {
            // The piece shows the calculator's resistor: six bands' names are its longest reading.
            yield return ("six bands", app =>
            {
                app.Open(ScenePages.Pagina1);
                app.ClickWidget(CalculatorScreen.BandCount);
                app.ClickWidget(CalculatorScreen.BandCount);
                app.Frames(2);
                app.Open(ScenePages.Pagina2);
                app.Frames(2);
                Assert.Equal(6, app.Session.Context.Resistor.Last?.Colors.Count);
            }
            );
        }
        if (page == PhotoPage.Name)
        {
            yield return ("a photo read", app =>
            {
                OpenPhoto(app, "resistor on the bench.jpg", GeneratedPhotos.Readable(4242).File);
                Assert.True(app.Session.Context.Photo.HasReading);
            }
            );
            yield return ("a photo that gives no reading", app =>
            {
                var (path, _, _) = BadPhotoFiles.Make("truncated jpeg", _folder);
                OpenPhoto(app, path, null);
            }
            );
        }
        if (page == SmdPage.Name)
        {
            yield return ("answered", app =>
            {
                Submit(app, SmdScreen.CodeField, "47R");
                Submit(app, SmdScreen.ValueField, "4k7");
            }
            );
            yield return ("refused", app =>
            {
                Submit(app, SmdScreen.CodeField, "abc");
                Submit(app, SmdScreen.ValueField, "1,000");
            }
            );
        }
    }

    /// <summary>Opens a photo on the page (written to <paramref name="name"/> first when <paramref name="file"/> is given) and waits for the reader's answer.</summary>
    private void OpenPhoto(SessionHarness app, string name, byte[]? file)
    {
        var path = Path.Combine(_folder, name);
        if (file is not null) File.WriteAllBytes(path, file);
        app.Session.OpenPhoto(path);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        app.Frames(1);
        while (app.Session.Context.Photo.Stage == PhotoStage.Reading && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            app.Frames(1);
        }
        app.Frames(2);
        Assert.NotEqual(PhotoStage.Reading, app.Session.Context.Photo.Stage);
    }

    private static void Answered(SessionHarness app, string value)
    {
        Submit(app, CalculatorScreen.ValueField, value);
        Assert.NotEqual("", app.Find<Label>(CalculatorScreen.Message).Text);
    }

    private static void Submit(SessionHarness app, string field, string text)
    {
        app.Click(app.Find<TextField>(field));
        app.Type(text);
        app.Press(Key.Enter);
        app.Frames(2);
    }

    private SessionHarness Show(string page, Language language, float width, float height, Action<SessionHarness> enter)
    {
        var app = new SessionHarness(language: language).StartPastInterstitial();
        app.Open(page);
        app.Frames(3);
        app.Screen.Fit(width, height);
        enter(app);
        app.Screen.Fit(width, height);
        // One real-font frame lays out what measures its text while drawing (the tab bar).
        app.Screen.Draw(new FontCanvas(_fonts, app.Screen.LastViewport.Scale));
        return app;
    }

    /// <summary>The texts each shown widget of the page draws by itself, measured with the app's fonts.</summary>
    private List<(Widget Widget, List<DrawnText> Drawn)> TextsByWidget(UiScreen screen) => TextsByWidget(screen.Root);

    private List<(Widget Widget, List<DrawnText> Drawn)> TextsByWidget(Widget layer)
    {
        var screen = layer.Screen!;
        var result = new List<(Widget, List<DrawnText>)>();
        foreach (var widget in layer.DescendantsAndSelf().Where(w => w.IsShownInTree))
        {
            if (widget.Children.Count > 0 && widget.DisplayText is null) continue;
            var canvas = new FontCanvas(_fonts, screen.LastViewport.Scale);
            widget.Draw(canvas, screen.Theme);
            // Texts of children (a chart line's cells) are checked with the children themselves.
            var own = canvas.Texts.Where(t => !widget.Children.Any(c => c.FaceBounds.Contains(t.Rect.Center))).ToList();
            if (own.Count > 0) result.Add((widget, own));
        }
        return result;
    }

    /// <summary>
    /// Every text lies inside the control that draws it. Across, a clip hides nothing but what a text field scrolls
    /// away (a cut caption is as wrong as one spilling over); down, what a list scrolls out of view is hidden on purpose.
    /// </summary>
    private static void AssertFits(string where, List<(Widget Widget, List<DrawnText> Drawn)> texts)
    {
        foreach (var (widget, drawn) in texts)
            foreach (var text in drawn)
            {
                // A field scrolls what is typed into it, but its placeholder is read whole.
                var across = widget is TextField { Text.Length: > 0 } ? text.Visible : text.Rect;
                if (text.Visible.Height <= 0f) continue;
                Assert.True(Within(new RectF(across.X, text.Visible.Y, across.Width, text.Visible.Height), widget.FaceBounds),
                    $"{where}: \"{text.Text}\" ({text.Rect}) runs out of {Describe(widget)}");
            }
    }

    /// <summary>No text a person reads is drawn below 12 pixels at the design's own size, the smallest read from a distance.</summary>
    private static void AssertReadable(string where, IEnumerable<(Widget Widget, List<DrawnText> Drawn)> texts, float scale)
    {
        foreach (var (widget, drawn) in texts)
            foreach (var text in drawn)
                Assert.True(text.Size * scale >= 12f - 1e-3f, $"{where}: \"{text.Text}\" of {Describe(widget)} is drawn at {text.Size * scale:0.#} px");
    }

    private static bool Within(RectF inner, RectF outer) =>
        inner.Left >= outer.Left - 1f && inner.Right <= outer.Right + 1f && inner.Top >= outer.Top - 1f && inner.Bottom <= outer.Bottom + 1f;

    private static string Describe(Widget widget) => $"{widget.GetType().Name} '{widget.Name}' {widget.FaceBounds}";

    private sealed record DrawnText(string Text, RectF Rect, RectF Visible, float Size, Rgba32 Color, Rgba32? Behind);

    /// <summary>Records every text drawn, where it lands and what of it a clip lets show, measured as the window measures.</summary>
    private sealed class FontCanvas(FontCache fonts, float scale) : NullCanvas
    {
        private readonly Stack<RectF> _clips = new();
        private readonly List<(RectF Rect, Rgba32 Color)> _fills = [];

        public List<DrawnText> Texts { get; } = [];

        public override void FillRect(RectF rect, Rgba32 color) => Fill(rect, color);

        public override void FillRoundedRect(RectF rect, float radius, Rgba32 color) => Fill(rect, color);

        // A mark's number is read against the disc it sits on: the square inside the disc stands for it.
        public override void FillCircle(Vector2 center, float radius, Rgba32 color) =>
            Fill(new RectF(center.X - radius * 0.7f, center.Y - radius * 0.7f, radius * 1.4f, radius * 1.4f), color);

        private void Fill(RectF rect, Rgba32 color)
        {
            if (color.A == 255) _fills.Add((rect, color));
        }

        public override void DrawText(string text, Vector2 topLeft, float size, Rgba32 color, FontWeight weight = FontWeight.Regular)
        {
            if (color.A == 0 || text.Trim().Length == 0) return;
            var measured = MeasureText(text, size, weight);
            var rect = new RectF(topLeft.X, topLeft.Y, measured.X, measured.Y);
            // The last opaque face drawn under the text's middle is what the text is read against.
            var behind = _fills.FindLast(f => f.Rect.Contains(rect.Center));
            Texts.Add(new DrawnText(text, rect, _clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect, size, color,
                behind.Rect.IsEmpty ? null : behind.Color));
        }

        public override Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
        {
            if (text.Length == 0) return new Vector2(0f, size);
            var font = fonts.Rasterised(weight, FontCache.PixelSize(size, scale), text);
            return FontCache.Measure(font.ForMeasuring, text, size, scale);
        }

        public override void PushClip(RectF rect) => _clips.Push(_clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect);

        public override void PopClip() => _clips.Pop();
    }
}
