/*
 * Drives the photo page from a file to the calculator: photos dropped, pasted, or passed to
 * OpenPhoto are read by a worker, and the tests check the status, the reading and the bands that
 * come back. WritePhoto puts a file in a temporary folder, the session opens it, and WaitForAnswer
 * runs frames until the worker's answer has arrived; reading the page before that would find it
 * unfinished. The photo's state lives in the session's context, so it outlasts the page's widgets.
 * GeneratedPhotos supplies photos together with the true bands to compare with.
 */
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using System.Globalization;

namespace ResistorCalculator.Tests.Pages.Photo;

/// <summary>
/// xUnit builds a new instance per test and disposes of it afterwards, so each test has an empty
/// folder of its own.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class PhotoPageTests : IDisposable
{
    /// <summary>
    /// The blank and the ç in the folder's name put characters in each path that a file address has
    /// to escape.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("photo page ç").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Searches the whole tree, hidden widgets included, so a name that isn't there throws, while a
    /// widget without text gives "".
    /// </summary>
    private static string Text(SessionHarness app, string name) =>
        app.Screen.Root.DescendantsAndSelf().First(w => w.Name == name).DisplayText ?? "";

    /// <summary>
    /// Tells whether the widget is on view, for widgets that stay in the tree while hidden.
    /// </summary>
    private static bool Shown(SessionHarness app, string name) =>
        app.Screen.Root.DescendantsAndSelf().First(w => w.Name == name).IsShownInTree;

    /// <summary>Runs frames until the page has opened the photo and the worker's answer has been posted back.</summary>
    private static void WaitForAnswer(SessionHarness app)
    {
        // Bounds the wait at 60 seconds. Running out doesn't fail here; the caller's own checks
        // then meet an unfinished page.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (app.Session.Context.Photo.Stage is PhotoStage.Waiting or PhotoStage.Reading && DateTime.UtcNow < deadline)
        {
            // Gives the worker time between frames; the frames are what deliver its answer to the
            // page.
            Thread.Sleep(10);
            app.Frames(1);
        }
        // Lets the page lay out the answer before its widgets are read.
        app.Frames(2);
    }

    private string WritePhoto(string name, byte[] file)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, file);
        return path;
    }

    /// <summary>The page with a generated photo read, and the reading line it shows.</summary>
    private (SessionHarness App, string Line) PageWithReading(MemoryClipboard? clipboard = null)
    {
        // The same seed gives the same photo, so the reading can be compared from test to test.
        var path = WritePhoto("resistor read first.jpg", GeneratedPhotos.Readable(4242).File);
        var app = new SessionHarness(clipboard: clipboard).StartPastInterstitial();
        Assert.True(app.Session.Handle(new FileDropEvent(path)));
        app.Frames(2);
        WaitForAnswer(app);
        var line = Text(app, PhotoScreen.Reading);
        // Without a reading to begin with, the checks that one is kept or cleared would mean
        // nothing.
        Assert.NotEqual("", line);
        return (app, line);
    }

    public static TheoryData<string> BadFiles => new(BadPhotoFiles.Names);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_gives_no_reading_says_why_and_changes_nothing_else(string name)
    {
        // Starts with a good photo, so that there is a reading a bad file could wrongly disturb.
        var (app, line) = PageWithReading();
        var calculator = app.Session.Context.Resistor.Last;
        // A file fails in one of two ways: load is set when it gives no photo at all, otherwise
        // read says why the photo gave no reading.
        var (path, load, read) = BadPhotoFiles.Make(name, _folder);

        Assert.True(app.Session.Handle(new FileDropEvent(path)));
        app.Frames(2);
        WaitForAnswer(app);

        Assert.Equal(PhotoPage.Name, app.Page);
        var texts = PhotoTexts.Portuguese;
        if (load is { } error) Assert.Equal($"{Path.GetFileName(path)}: {texts.LoadErrors[error]}", Text(app, PhotoScreen.Status));
        else if (read == PhotoReadError.SeveralResistors)
        {
            // A photo of several asks which one to read (PhotoPickTests picks one).
            Assert.Equal(texts.Pick, Text(app, PhotoScreen.Status));
            // The photo holds two bodies, and both must be offered for picking.
            Assert.Equal(2, app.Session.Context.Photo.Bodies.Count);
        }
        else
        {
            // The reason, then what would help: a photo read as none or as several asks for a plain background.
            Assert.StartsWith($"{texts.ReadErrors[read!.Value]} {texts.Helps} ", Text(app, PhotoScreen.Status));
            Assert.Contains(texts.Advice[PhotoAdvice.PlainBackground], Text(app, PhotoScreen.Status));
        }
        // The field names the latest file even when it could not be loaded.
        Assert.Equal(path, Text(app, PhotoScreen.PathField));
        if (load is not null)
        {
            // A file that gives no photo leaves the photo shown before with its reading, ready to use.
            Assert.Equal(line, Text(app, PhotoScreen.Reading));
            Assert.True(Shown(app, PhotoScreen.Use));
        }
        else
        {
            // A photo that decodes is shown, with no reading to use.
            Assert.Equal("", Text(app, PhotoScreen.Reading));
            Assert.False(Shown(app, PhotoScreen.Use));
            Assert.False(Shown(app, PhotoPage.BandChip + 1));
        }
        // Whatever the file was, the calculator keeps the resistor it had.
        Assert.Equal(calculator, app.Session.Context.Resistor.Last);
    }

    [Fact]
    public void Cycling_a_band_changes_the_reading_and_using_it_sets_the_calculator()
    {
        var (file, truth) = GeneratedPhotos.Readable(4242);
        var path = WritePhoto("resistor.jpg", file);

        var app = new SessionHarness().StartPastInterstitial();
        app.Session.OpenPhoto(path);
        app.Frames(2);
        WaitForAnswer(app);
        var line = Text(app, PhotoScreen.Reading);
        // The line begins with the value; the band names after it aren't compared here.
        Assert.StartsWith(ValueText.Resistor(new ResistorValue(truth.Ohms, truth.Tolerance, null)), line);

        // The first band moves to the next colour; the reading follows.
        app.Click(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoPage.BandChip + 1));
        app.Frames(1);
        Assert.NotEqual(line, Text(app, PhotoScreen.Reading));
        // A click moves one colour on through the twelve and wraps from 11 to 0. Band chips are
        // numbered from 1, while Bands and the marks on the photo count from 0.
        Assert.Equal((global::ResistorCalculator.Resistors.BandColour)(((int)truth.Bands[0] + 1) % 12), app.Session.Context.Photo.Bands[0]);

        // Eleven more clicks on the band's mark on the photo go round all twelve colours back to the photo's own.
        var view = app.Find<PhotoView>(PhotoScreen.Picture);
        for (var i = 0; i < 11; i++)
        {
            // The mark's place is asked for before each click, in case the last change moved it.
            app.Click(view.BandMark(0));
            app.Frames(1);
        }
        Assert.Equal(line, Text(app, PhotoScreen.Reading));

        app.Click(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoScreen.Use));
        app.Frames(3);
        Assert.Equal(CalculatorScreen.Scene, app.Page);
        // The bands are back to the photo's own, so the calculator must receive exactly the true
        // ones.
        Assert.Equal(truth.Bands, app.Session.Context.Resistor.Last!.Colors);
    }

    [Fact]
    public void Every_band_has_its_own_mark_to_click_even_on_a_small_body()
    {
        var (app, _) = PageWithReading();
        var marks = app.Find<PhotoView>(PhotoScreen.Picture).BandMarks();
        // No reading has fewer than three bands, and with fewer than two marks there would be no
        // pair to compare.
        Assert.True(marks.Length >= 3);
        for (var i = 0; i < marks.Length; i++)
            for (var j = i + 1; j < marks.Length; j++)
                Assert.True(System.Numerics.Vector2.Distance(marks[i], marks[j]) >= PhotoView.MarkSpacing - 0.01f, $"marks {i + 1} and {j + 1} overlap");
    }

    /// <summary>
    /// In the templates {0} is the plain path, {1} its file address and {2} the same address with
    /// localhost as host.
    /// </summary>
    public static TheoryData<string, string> ClipboardForms => new()
    {
        // As a path is copied from a terminal or a text, and as file managers put a copied file on the clipboard.
        { "plain path", "{0}" },
        { "quoted path", "\"{0}\"" },
        { "file address", "{1}" },
        { "address list with a comment", "# copied\r\n{1}\r\nfile:///elsewhere/other.jpg\r\n" },
        { "gnome copied files", "copy\n{1}" },
        { "localhost address", "{2}" },
    };

    [Theory]
    [MemberData(nameof(ClipboardForms))]
    public void Control_V_opens_the_file_on_the_clipboard_whether_or_not_the_path_field_has_the_focus(string form, string template)
    {
        // The form only names the case in the test results.
        _ = form;
        var (file, truth) = GeneratedPhotos.Readable(4242);
        var path = WritePhoto("foto de resistor ñ 1.jpg", file);
        // AbsoluteUri escapes the blanks, the ñ and the ç, so opening the file means undoing that.
        var address = new Uri(path).AbsoluteUri;
        var clipboard = new MemoryClipboard { Content = string.Format(CultureInfo.InvariantCulture, template, path, address, address.Replace("file:///", "file://localhost/")) };
        var names = string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName));

        foreach (var inField in new[] { false, true })
        {
            var app = new SessionHarness(clipboard: clipboard).StartPastInterstitial();
            app.Open(PhotoPage.Name);
            if (inField) app.ClickWidget(PhotoScreen.PathField);
            app.Press(Key.V, KeyModifiers.Control);
            // A file list pasted into the field opens at once, while a path pasted as text waits
            // for Enter.
            if (inField && !PhotoPathField.IsFileList(clipboard.Content!)) app.Press(Key.Enter);
            app.Frames(1);
            WaitForAnswer(app);
            Assert.Equal(path, app.Session.Context.Photo.Path);
            Assert.EndsWith(names, Text(app, PhotoScreen.Reading));
        }
    }

    /// <summary>
    /// Dropped and command-line names must skip the tidying that typed text gets, or these files
    /// would not be found.
    /// </summary>
    public static TheoryData<string> OddNames => new()
    {
        // Names that a typed or pasted path would read otherwise: a line ends it, blanks and quotes round it are dropped.
        "two\nlines.jpg",
        "ends in a blank.jpg ",
        "ends in a quote.jpg'",
        "\"",
    };

    [Theory]
    [MemberData(nameof(OddNames))]
    public void A_dropped_file_or_one_named_on_the_command_line_is_opened_by_its_exact_name(string name)
    {
        var (file, truth) = GeneratedPhotos.Readable(4242);
        var path = WritePhoto(name, file);
        var names = string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName));

        foreach (var dropped in new[] { true, false })
        {
            var app = new SessionHarness().StartPastInterstitial();
            if (dropped) app.Session.Handle(new FileDropEvent(path));
            else app.Session.OpenPhoto(path);
            app.Frames(2);
            WaitForAnswer(app);
            // The exact path is compared too, so a trimmed name can't pass.
            Assert.Equal(path, app.Session.Context.Photo.Path);
            Assert.EndsWith(names, Text(app, PhotoScreen.Reading));
        }
    }

    [Fact]
    public void A_file_name_with_a_line_break_is_named_on_one_line_in_the_reason()
    {
        var path = WritePhoto("notes\nof\tmay.jpg", "not a photo"u8.ToArray());
        var app = new SessionHarness().StartPastInterstitial();
        app.Session.OpenPhoto(path);
        app.Frames(2);
        WaitForAnswer(app);
        // The line break and the tab each become U+FFFD, which keeps the message on one line and
        // shows that something stood there.
        Assert.Equal($"notes\uFFFDof\uFFFDmay.jpg: {PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.NotAnImage]}", Text(app, PhotoScreen.Status));
    }

    [Fact]
    public void A_fifty_megapixel_photo_loads_with_its_progress_shown_while_the_page_keeps_answering()
    {
        // 49,000,000 pixels, about 147 MB as a 24-bit bitmap.
        const int width = 7_000, height = 7_000;
        var path = Path.Combine(_folder, "huge.bmp");
        WriteGreyBmp(path, width, height);
        var app = new SessionHarness().StartPastInterstitial();
        app.Session.OpenPhoto(path);
        app.Frames(2);

        // Collects the status texts met along the way, since the decoding message is gone by the
        // time the photo is read.
        var seen = new HashSet<string>();
        var frames = 0;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (app.Session.Context.Photo.Stage == PhotoStage.Reading && DateTime.UtcNow < deadline)
        {
            seen.Add(Text(app, PhotoScreen.Status));
            Thread.Sleep(5);
            app.Frames(1);
            frames++;
        }
        app.Frames(2);

        // The progress text names the full pixel count, so the size was known before decoding
        // ended.
        Assert.Contains(PhotoTexts.Portuguese.Progress(new PhotoProgress(PhotoStep.Decoding, (long)width * height)), seen);
        // Decoding and reading ran off the frame loop: frames went on being drawn meanwhile.
        Assert.True(frames > 5, $"{frames} frames while the photo was read");
        var memory = app.Session.Context.Photo;
        // Size keeps the photo's own measure, while the picture held for display is scaled down to
        // MaxSide.
        Assert.Equal((width, height), memory.Size);
        Assert.NotNull(memory.Picture);
        Assert.True(memory.Picture!.Width <= PhotoRaster.MaxSide && memory.Picture.Height <= PhotoRaster.MaxSide);
        // A single grey holds no resistor, so the read ends with that reason.
        Assert.StartsWith(PhotoTexts.Portuguese.ReadErrors[PhotoReadError.NoResistor], Text(app, PhotoScreen.Status));
    }

    [Fact]
    public void A_page_built_again_while_a_photo_is_read_shows_its_answer()
    {
        var (file, truth) = GeneratedPhotos.Readable(4242);
        var path = WritePhoto("resistor.jpg", file);
        var app = new SessionHarness().StartPastInterstitial();
        app.Session.OpenPhoto(path);
        // A single frame starts the opening without waiting for the answer, so the page is left
        // before the test has seen one.
        app.Frames(1);
        // Leaving and coming back builds the page anew; the worker answers the memory both pages share.
        app.Open(CalculatorScreen.Scene);
        app.Open(PhotoPage.Name);
        WaitForAnswer(app);
        Assert.EndsWith(string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName)), Text(app, PhotoScreen.Reading));
        Assert.True(Shown(app, PhotoScreen.Use));
    }

    /// <summary>An uncompressed 24-bit bitmap of one grey, written row by row so the test never holds it twice.</summary>
    private static void WriteGreyBmp(string path, int width, int height)
    {
        // Bitmap rows are padded to a multiple of 4 bytes: a width of 5 takes 15 bytes and is
        // stored as 16, while 7,000 takes 21,000 and needs none.
        var stride = (width * 3 + 3) & ~3;
        using var output = new FileStream(path, FileMode.Create);
        using var writer = new BinaryWriter(output);
        writer.Write((byte)'B');
        writer.Write((byte)'M');
        // The headers take 14 + 40 = 54 bytes, which is also where the pixels start. BinaryWriter
        // writes little-endian, as the format requires.
        writer.Write(54 + stride * height);
        writer.Write(0);
        writer.Write(54);
        writer.Write(40);
        writer.Write(width);
        writer.Write(height);
        writer.Write((short)1);
        writer.Write((short)24);
        // Zero means uncompressed, so the pixel data is exactly stride × height bytes.
        writer.Write(0);
        writer.Write(stride * height);
        writer.Write(2835);
        writer.Write(2835);
        writer.Write(0);
        writer.Write(0);
        // One row serves for the whole picture, since its bytes are all the same grey.
        var row = new byte[stride];
        Array.Fill(row, (byte)140);
        for (var y = 0; y < height; y++) writer.Write(row);
    }
}
