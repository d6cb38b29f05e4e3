using System.Numerics;
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Calculator;
using ResistorCalculator.Pages;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Harness;

/// <summary>The tab bar every page has.</summary>
internal static class TabBar
{
    /// <summary>The bar that holds the tabs.</summary>
    public const string Name = "tab-bar";

    /// <summary>What every tab's widget name starts with.</summary>
    public const string Prefix = "nav:";

    /// <summary>The widget name of the tab that opens <paramref name="scene"/>.</summary>
    public static string TabOf(string scene) => Prefix + scene;

    /// <summary>Clicks the tab of <paramref name="scene"/> and waits until that page is shown.</summary>
    public static void Open(IAppDriver app, string scene)
    {
        app.ClickWidget(TabOf(scene));
        app.Until(() => app.Screen == scene, $"the page {scene}");
    }
}

/// <summary>The ad layer on top of every page.</summary>
internal static class AdLayer
{
    /// <summary>The layer's widget; its text is the close caption while the interstitial is shown.</summary>
    public const string Name = "ads";

    /// <summary>The centre of the interstitial's close button.</summary>
    public static Vector2 CloseButton => new(
        AdOverlayModel.CloseButton.X + AdOverlayModel.CloseButton.Width / 2,
        AdOverlayModel.CloseButton.Y + AdOverlayModel.CloseButton.Height / 2);

    /// <summary>True while the interstitial covers the app, in either language.</summary>
    public static bool ShowsInterstitial(IAppDriver app) => app.TextOf(Name) is { } text && UiTexts.All.Any(t => t.CloseAd == text);

    /// <summary>Waits for the interstitial, closes it with a click on its close button and waits until it is gone.</summary>
    public static void CloseInterstitial(IAppDriver app)
    {
        app.Until(() => ShowsInterstitial(app), "the interstitial");
        app.Click(CloseButton);
        app.Until(() => !ShowsInterstitial(app), "the interstitial to close");
    }
}

/// <summary>The calculator page: the widgets tests read and press.</summary>
internal static class CalculatorScreen
{
    /// <summary>The page's scene.</summary>
    public const string Scene = ScenePages.Pagina1;

    /// <summary>The engineering readout.</summary>
    public const string Engineering = "Primeiro";

    /// <summary>The plain readout.</summary>
    public const string Plain = "Segundo";

    /// <summary>The band-count button.</summary>
    public const string BandCount = "Contagem";

    /// <summary>The value-entry field.</summary>
    public const string ValueField = "value";

    /// <summary>The assistant's answer under the value field.</summary>
    public const string Message = "message";

    /// <summary>The assistant's buttons: apply the typed value, copy the result, open the details, show the captions.</summary>
    public const string Apply = "apply", Copy = "copy", Details = "details", Captions = "captions";

    /// <summary>The series list and the steps to the previous and next standard value.</summary>
    public const string Series = "series-choice", Previous = "previous", Next = "next";

    /// <summary>The details popup's texts and its temperature span's fields.</summary>
    public const string DetailsPanel = "details.panel", DetailsClose = "details.close", DetailsDirection = "details.direction",
        DetailsSeries = "details.series", DetailsBands = "details.bands", DetailsRange = "details.range",
        DetailsFrom = "details.from", DetailsTo = "details.to";

    /// <summary>The drawn resistor's body.</summary>
    public const string Body = "body";

    /// <summary>The colour button of <paramref name="colour"/> on band <paramref name="band"/>, named after its handler (Cor2_Vm).</summary>
    public static string Button(int band, BandColour colour) => $"Cor{band}_{ColourCodes.Of(colour)}";

    /// <summary>The dropdown of band <paramref name="band"/>, named after its handler.</summary>
    public static string Dropdown(int band) => "DropDownInputC" + band.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The open list of band <paramref name="band"/>'s dropdown.</summary>
    public static string DropdownList(int band) => Dropdown(band) + ".list";

    /// <summary>Entry <paramref name="index"/> of band <paramref name="band"/>'s open list.</summary>
    public static string DropdownEntry(int band, int index) => Dropdown(band) + "." + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stripe of band <paramref name="band"/> on the drawing.</summary>
    public static string Stripe(int band) => "stripe" + band.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The caption under the stripe of band <paramref name="band"/>.</summary>
    public static string Caption(int band) => "caption" + band.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A readout: what comes before the ohm sign, then " ± " and the tolerance tail (U+2126 and U+00B1 written out).</summary>
    public static string Ohms(string beforeOhmSign, string tail) => beforeOhmSign + "\u2126 \u00B1 " + tail;

    /// <summary>The engineering readout of the start-up resistor.</summary>
    public static readonly string StartEngineering = Ohms("11 K", "5% ");

    /// <summary>The plain readout of the start-up resistor.</summary>
    public static readonly string StartPlain = Ohms("11000 ", "5% ");

    /// <summary>Presses the band-count button and waits until the caption has moved on.</summary>
    public static void PressBandCount(IAppDriver app)
    {
        var before = app.TextOf(BandCount);
        app.ClickWidget(BandCount);
        app.Until(() => app.TextOf(BandCount) != before, "the band count to change");
    }
}
