using System.Globalization;
using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Texts;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The photo page in a real window: a generated photo dropped, opened by its path or pasted is read, marked and applied to the calculator.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class PhotoWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture), IDisposable
{
    // xdotool types a character outside the keyboard's map by remapping a key for it, which a fast X server can
    // outrun and lose: paths typed here keep to ASCII, and a dropped or pasted file has the accents.
    private readonly string _folder = Directory.CreateTempSubdirectory("photo window ").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A generated four-band 5 % photo the reader reads right, written to a file named <paramref name="name"/>.</summary>
    private (string Path, SynthTruth Truth) Photo(string name = "resistor typed.jpg")
    {
        var (file, truth) = GeneratedPhotos.Readable(4242, plainFourBand: true);
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, file);
        return (path, truth);
    }

    private static string Line(IReadOnlyList<BandColour> bands, decimal ohms) =>
        $"{ValueText.Resistor(new ResistorValue(ohms, 5m, null))} · {string.Join(' ', bands.Select(UiTexts.Portuguese.ColourName))}";

    private ProbeSnapshot WaitForReading(IReadOnlyList<BandColour> bands, decimal ohms) =>
        App.WaitForProbe(p => p.Text(PhotoScreen.Reading) == Line(bands, ohms), $"the reading {Line(bands, ohms)}");

    /// <summary>Where the page marks each band: the view's own layout of the reader's answer, in the box the probe reports.</summary>
    private static Vector2[] Marks(string path, ProbeSnapshot probe)
    {
        var image = PhotoDecoder.Load(path).Image!;
        var memory = new PhotoMemory { Reading = new PhotoReader().Read(image), Size = (image.Width, image.Height), Picture = PhotoRaster.Of(image) };
        memory.Bands = memory.Reading.Best!.Bands.Colors.ToArray();
        return new PhotoView(probe.Widget(PhotoScreen.Picture)!.Bounds, memory, _ => { }).BandMarks();
    }

    [WindowFact]
    public void A_dropped_photo_shows_its_marked_bands_and_reading_a_click_on_a_band_corrects_it_and_the_calculator_takes_it()
    {
        var (path, truth) = Photo("resistor à mão ç.jpg");
        App.Restore();
        App.OpenPage(CalculatorScreen.Scene);
        var target = (nint)long.Parse(App.WindowId, CultureInfo.InvariantCulture);
        // As a file manager drags a file: its address, escaped, in a list of addresses.
        using (var source = ServingSelectionOwner.Take(App.Display, new SelectionOffer(System.Text.Encoding.ASCII.GetBytes(new Uri(path).AbsoluteUri + "\r\n"), "text/uri-list"), "XdndSelection"))
        {
            source.DropOn(target, 240, 400);
            App.WaitForProbe(p => p.Screen == PhotoPage.Name, "the photo page opened by the drop");
        }

        var read = WaitForReading(truth.Bands, truth.Ohms);
        Assert.Equal(path, read.Text(PhotoScreen.PathField));
        for (var i = 0; i < 4; i++)
            Assert.StartsWith($"{i + 1} {UiTexts.Portuguese.ColourName(truth.Bands[i])}", read.Text(PhotoPage.BandChip + (i + 1)));
        Assert.Null(read.Widget(PhotoPage.BandChip + 5));
        Assert.False(string.IsNullOrEmpty(read.Text(PhotoScreen.Direction)));

        // Each band's mark is drawn on the photo in the band's colour (beside its number, which sits in the middle).
        var marks = Marks(path, read);
        App.MovePointer(Rest);
        for (var i = 0; i < 4; i++)
            if (Palette.Of(truth.Bands[i]).Tint is { } tint)
                App.WaitForColour(marks[i] + new Vector2(-5, 0), tint, tolerance: 40);

        // A real click on the second band's mark moves it to the next colour; the reading follows.
        App.Click(marks[1]);
        var corrected = truth.Bands.ToArray();
        corrected[1] = (BandColour)(((int)corrected[1] + 1) % 12);
        var ohms = BandDecoder.Decode(new BandReading(4, corrected)).Value!.Ohms;
        WaitForReading(corrected, ohms);

        App.ClickWidget(PhotoScreen.Use);
        App.WaitForProbe(p => p.Screen == CalculatorScreen.Scene && p.Text(Plain)?.TrimEnd() == Ohms($"{ValueText.Number(ohms)} ", "5%"),
            "the calculator set to the corrected reading");
    }

    [WindowFact]
    public void Beside_a_wide_photo_with_other_readings_the_use_button_is_whole_above_the_banner_or_the_wheel_brings_it_there()
    {
        // A generated five-band photo the reader is unsure of: it lists other readings above the button.
        var synth = new PhotoSynthesizer(1);
        for (var i = 0; i < 8; i++) synth.Next(allowEmpty: false);
        var path = Path.Combine(_folder, "unsure.jpg");
        File.WriteAllBytes(path, synth.Next(allowEmpty: false).File);
        // A screen wide enough that the window, grown from where it opened, stays on it and under the pointer.
        using var app = DesktopWindow.Start(new Dictionary<string, string?>(), screen: "2600x1000x24", arguments: ["--", path]);
        app.CloseInterstitial();
        app.Resize(1280, 720);
        var read = app.WaitForProbe(p => p is { WindowWidth: 1280, Landscape: true } && p.Widget(PhotoScreen.Alternative(2)) is not null
            && p.Widget(PhotoScreen.Use) is not null, "the wide layout with two other readings and the button");

        const float bannerTop = 540 - ResistorCalculator.Ads.AdLayout.BannerStripHeight;
        var picture = read.Widget(PhotoScreen.Picture)!.Bounds;
        var column = read.Widget(PhotoPage.Details)!.Bounds;
        bool Whole(ProbeSnapshot p) => p.Widget(PhotoScreen.Use)!.Bounds is var b && b.Bottom <= MathF.Min(bannerTop, column.Bottom) + 0.5f && b.Y >= column.Y - 0.5f;
        for (var notch = 0; notch < 10 && !Whole(read); notch++)
        {
            var inputs = read.Inputs;
            app.Scroll(column.Center, 1);
            read = app.WaitForProbe(p => p.Inputs > inputs, "the wheel");
        }
        Assert.True(Whole(read), $"the use button at {read.Widget(PhotoScreen.Use)!.Bounds} is cut by the column {column} or the banner at {bannerTop}");
        Assert.Equal(picture, read.Widget(PhotoScreen.Picture)!.Bounds);
    }

    [WindowFact]
    public void A_photo_opened_by_its_path_or_pasted_as_a_copied_file_is_read()
    {
        var (path, truth) = Photo();
        App.Restore();
        App.OpenPage(PhotoPage.Name);
        App.ClickWidget(PhotoScreen.PathField);
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText(path);
        App.PressKeys("Return");
        var read = WaitForReading(truth.Bands, truth.Ohms);

        // The photo is drawn: its box is no longer one flat colour.
        var box = App.ToScreen(read.Widget(PhotoScreen.Picture)!.Bounds);
        var shot = App.Screenshot();
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = box.Y; y < box.Y + box.Height; y += 3)
            for (var x = box.X; x < box.X + box.Width; x += 3)
                colours.Add((shot[x, y].R, shot[x, y].G, shot[x, y].B));
        Assert.True(colours.Count > 50, $"the photo is on screen ({colours.Count} colours)");

        // A file that is no photo gives its reason and leaves the reading as it was.
        var notes = Path.Combine(_folder, "notas.jpg");
        File.WriteAllText(notes, "not a photo");
        App.ClickWidget(PhotoScreen.PathField);
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText(notes);
        App.PressKeys("Return");
        var refused = App.WaitForProbe(p => p.Text(PhotoScreen.Status)?.StartsWith("notas.jpg: ", StringComparison.Ordinal) == true, "the reason");
        Assert.Equal(Line(truth.Bands, truth.Ohms), refused.Text(PhotoScreen.Reading));

        // A file copied in a file manager: the clipboard holds its address in a list; Control+V opens it.
        var other = GeneratedPhotos.Readable(77, plainFourBand: true);
        var second = Path.Combine(_folder, "segunda foto ção.jpg");
        File.WriteAllBytes(second, other.File);
        App.ClickWidget(PhotoScreen.Status);
        using (ServingSelectionOwner.Take(App.Display, SelectionOffer.Text("copy\n" + new Uri(second).AbsoluteUri, "x-special/gnome-copied-files")))
        {
            App.PressKeys("ctrl+v");
            WaitForReading(other.Truth.Bands, other.Truth.Ohms);
        }
        Assert.Equal(second, App.Probe()!.Text(PhotoScreen.PathField));

        // A file manager that offers the copied file only as a list of addresses.
        using (ServingSelectionOwner.Take(App.Display, SelectionOffer.Text(new Uri(path).AbsoluteUri + "\r\n", "text/uri-list")))
        {
            App.PressKeys("ctrl+v");
            WaitForReading(truth.Bands, truth.Ohms);
        }
        Assert.Equal(path, App.Probe()!.Text(PhotoScreen.PathField));
    }

    [WindowFact]
    public void A_photo_named_on_the_command_line_that_does_not_exist_opens_the_page_with_the_reason_and_the_window_works()
    {
        var missing = Path.Combine(_folder, "não existe ç.jpg");
        using var window = DesktopWindow.Start(new Dictionary<string, string?>(), arguments: ["--", missing]);
        var page = window.WaitForProbe(p => p.Text(PhotoScreen.Status) == $"não existe ç.jpg: {PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.NotFound]}",
            "the reason on the photo page");
        Assert.Equal(PhotoPage.Name, page.Screen);
        Assert.Equal(missing, page.Text(PhotoScreen.PathField));

        window.CloseInterstitial();
        var (path, truth) = Photo();
        window.ClickWidget(PhotoScreen.PathField);
        window.PressKeys("ctrl+a", "BackSpace");
        window.TypeText(path);
        window.PressKeys("Return");
        window.WaitForProbe(p => p.Text(PhotoScreen.Reading) == Line(truth.Bands, truth.Ohms), "the photo typed afterwards read");
    }

    [WindowFact]
    public void While_a_large_photo_is_decoded_the_page_shows_its_progress_and_takes_typing()
    {
        var path = Path.Combine(_folder, "large.jpg");
        ExternalTool.Run("convert", ["-size", "7000x7000", "xc:rgb(150,150,145)", "-quality", "90", path], timeout: TimeSpan.FromMinutes(1));
        App.Restore();
        App.OpenPage(PhotoPage.Name);
        App.ClickWidget(PhotoScreen.PathField);
        App.PressKeys("ctrl+a", "BackSpace");
        App.TypeText(path);
        App.PressKeys("Return");
        var decoding = PhotoTexts.Portuguese.Progress(new PhotoProgress(PhotoStep.Decoding, 7000L * 7000));
        App.WaitForProbe(p => p.Text(PhotoScreen.Status) == decoding, "the decoding step");

        // A key typed meanwhile reaches the field at once: the decoder works off the frame loop.
        App.PressKeys("End", "x");
        var typed = App.WaitForProbe(p => p.Text(PhotoScreen.PathField) == path + "x", "the typed character");
        Assert.Contains(typed.Text(PhotoScreen.Status), PhotoTexts.Portuguese.Steps.Values.Select(step => string.Format(CultureInfo.InvariantCulture, step, 49)));

        App.WaitForProbe(p => p.Text(PhotoScreen.Status)?.StartsWith(PhotoTexts.Portuguese.ReadErrors[PhotoReadError.NoResistor], StringComparison.Ordinal) == true, "the answer for the large photo");
    }
}
