using System.Globalization;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Os;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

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
        Direction = "photo.direction", UseButton = "photo.use", BrowseButton = "photo.browse", BandChip = "photo.band:", Alternative = "photo.alternative:";

    private const int MaxChips = 6;

    private const float Margin = 12;

    // The photo's width in a wide window: four thirds of the page's height, the shape of most cameras' photos, so a
    // photo fills its frame from top to bottom; the column beside it keeps room for three chips, and a long
    // reading takes two lines there.
    private const float PictureWideWidth = 558;

    /// <summary>Below this chance a band's chip is drawn in the warning colour.</summary>
    private const double UnsureBand = 0.5;
    private static readonly Rgba32 Warning = new(255, 170, 120, 255);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var texts = PhotoTexts.For(context.Language.Current);
        var controller = builder.CreateObject("photo-opener").Add(new PhotoOpener { Memory = context.Photo, Resistor = context.Resistor, Files = context.Files });
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, texts, context.Photo, controller));
    }

    /// <summary>What the status line says now.</summary>
    public static string StatusText(PhotoMemory memory, PhotoTexts texts) => memory.Stage switch
    {
        not PhotoStage.Reading when memory.NoChooser => texts.NoChooser,
        PhotoStage.Waiting => texts.Prompt,
        PhotoStage.Reading => texts.Progress(memory.Progress),
        PhotoStage.Failed when memory.LoadError is { } error => texts.LoadProblem(memory.Path, error),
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

    private static void Fill(UiScreen screen, RectF area, PhotoTexts texts, PhotoMemory memory, PhotoOpener controller)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var column = new Column(area.Inset(Margin, 0, Margin, 0));
        // A wide window shows the photo large on the left and stacks everything else in a column beside it.
        var wide = new WideLayout(root);
        var content = PageLayout.WideContent;
        var pictureWide = new RectF(Margin, content.Y + 10, PictureWideWidth, content.Height - 20);
        var sideArea = new RectF(pictureWide.Right + 16, pictureWide.Y, content.Right - Margin - pictureWide.Right - 16, pictureWide.Height);
        // Each widget of the column takes its size from here; the rows keep what is shown together beside the photo's middle.
        var side = new Column(sideArea);
        var rows = wide.OnlyWide(root.Add(new CentredRows(sideArea) { Name = "photo.column" }));
        var title = wide.Place(root.Add(new Label(column.Space(6).Take(30), texts.Title) { FontSize = 22, Weight = FontWeight.Bold, Align = TextAlign.Center }),
            side.Take(30));
        rows.AddRow(0, title);

        var row = new Row(column.Space(4).Take(36));
        var open = row.TakeFromEnd(50);
        var browseBox = row.SpaceAtEnd(6).TakeFromEnd(84);
        var rowWide = new Row(side.Space(4).Take(36));
        var openWide = rowWide.TakeFromEnd(50);
        var browseWide = rowWide.SpaceAtEnd(6).TakeFromEnd(84);
        var field = wide.Place(root.Add(new PhotoPathField(row.SpaceAtEnd(6).Rest, texts.PathPlaceholder, controller.Open)
            { Name = PathField, FontSize = 14, MaxLength = 4096 }), rowWide.SpaceAtEnd(6).Rest);
        field.Submitted = text => controller.Open(text);
        // Control+V anywhere on the page opens the file on the clipboard, as a file manager copies it or as a path.
        screen.UnhandledKey += key =>
        {
            if (key is { Key: Key.V, Control: true } && screen.Clipboard?.GetText() is { } pasted) controller.Open(pasted);
        };
        var ok = wide.Place(root.Add(new Button(open, "OK", () => controller.Open(field.Text)) { Name = PathField + ".ok", FontSize = 15 }), openWide);
        var browse = wide.Place(root.Add(new Button(browseBox, texts.Browse, () => controller.Browse(texts.ChooserRequest))
            { Name = BrowseButton, FontSize = 15 }), browseWide);
        rows.AddRow(4, field, ok, browse);
        // With no chooser on the desktop the field is the way to bring a photo: it takes the focus, and typing on the
        // page goes to it whenever no other control has the focus.
        controller.NoChooser += () => screen.Focus(field);
        screen.TypingTarget = field;

        wide.Place(root.Add(new PhotoView(column.Space(6).Take(290), memory, controller.Cycle) { Name = Picture, Hint = texts.DropHere }), pictureWide);
        // The column beside the photo is a little narrower than the portrait page: a long message gets a third line.
        var status = wide.Place(root.Add(new Label(column.Space(4).Take(38), () => StatusText(memory, texts))
            { Name = Status, FontSize = 13, Color = theme.TextMuted, Wrap = true, VerticalAlign = VerticalAlign.Top }), side.Space(4).Take(54));
        rows.AddRow(4, status);

        // Beside the photo the chips take two rows of three, each wide enough for the longest colour name.
        var chips = column.Space(2).Take(46).SplitColumns(MaxChips);
        var chipsWide = side.Space(2).Take(42).SplitColumns(MaxChips / 2).Concat(side.Space(2).Take(42).SplitColumns(MaxChips / 2)).ToList();
        var chipButtons = new Button[MaxChips];
        for (var i = 0; i < MaxChips; i++)
        {
            var index = i;
            chipButtons[i] = wide.Place(root.Add(new PhotoBandChip(chips[i].Inset(2, 0, 2, 0),
                () => memory.HasReading && index < memory.Bands.Length ? memory.Bands[index] : null, () => controller.Cycle(index))
            {
                Name = BandChip + (i + 1).ToString(CultureInfo.InvariantCulture),
                CaptionSource = () => ChipText(memory, index, texts),
                FontSize = 12,
                Weight = FontWeight.Regular,
            }), chipsWide[i].Inset(2, 0, 2, 0));
            chipButtons[i].Visible = false;
        }
        rows.AddRow(2, chipButtons[..(MaxChips / 2)]);
        rows.AddRow(2, chipButtons[(MaxChips / 2)..]);

        var line = wide.Place(root.Add(new Label(column.Space(6).Take(28), () => LineText(memory, controller, texts))
            { Name = ReadingLine, FontSize = 16, Weight = FontWeight.Bold, Align = TextAlign.Center, Wrap = true }), side.Space(6).Take(44));
        rows.AddRow(6, line);
        var direction = wide.Place(root.Add(new Label(column.Space(2).Take(36), () => memory.HasReading ? texts.Direction(memory.Reading!) : "")
            { Name = Direction, FontSize = 13, Color = theme.TextMuted, Wrap = true, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Top }),
            side.Space(2).Take(36));
        rows.AddRow(2, direction);

        var othersTitle = wide.Place(root.Add(new Label(column.Space(2).Take(20), () => memory.Alternatives.Count > 0 ? texts.Alternatives : "")
            { FontSize = 13, Color = theme.TextMuted }), side.Space(2).Take(20));
        rows.AddRow(2, othersTitle);
        var alternatives = new List<Button>();
        for (var k = 1; k <= 2; k++)
        {
            var index = k;
            alternatives.Add(wide.Place(root.Add(new Button(column.Space(2).Take(32), "", () => controller.Choose(index))
            {
                Name = Alternative + k.ToString(CultureInfo.InvariantCulture),
                CaptionSource = () => AlternativeText(memory, index, texts),
                FontSize = 14,
                Weight = FontWeight.Regular,
            }), side.Space(2).Take(32)));
            rows.AddRow(2, alternatives[^1]);
        }
        var use = wide.Place(root.Add(new Button(column.Space(8).Take(44, 260), texts.Use, () => controller.Use())
            { Name = UseButton, Fill = theme.Accent, TextColor = theme.Background, FontSize = 18 }), side.Space(8).Take(44, 260));
        rows.AddRow(8, use);
        // Under the portrait photo the same rows close up from the status line down, so the button follows what is shown.
        var under = wide.OnlyPortrait(root.Add(new CentredRows(new RectF(area.X, status.Bounds.Y, area.Width, area.Bottom - status.Bounds.Y))
            { Name = "photo.below", FromTop = true }));
        under.AddRow(0, status);
        under.AddRow(2, chipButtons);
        under.AddRow(6, line);
        under.AddRow(2, direction);
        under.AddRow(2, othersTitle);
        foreach (var alternative in alternatives) under.AddRow(2, alternative);
        under.AddRow(8, use);
        wide.Attach(screen, PageLayout.WideSize);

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
            foreach (var chip in root.Children.OfType<Button>().Where(b => b.Name.StartsWith(BandChip, StringComparison.Ordinal)))
                chip.Visible = int.Parse(chip.Name[BandChip.Length..], CultureInfo.InvariantCulture) <= shown;
            var others = memory.Alternatives;
            for (var k = 0; k < alternatives.Count; k++) alternatives[k].Visible = k < others.Count;
            // Lines with nothing to say take no room, so the column beside a wide photo closes up.
            line.Visible = controller.Current is not null;
            direction.Visible = memory.HasReading;
            othersTitle.Visible = others.Count > 0;
            use.Visible = controller.Current is { IsValid: true };
            status.Color = memory.Stage == PhotoStage.Failed ? Warning : theme.TextMuted;
            // A band the reader is unsure of shows it on its chip, so the person checks that one first.
            foreach (var chip in root.Children.OfType<Button>().Where(b => b.Name.StartsWith(BandChip, StringComparison.Ordinal)))
                chip.TextColor = Chance(memory, int.Parse(chip.Name[BandChip.Length..], CultureInfo.InvariantCulture) - 1) < UnsureBand ? Warning : null;
        }
        controller.Changed += Refresh;
        Refresh();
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
