using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages.Photo;

/// <summary>A photo of several resistors on the page: each outlined with its number, and a click reads the one clicked.</summary>
[Collection(AdsCollection.Name)]
public sealed class PhotoPickTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo pick").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The first photo of two of the series whose two resistors the reader reads right once each is picked.</summary>
    private static (byte[] File, IReadOnlyList<SynthTruth> Truths) TwoReadable()
    {
        var synth = new PhotoSynthesizer(11);
        var reader = new PhotoReader();
        for (var i = 0; i < 20; i++)
        {
            var (file, truths) = synth.SeveralOf(2);
            var photo = PhotoDecoder.Decode(file).Image!;
            var bodies = reader.Read(photo).Bodies;
            if (bodies.Count == 2 && Enumerable.Range(0, 2).All(k => reader.ReadBody(photo, bodies[k]).Best?.Bands.Colors.SequenceEqual(truths[k].Bands) == true))
                return (file, truths);
        }
        throw new InvalidOperationException("no photo of two resistors was read right");
    }

    private static void WaitForAnswer(SessionHarness app)
    {
        app.Frames(2);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (app.Session.Context.Photo.Stage is PhotoStage.Waiting or PhotoStage.Reading && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            app.Frames(1);
        }
        app.Frames(2);
    }

    private static string Names(SynthTruth truth) => string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName));

    [Fact]
    public void A_click_on_one_of_two_resistors_reads_that_one_and_the_other_can_be_picked_after()
    {
        var (file, truths) = TwoReadable();
        var path = Path.Combine(_folder, "two resistors.jpg");
        File.WriteAllBytes(path, file);
        var app = new SessionHarness().StartPastInterstitial();
        Assert.True(app.Session.Handle(new FileDropEvent(path)));
        WaitForAnswer(app);

        // Nothing is read yet: the page asks which one, with both outlined and nothing to use.
        var memory = app.Session.Context.Photo;
        Assert.Equal(PhotoTexts.Portuguese.Pick, app.TextOf(PhotoScreen.Status));
        Assert.Equal(2, memory.Bodies.Count);
        Assert.Null(app.TextOf(PhotoScreen.Use));
        Assert.Null(app.TextOf(PhotoScreen.Chip(1)));

        var view = app.Find<PhotoView>(PhotoScreen.Picture);
        app.Click(view.BodyCentre(1));
        WaitForAnswer(app);
        Assert.Equal(PhotoStage.Read, memory.Stage);
        Assert.Equal(1, memory.Chosen);
        Assert.EndsWith(Names(truths[1]), app.TextOf(PhotoScreen.Reading));
        Assert.NotNull(app.TextOf(PhotoScreen.Chip(1)));
        Assert.DoesNotContain(PhotoTexts.Portuguese.Pick, app.TextOf(PhotoScreen.Status));

        // The other one's number, beside its outline, picks it in turn; its reading goes to the calculator.
        app.Click(view.BodyNumber(0));
        WaitForAnswer(app);
        Assert.Equal(0, memory.Chosen);
        Assert.EndsWith(Names(truths[0]), app.TextOf(PhotoScreen.Reading));
        app.ClickWidget(PhotoScreen.Use);
        app.Frames(3);
        Assert.Equal(CalculatorScreen.Scene, app.Page);
        Assert.Equal(truths[0].Bands, app.Session.Context.Resistor.Last!.Colors);
    }
}
