/*
 * Fits the screen to extreme window sizes and sends pointer positions through the same round trip
 * each time: logical to window, floored to a whole pixel, then back to logical. The first pass
 * hit-tests the centre of each enabled control without clicking. The second clicks the corners and
 * the middle, then checks the calculator if its page is still showing.
 */
using System.Numerics;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>Window sizes from one pixel to ten thousand, mapped the way the window maps pointer positions.</summary>
[Collection(AdsCollection.Name)]
public sealed class WindowSizeTests
{
    public static TheoryData<float, float> Sizes => new()
    {
        { 480, 854 }, { 1, 1 }, { 10_000, 10_000 }, { 10_000, 1 }, { 1, 10_000 }, { 481, 853 }, { 2560, 1440 }, { 300, 3000 }, { 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_control_covering_a_few_pixels_is_reached_through_them_and_no_pixel_breaks_the_page(float width, float height)
    {
        var app = new SessionHarness().StartPastInterstitial();
        var viewport = app.Screen.Fit(width, height);

        var reachable = 0;
        // A disabled control takes no input by design (band 2's black in four-band mode).
        var controls = app.Screen.ShownWidgets().OfType<Control>().Where(c => c.Enabled).ToList();
        foreach (var control in controls)
        {
            var target = control.HitRect;
            var landed = viewport.ToLogical(Pixel(viewport.ToWindow(target.Center)));
            Assert.True(float.IsFinite(landed.X) && float.IsFinite(landed.Y), $"{control.Name} maps to {landed}");
            // A side of two window pixels puts the centre at least one pixel from each edge, and
            // flooring moves it by less than one, so it stays inside. Smaller controls may be
            // missed by rounding and are not hit-tested.
            if (MathF.Min(target.Width, target.Height) * viewport.Scale < 2) continue;
            Assert.Same(control, app.Screen.Root.HitTest(landed));
            reachable++;
        }
        // Every control catches at least 32 x 32 logical pixels.
        Assert.Equal(viewport.Scale * Control.MinimumTapSize >= 2 ? controls.Count : 0, reachable);

        foreach (var pixel in new[] { Vector2.Zero, new(viewport.WindowWidth - 1, 0), new(0, viewport.WindowHeight - 1), new(viewport.WindowWidth - 1, viewport.WindowHeight - 1), new(viewport.WindowWidth / 2, viewport.WindowHeight / 2) })
        {
            app.Click(viewport.ToLogical(Pixel(pixel)));
            app.Frames(1);
        }
        // The clicks are real input and may have led to another page, where there is no calculator
        // to verify.
        if (app.Page == ScenePages.Pagina1) CalculatorPageCheck.Verify(app.Screen, SessionCalculator.Of(app.Session));
    }

    private static Vector2 Pixel(Vector2 window) => new(MathF.Floor(window.X), MathF.Floor(window.Y));
}
