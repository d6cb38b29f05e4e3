using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// "Abrir…" on the photo page in a real window with no portal on the session bus: zenity (a stand-in on the app's
/// PATH) shows the chooser, and when it cannot, the path field takes the focus and the typing.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PhotoChooserWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo chooser ").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Open_shows_zenity_when_no_portal_answers_and_the_path_field_when_zenity_cannot_show_a_chooser()
    {
        // The stand-in answers as its answer file says: a path it prints with status 0, or status 255 as zenity without a display.
        var bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        var answer = Path.Combine(_folder, "answer");
        var arguments = Path.Combine(_folder, "arguments");
        var zenity = Path.Combine(bin, "zenity");
        File.WriteAllText(zenity, $"""
            #!/bin/sh
            for a in "$@"; do printf '%s\n' "$a"; done > '{arguments}'
            [ -s '{answer}' ] || exit 255
            cat '{answer}'
            """ + "\n");
        File.SetUnixFileMode(zenity, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var (file, truth) = GeneratedPhotos.Readable(4242, plainFourBand: true);
        var photo = Path.Combine(_folder, "escolhida ç.jpg");
        File.WriteAllBytes(photo, file);

        using var window = DesktopWindow.Start(new Dictionary<string, string?>
        {
            ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"),
            ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Path.Combine(_folder, "no-bus"),
        });
        window.CloseInterstitial();
        window.OpenPage(PhotoPage.Name);

        // zenity cannot show a chooser: the page says so, and the path field has the focus for a typed path.
        window.ClickWidget(PhotoScreen.Browse);
        var missing = window.WaitForProbe(p => p.Text(PhotoScreen.Status) == PhotoTexts.Portuguese.NoChooser, "the page to say there is no chooser");
        Assert.Equal(PhotoScreen.PathField, missing.Focused);
        Assert.Equal(["--file-selection", "--title=" + PhotoTexts.Portuguese.ChooserTitle], File.ReadAllLines(arguments)[..2]);
        Assert.StartsWith("--file-filter=Fotos | *.jpg *.JPG", File.ReadAllLines(arguments)[2], StringComparison.Ordinal);
        // With the focus taken elsewhere, typing on the page still goes to the field.
        window.ClickWidget(PhotoScreen.Status);
        window.WaitForProbe(p => p.Focused != PhotoScreen.PathField, "the focus to leave the field");
        window.TypeText("abc");
        window.WaitForProbe(p => p.Text(PhotoScreen.PathField) == "abc" && p.Focused == PhotoScreen.PathField, "the typing in the path field");

        // zenity shows its chooser and the person picks a photo: the page reads it.
        File.WriteAllText(answer, photo + "\n");
        window.ClickWidget(PhotoScreen.Browse);
        var line = $"{ValueText.Resistor(new ResistorValue(truth.Ohms, 5m, null))} · {string.Join(' ', truth.Bands.Select(UiTexts.Portuguese.ColourName))}";
        var read = window.WaitForProbe(p => p.Text(PhotoScreen.Reading) == line, "the chosen photo read");
        Assert.Equal(photo, read.Text(PhotoScreen.PathField));

        // Each band's chip carries a swatch of its colour along its foot.
        window.MovePointer(AppSteps.Rest);
        for (var band = 1; band <= truth.Bands.Count; band++)
        {
            var chip = read.Widget(PhotoPage.BandChip + band)!.Bounds;
            if (truth.Bands[band - 1] is not (BandColour.Gold or BandColour.Silver))
                window.WaitForColour(new System.Numerics.Vector2(chip.Center.X, chip.Bottom - 3f - PhotoBandChip.SwatchHeight / 2f),
                    BandEntries.SwatchOf(truth.Bands[band - 1]), tolerance: 30);
        }
    }
}
