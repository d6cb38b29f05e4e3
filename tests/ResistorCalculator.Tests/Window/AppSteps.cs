using ResistorCalculator.Pages;
using ResistorCalculator.Texts;
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Harness;
using static ResistorCalculator.Tests.Harness.CalculatorScreen;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// What the window tests do with the running app before they check something: deal with its ad
/// layer, open its pages through the tab bar and bring back a freshly started calculator.
/// </summary>
internal static class AppSteps
{
    /// <summary>The accent that marks the current page's tab.</summary>
    public static readonly Rgba32 CurrentTab = new(88, 160, 255, 255);

    /// <summary>
    /// A point of the design where no page has a control: left of the content, above the banner
    /// strip. The pointer rests here so that no hover shading shows on screen.
    /// </summary>
    public static readonly Vector2 Rest = new(6, 790);

    public static bool ShowsInterstitial(this ProbeSnapshot probe) => UiTexts.All.Any(t => t.CloseAd == probe.Text(AdLayer.Name));

    public static bool HasOpenList(this ProbeSnapshot probe) => probe.Widgets.Any(w => w.Kind == "PickerList");

    /// <summary>
    /// How many widgets the open popups show. The probe lists the page's widgets before the popups',
    /// and the ad layer is the page's last widget, so everything after it belongs to a popup.
    /// </summary>
    public static int PopupWidgets(this ProbeSnapshot probe)
    {
        var ads = probe.Widgets.ToList().FindIndex(w => w.Name == AdLayer.Name);
        return ads < 0 ? 0 : probe.Widgets.Count - ads - 1;
    }

    /// <summary>Waits for the interstitial, closes it with a real click on its close button and waits until it is gone.</summary>
    public static ProbeSnapshot CloseInterstitial(this DesktopWindow app)
    {
        AdLayer.CloseInterstitial(app);
        return app.WaitForProbe(p => !p.ShowsInterstitial(), "the interstitial to close");
    }

    /// <summary>
    /// Opens a page with a real click on its tab and waits until the page's frame is on screen: the
    /// probe names the scene and the tab shows the current-page accent, with the pointer moved off it.
    /// </summary>
    public static ProbeSnapshot OpenPage(this DesktopWindow app, string scene)
    {
        var tab = TabBar.TabOf(scene);
        TabBar.Open(app, scene);
        var shown = app.WaitForProbe(p => p.Screen == scene, $"the page {scene}");
        app.MovePointer(Rest);
        var bounds = shown.Widget(tab)?.Bounds ?? throw new InvalidOperationException($"the page {scene} has no tab {tab}: {shown}");
        // Above the caption, clear of the rounded corners: with many tabs a caption can fill its tab's width.
        app.WaitForColour(new Vector2(bounds.Center.X, bounds.Y + 4), CurrentTab);
        return app.WaitForProbe(p => p.Screen == scene, $"the page {scene}");
    }

    /// <summary>
    /// Undoes what an earlier test may have left behind: a changed window size, the interstitial, open
    /// popups (Escape closes the top one).
    /// </summary>
    public static ProbeSnapshot Restore(this DesktopWindow app)
    {
        var probe = app.WaitForProbe(_ => true, "a frame");
        if (probe is not { WindowWidth: 480, WindowHeight: 854 })
        {
            app.Resize(480, 854);
            probe = app.WaitForProbe(p => p is { WindowWidth: 480, WindowHeight: 854 }, "the window's own size");
        }
        if (probe.ShowsInterstitial()) probe = app.CloseInterstitial();
        while (probe.PopupWidgets() is > 0 and var open)
        {
            app.PressKeys("Escape");
            probe = app.WaitForProbe(p => p.PopupWidgets() < open, "Escape to close the top popup");
        }
        return probe;
    }

    /// <summary>
    /// Opens the calculator page through the tab bar (from another page, so that the load is seen) and brings
    /// it to the start-up resistor: the page keeps the resistor of the last visit, and presses of the band-count
    /// button, which reset the bands of each mode, lead back to the four-band default; the value field is emptied.
    /// </summary>
    public static ProbeSnapshot FreshCalculator(this DesktopWindow app)
    {
        if (app.Restore().Screen == CalculatorScreen.Scene) app.OpenPage(ScenePages.Pagina3);
        var probe = app.OpenPage(CalculatorScreen.Scene);
        bool IsStart(ProbeSnapshot p) => p.Text(Engineering) == StartEngineering && p.Text(Plain) == StartPlain && p.Text(BandCount) == "4 Faixas";
        for (var press = 0; press < 4 && !IsStart(probe); press++)
        {
            var caption = probe.Text(BandCount);
            var plain = probe.Text(Plain);
            app.ClickWidget(BandCount);
            probe = app.WaitForProbe(p => p.Text(BandCount) != caption || p.Text(Plain) != plain, "the next band count");
        }
        var start = app.WaitForProbe(IsStart, "the start-up resistor");
        // What an earlier step typed in the value field and did not apply comes back with the page: it is emptied.
        if (start.Text(CalculatorScreen.ValueField) is not { Length: > 0 }) return start;
        app.ClickWidget(CalculatorScreen.ValueField);
        app.WaitForProbe(p => p.Focused == CalculatorScreen.ValueField, "the value field's focus");
        app.PressKeys("ctrl+a", "BackSpace", "Escape");
        return app.WaitForProbe(p => p.Text(CalculatorScreen.ValueField) == "" && p.Focused != CalculatorScreen.ValueField, "an empty value field");
    }
}
