using System.Globalization;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Os;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo page: bring a photo (a path typed or pasted, a file dropped on the window, the command line), see
/// the body and bands the reader found, correct a band with a click, and use the reading in the calculator.
/// </summary>
public static class PhotoPage
{
    /// <summary>The scene name of the page.</summary>
    public const string Name = "Foto";

    /// <summary>Widget names the tests and the probe see.</summary>
    public const string PathField = "photo.path", Picture = "photo.picture", Status = "photo.status", ReadingLine = "photo.reading",
        Direction = "photo.direction", UseButton = "photo.use", BrowseButton = "photo.browse", BandChip = "photo.band:", Alternative = "photo.alternative:", Details = "photo.details";

    private const int MaxChips = 6;

    private const float Margin = 12;

    // The photo's width in a wide window: four thirds of the page's height, the shape of most cameras' photos, so a
    // photo fills its frame from top to bottom; the column beside it keeps room for three chips, and a long
    // reading takes two lines there.
    private const float PictureWideWidth = 558;

    // The photo's height under the portrait page's title and path.
    private const float PictureHeight = 290;

    // A band's chip: its number and colour name over its chance, the longest name ("vermelho") whole at 12 px.
    private const float ChipWidth = 72, ChipHeight = 44;

    /// <summary>Below this chance a band's chip is drawn in the warning colour.</summary>
    private const double UnsureBand = 0.5;
    private static readonly Rgba32 Warning = new(255, 170, 120, 255);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var texts = PhotoTexts.For(context.Language.Current);
        var controller = builder.CreateObject("photo-opener").Add(new PhotoOpener { Memory = context.Photo, Resistor = context.Resistor, Files = context.Files });
        PageFrame.Build(builder, context, screen => Fill(screen, texts, context.Photo, controller));
    }

    /// <summary>What the status line says now.</summary>
    public static string StatusText(PhotoMemory memory, PhotoTexts texts) => memory.Stage switch
    {
        not PhotoStage.Reading when memory.NoChooser => texts.NoChooser,
        PhotoStage.Waiting => texts.Prompt,
        PhotoStage.Reading => texts.Progress(memory.Progress),
        PhotoStage.Failed when memory.LoadError is { } error => texts.LoadProblem(memory.Path, error),
        PhotoStage.Failed when memory.Picking => texts.Pick,
        PhotoStage.Failed => Sentences(texts.ReadErrors[memory.Reading?.Error ?? PhotoReadError.NoBands], memory.Reading is { } failed ? texts.Help(failed) : ""),
        _ => memory.Reading is { Best: not null, Sure: false } unsure ? Sentences(texts.Unsure, texts.Help(unsure), texts.CycleHint) : texts.CycleHint,
    };

    private static string Sentences(params string[] sentences) => string.Join(' ', sentences.Where(s => s.Length > 0));

    /// <summary>The reading line for the bands shown, e.g. "4.7 kΩ ±5% · amarelo violeta vermelho dourado".</summary>
    public static string LineText(PhotoMemory memory, PhotoOpener controller, PhotoTexts texts)
    {
        if (controller.Current is not { } current) return "";
        var names = string.Join(' ', current.Reading.Colors.Select(texts.ColourName));
        return current.Value is { } value ? $"{ValueText.Resistor(value)} · {names}" : names;
    }

    private static Widget Fill(UiScreen screen, PhotoTexts texts, PhotoMemory memory, PhotoOpener controller)
    {
        var theme = screen.Theme;
        // A wide window shows the photo large on the left, as high as the page, and everything else in a column beside
        // its middle; what is shown under the path scrolls there when it is more than the column holds.
        var page = new FoldingColumns
        {
            Name = "photo.page", Padding = new Edges(Margin, 10), Spacing = 6, ColumnWidths = [Extent.Fixed(PictureWideWidth), Extent.Fill()],
        };
        page.Add(new Label(new RectF(0, 0, 0, 30), texts.Title) { FontSize = 22, Weight = FontWeight.Bold, Align = TextAlign.Center }, column: 1);

        var pathRow = page.Add(new HStack { Spacing = 6 }, column: 1);
        var field = pathRow.Add(new PhotoPathField(new RectF(0, 0, 0, 36), texts.PathPlaceholder, controller.Open)
        { Name = PathField, FontSize = 14, MaxLength = 4096 }, Extent.Fill());
        field.Submitted = text => controller.Open(text);
        // Control+V anywhere on the page opens the file on the clipboard, as a file manager copies it or as a path.
        screen.UnhandledKey += key =>
        {
            if (key is { Key: Key.V, Control: true } && screen.Clipboard?.GetText() is { } pasted) controller.Open(pasted);
        };
        pathRow.Add(new Button(new RectF(0, 0, 84, 36), texts.Browse, () => controller.Browse(texts.ChooserRequest)) { Name = BrowseButton, FontSize = 15 });
        pathRow.Add(new Button(new RectF(0, 0, 50, 36), "OK", () => controller.Open(field.Text)) { Name = PathField + ".ok", FontSize = 15 });
        // With no chooser on the desktop the field is the way to bring a photo: it takes the focus, and typing on the
        // page goes to it whenever no other control has the focus.
        controller.NoChooser += () => screen.Focus(field);
        screen.TypingTarget = field;

        page.Add(new PhotoView(default, memory, controller.Cycle) { Name = Picture, Hint = texts.DropHere, Pick = controller.Pick },
            column: 0, folded: Extent.Fixed(PictureHeight), wide: Extent.Fill());

        // Under the photo, or beside it, the rows close up: a line with nothing to say takes no room.
        var rows = page.Add(new ScrollBox { Name = Details }, column: 1).Add(new VStack { Spacing = 4 });
        var status = rows.Add(new Label(default, () => StatusText(memory, texts))
        { Name = Status, FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top });

        // A chip a band, each wide enough for the longest colour name: six across under the photo, in rows beside it.
        var chips = rows.Add(new WrapRow { Spacing = 4, LineSpacing = 4, Content = Align.Centre });
        var chipButtons = new Button[MaxChips];
        for (var i = 0; i < MaxChips; i++)
        {
            var index = i;
            chipButtons[i] = chips.Add(new PhotoBandChip(new RectF(0, 0, ChipWidth, ChipHeight),
                () => memory.HasReading && index < memory.Bands.Length ? memory.Bands[index] : null, () => controller.Cycle(index))
            {
                Name = BandChip + (i + 1).ToString(CultureInfo.InvariantCulture),
                CaptionSource = () => ChipText(memory, index, texts),
                FontSize = 12,
                Weight = FontWeight.Regular,
                Visible = false,
            });
        }

        var line = rows.Add(new Label(default, () => LineText(memory, controller, texts))
        { Name = ReadingLine, FontSize = 16, Weight = FontWeight.Bold, Align = TextAlign.Center, Wrap = true });
        var direction = rows.Add(new Label(default, () => memory.HasReading ? texts.Direction(memory.Reading!) : "")
        { Name = Direction, FontSize = 13, Color = theme.TextMuted, Wrap = true, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Top });
        var othersTitle = rows.Add(new Label(default, () => memory.Alternatives.Count > 0 ? texts.Alternatives : "")
        { FontSize = 13, Color = theme.TextMuted });
        var alternatives = new List<Button>();
        for (var k = 1; k <= 2; k++)
        {
            var index = k;
            alternatives.Add(rows.Add(new Button(new RectF(0, 0, 0, 32), "", () => controller.Choose(index))
            {
                Name = Alternative + k.ToString(CultureInfo.InvariantCulture),
                CaptionSource = () => AlternativeText(memory, index, texts),
                FontSize = 14,
                Weight = FontWeight.Regular,
            }));
        }
        var use = rows.Add(new Button(new RectF(0, 0, 260, 44), texts.Use, () => controller.Use())
        { Name = UseButton, Fill = theme.Accent, TextColor = theme.Background, FontSize = 18 }, align: Align.Centre);

        var pathShown = memory.Path;
        field.Text = RawFileName.Shown(pathShown ?? "");
        void Refresh()
        {
            // A photo brought from outside the field (a drop, the command line, the clipboard) shows its path there.
            if (memory.Path != pathShown)
            {
                pathShown = memory.Path;
                if (screen.Focused != field || field.Text.Length == 0) field.Text = RawFileName.Shown(pathShown ?? "");
            }
            var shown = memory.HasReading ? memory.Bands.Length : 0;
            for (var i = 0; i < MaxChips; i++) chipButtons[i].Visible = i < shown;
            var others = memory.Alternatives;
            for (var k = 0; k < alternatives.Count; k++) alternatives[k].Visible = k < others.Count;
            // Lines with nothing to say take no room, so the column beside a wide photo closes up.
            line.Visible = controller.Current is not null;
            direction.Visible = memory.HasReading;
            othersTitle.Visible = others.Count > 0;
            use.Visible = controller.Current is { IsValid: true };
            // Asking which resistor to read is no fault.
            status.Color = memory.Stage == PhotoStage.Failed && !memory.Picking ? Warning : theme.TextMuted;
            // A band the reader is unsure of shows it on its chip, so the person checks that one first.
            for (var i = 0; i < MaxChips; i++) chipButtons[i].TextColor = Chance(memory, i) < UnsureBand ? Warning : null;
        }
        controller.Changed += Refresh;
        Refresh();
        return page;
    }

    /// <summary>Alternative <paramref name="number"/> (from 1) as its button says it, e.g. "4.7 kΩ ±5% · amarelo violeta vermelho dourado (12%)".</summary>
    private static string AlternativeText(PhotoMemory memory, int number, PhotoTexts texts) =>
        number <= memory.Alternatives.Count && memory.Alternatives[number - 1] is var other
            ? $"{texts.Line(other)} ({Percent(other.Confidence)})"
            : "";

    private static string ChipText(PhotoMemory memory, int index, PhotoTexts texts) =>
        Chance(memory, index) is { } chance ? $"{index + 1} {texts.ColourName(memory.Bands[index])}\n{Percent(chance)}" : "";

    /// <summary>How likely the colour shown for band <paramref name="index"/> is, by the reader's measure; null past the bands.</summary>
    private static double? Chance(PhotoMemory memory, int index)
    {
        if (memory.Reading is not { } reading || index >= memory.Bands.Length || index >= reading.Bands.Count) return null;
        var colour = memory.Bands[index];
        return reading.Bands[index].Chances.FirstOrDefault(c => c.Colour == colour).Probability;
    }

    private static string Percent(double p) => ValueText.Chance(p);
}
