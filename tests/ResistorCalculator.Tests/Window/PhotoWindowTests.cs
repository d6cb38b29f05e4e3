using ResistorCalculator.Assistant;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The photo page in a real window: a generated photo opened by its path is read, marked and applied to the calculator.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class PhotoWindowTests(DesktopWindowFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-window").FullName;

    private DesktopWindow App => fixture.Window;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A generated four-band 5 % photo the reader reads right, written to a file.</summary>
    private (string Path, SynthTruth Truth) Photo()
    {
        var synth = new PhotoSynthesizer(4242);
        var reader = new PhotoReader();
        for (var i = 0; i < 60; i++)
        {
            var (file, truth) = synth.Next(allowEmpty: false);
            if (truth is not { Tolerance: 5m, Bands.Count: 4 } || truth.Ohms < 10 || truth.Ohms != decimal.Truncate(truth.Ohms)) continue;
            if (reader.Read(PhotoDecoder.Decode(file).Image!).Best?.Bands.Colors.SequenceEqual(truth.Bands) != true) continue;
            var path = Path.Combine(_folder, "resistor.jpg");
            File.WriteAllBytes(path, file);
            return (path, truth);
        }
        throw new InvalidOperationException("no generated photo was read right");
    }

    [WindowFact]
    public void A_photo_opened_by_its_path_shows_its_marked_bands_and_reading_and_sets_the_calculator()
    {
        var (path, truth) = Photo();
        App.Restore();
        App.OpenPage(PhotoPage.Name);
        App.ClickWidget(PhotoPage.PathField);
        App.TypeText(path);
        App.PressKeys("Return");

        var names = string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName));
        var read = App.WaitForProbe(p => p.Text(PhotoPage.ReadingLine) is { Length: > 0 }, "the reading");
        Assert.Equal($"{ValueText.Resistor(new ResistorValue(truth.Ohms, 5m, null))} · {names}", read.Text(PhotoPage.ReadingLine));
        for (var i = 0; i < 4; i++)
            Assert.StartsWith($"{i + 1} {UiTexts.Portuguese.ColourName(truth.Bands[i])}", read.Text(PhotoPage.BandChip + (i + 1)));
        Assert.Null(read.Widget(PhotoPage.BandChip + 5));
        Assert.False(string.IsNullOrEmpty(read.Text(PhotoPage.Direction)));

        // The photo is drawn: its box is no longer one flat colour.
        var box = App.ToScreen(read.Widget(PhotoPage.Picture)!.Bounds);
        var shot = App.Screenshot();
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = box.Y; y < box.Y + box.Height; y += 3)
        for (var x = box.X; x < box.X + box.Width; x += 3)
            colours.Add((shot[x, y].R, shot[x, y].G, shot[x, y].B));
        Assert.True(colours.Count > 50, $"the photo is on screen ({colours.Count} colours)");

        App.ClickWidget(PhotoPage.UseButton);
        var calculator = App.WaitForProbe(p => p.Screen == "Pagina1" && p.Text(Plain)?.TrimEnd() == Ohms($"{ValueText.Number(truth.Ohms)} ", "5%"),
            "the calculator set to the photo's reading");
        Assert.Equal("Pagina1", calculator.Screen);
    }
}
