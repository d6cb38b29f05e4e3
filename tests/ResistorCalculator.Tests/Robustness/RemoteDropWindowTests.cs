/*
 * Drops a file URI that names another host onto the running window and waits for the photo page to
 * answer with the on-another-computer error. A file exists locally at the URI's own path, so an
 * app that ignored the host would find something to open and give a different answer.
 */
using System.Globalization;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.Texts;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>A file dragged from another computer's share names that computer: the app must not open a local file of the same path.</summary>
public sealed class RemoteDropWindowTests
{
    [WindowFact]
    public void A_file_dropped_from_another_computer_is_refused_not_swapped_for_a_local_one()
    {
        var folder = Directory.CreateTempSubdirectory("resistor-remote-drop-");
        try
        {
            var local = Path.Combine(folder.FullName, "foto.png");
            File.WriteAllBytes(local, HostileImages.Png(32, 24));
            using var app = DesktopWindow.Start();
            app.CloseInterstitial();
            var target = (nint)long.Parse(app.WindowId, CultureInfo.InvariantCulture);
            var address = System.Text.Encoding.ASCII.GetBytes($"file://otherhost{local}\r\n");
            using (var source = ServingSelectionOwner.Take(app.Display, new SelectionOffer(address, "text/uri-list"), "XdndSelection"))
            {
                source.DropOn(target, 240, 400);
                app.WaitForProbe(p => p.Screen == PhotoPage.Name, "the photo page opened by the drop");
            }
            // Waits past an empty status and past one with an ellipsis, so only a settled answer
            // is compared.
            var shown = app.WaitForProbe(p => p.Text(PhotoPage.Status) is { Length: > 0 } s && !s.Contains('…'), "the drop's answer");
            Assert.EndsWith(PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.OnAnotherComputer], shown.Text(PhotoPage.Status), StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
