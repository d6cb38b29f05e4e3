using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages.Photo;

[Collection(AdsCollection.Name)]
public sealed class PhotoPageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-page").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Text(SessionHarness app, string name) =>
        app.Screen.Root.DescendantsAndSelf().First(w => w.Name == name).DisplayText ?? "";

    /// <summary>Runs frames until the page has opened the photo and the worker's answer has been posted back.</summary>
    private static void WaitForAnswer(SessionHarness app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (app.Session.Context.Photo.Stage is PhotoStage.Waiting or PhotoStage.Reading && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            app.Frames(1);
        }
        app.Frames(2);
    }

    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "notes.jpg", "not a photo"u8.ToArray(), PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.NotAnImage] },
        { "empty.png", [], PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.Empty] },
        { "plain.png", Png(PhotoImage.Filled(320, 240, 120, 140, 160)), PhotoTexts.Portuguese.ReadErrors[PhotoReadError.NoResistor] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_dropped_file_that_gives_no_reading_says_why_and_leaves_the_calculator_as_it_was(string name, byte[] bytes, string message)
    {
        var app = new SessionHarness().StartPastInterstitial();
        var before = app.Session.Context.Resistor.Last;
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);

        Assert.True(app.Session.Handle(new FileDropEvent(path)));
        app.Frames(2);
        Assert.Equal(PhotoPage.Name, app.Page);
        WaitForAnswer(app);

        Assert.Equal(message, Text(app, PhotoPage.Status));
        Assert.Equal("", Text(app, PhotoPage.ReadingLine));
        Assert.False(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoPage.UseButton).IsShownInTree);
        Assert.Equal(before, app.Session.Context.Resistor.Last);
    }

    [Fact]
    public void Cycling_a_band_changes_the_reading_and_using_it_sets_the_calculator()
    {
        var synth = new PhotoSynthesizer(4242);
        var reader = new PhotoReader();
        byte[] file;
        SynthTruth truth;
        do (file, truth) = synth.Next(allowEmpty: false);
        while (reader.Read(PhotoDecoder.Decode(file).Image!).Best?.Bands.Colors.SequenceEqual(truth.Bands) != true);
        var path = Path.Combine(_folder, "resistor.jpg");
        File.WriteAllBytes(path, file);

        var app = new SessionHarness().StartPastInterstitial();
        app.Session.OpenPhoto(path);
        app.Frames(2);
        WaitForAnswer(app);
        var line = Text(app, PhotoPage.ReadingLine);
        Assert.StartsWith(ValueText.Resistor(new ResistorValue(truth.Ohms, truth.Tolerance, null)), line);

        // The first band moves to the next colour; the reading follows.
        app.Click(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoPage.BandChip + 1));
        app.Frames(1);
        Assert.NotEqual(line, Text(app, PhotoPage.ReadingLine));
        Assert.Equal((global::ResistorCalculator.Calculator.ColourCode)(((int)truth.Bands[0] + 1) % 12), app.Session.Context.Photo.Bands[0]);

        // Eleven more clicks go round all twelve colours back to the photo's own.
        for (var i = 0; i < 11; i++)
        {
            app.Click(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoPage.BandChip + 1));
            app.Frames(1);
        }
        Assert.Equal(line, Text(app, PhotoPage.ReadingLine));

        app.Click(app.Screen.Root.DescendantsAndSelf().First(w => w.Name == PhotoPage.UseButton));
        app.Frames(3);
        Assert.Equal("Pagina1", app.Page);
        Assert.Equal(truth.Bands, app.Session.Context.Resistor.Last!.Colors);
    }

    private static byte[] Png(PhotoImage image)
    {
        using var output = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(image.Rgb, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }
}
