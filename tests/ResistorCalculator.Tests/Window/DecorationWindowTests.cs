using System.Diagnostics;
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;
using static ResistorCalculator.Tests.Window.AppSteps;

namespace ResistorCalculator.Tests.Window;

/// <summary>The two decorations on screen: the 3D piece under a real mouse drag, and the pulsing store button.</summary>
[Collection(DesktopWindowCollection.Name)]
public sealed class DecorationWindowTests(DesktopWindowFixture fixture) : SharedWindowTests(fixture)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [WindowFact]
    public void A_mouse_drag_over_the_3D_view_turns_the_drawn_piece_and_the_reset_button_brings_it_back()
    {
        App.Restore();
        if (App.Probe()!.Screen == PieceScreen.Scene) App.OpenPage(CalculatorScreen.Scene);
        var page = App.OpenPage(PieceScreen.Scene);
        var view = page.Widget(PieceScreen.View)!.Bounds;
        var area = App.ToScreen(view);
        var resting = App.Screenshot();

        App.Drag(view.Center - new Vector2(90, 30), view.Center + new Vector2(90, 30));
        App.MovePointer(Rest);

        var turned = WaitForPicture(shot => shot.CountDifferences(resting, area) >= 500, "the piece to turn");
        App.ClickWidget(PieceScreen.Reset);
        App.MovePointer(Rest);
        WaitForPicture(shot => shot.CountDifferences(resting, area) < 20, "the piece back where it started");
        Assert.True(turned.CountDifferences(resting, area) >= 500);
    }

    [WindowFact]
    public void The_store_button_on_the_about_page_keeps_changing_its_size()
    {
        App.Restore();
        var page = App.OpenPage(AboutScreen.Scene);
        var store = page.Widget(AboutScreen.StoreLink)!.Bounds;
        Assert.Equal("Abrir na loja", page.Text(AboutScreen.StoreLink));
        var accent = new Rgba32(88, 160, 255, 255);

        var face = App.ToScreen(store);
        var full = face.Width;

        var widths = new List<int>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience && (clock.Elapsed < TimeSpan.FromSeconds(1.5) || widths.Distinct().Count() < 3))
            widths.Add(FaceWidth(App.Screenshot(), face, accent));

        Assert.True(widths.Distinct().Count() >= 3, $"the button kept {widths.Distinct().Count()} widths: {string.Join(", ", widths)}");
        // It never grows past its laid-out size, and shrinks to about its lower bound of 0.88 (the step that
        // crosses it may go one step further; the border and the smoothed edge hide a pixel or two).
        Assert.InRange(widths.Max(), full * 0.9, full + 2);
        Assert.InRange(widths.Min(), full * 0.86 - 3, full * 0.97);
    }

    /// <summary>The width of the face across the middle of <paramref name="laidOut"/>: from its first to its last pixel in the face colour.</summary>
    private static int FaceWidth(PngImage shot, PixelRect laidOut, Rgba32 face)
    {
        var row = laidOut;
        var y = row.Y + row.Height / 2;
        // A little to each side, so that a face that grew would be seen.
        var xs = Enumerable.Range(row.X - 10, row.Width + 20).Where(x => Near(shot[x, y], face)).ToList();
        return xs.Count == 0 ? 0 : xs[^1] - xs[0] + 1;
    }

    private static bool Near(Rgba32 a, Rgba32 b) =>
        Math.Abs(a.R - b.R) <= 12 && Math.Abs(a.G - b.G) <= 12 && Math.Abs(a.B - b.B) <= 12;

    private PngImage WaitForPicture(Func<PngImage, bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            var shot = App.Screenshot();
            if (condition(shot)) return shot;
            Thread.Sleep(100);
        }
        while (clock.Elapsed < Patience);
        throw new TimeoutException($"waited in vain on screen for {what}");
    }
}
