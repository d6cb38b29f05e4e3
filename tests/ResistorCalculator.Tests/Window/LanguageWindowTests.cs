/*
 * Starts a separate app process for each case, because the locale is given through the environment
 * at launch, and disposes of it at the end. The interstitial is closed before any page is used.
 * What the window shows is then compared with the text tables of the expected language, first as
 * chosen by the locale and then after a switch made in the running app.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.App;
using ResistorCalculator.Tests.Texts;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Window;

/// <summary>The app started under different locales: English for en*, Portuguese for pt* and for anything else.</summary>
public sealed class LanguageWindowTests
{
    /// <summary>
    /// The last row shows LC_ALL winning over LANG: Portuguese in LANG, English in LC_ALL, English
    /// expected.
    /// </summary>
    public static TheoryData<string?, string?, Language> Locales => new()
    {
        // LANG, LC_ALL (null: unset), the language the app speaks
        { "en_US.UTF-8", null, Language.English },
        { "pt_BR.UTF-8", null, Language.Portuguese },
        { null, null, Language.Portuguese },
        { "fr_FR.UTF-8", null, Language.Portuguese },
        { "pt_BR.UTF-8", "en_GB.UTF-8", Language.English },
    };

    [WindowTheory]
    [MemberData(nameof(Locales))]
    public void The_app_speaks_the_language_of_the_locale_on_every_page(string? lang, string? all, Language expected)
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = all });
        var texts = UiTexts.For(expected);
        app.CloseInterstitial();

        Assert.Equal(texts.AppName, app.WindowTitle());
        // The first page is visited last, so it too is opened through its tab, and the calculator
        // is on screen for the readouts checked after the loop.
        foreach (var page in AppPages.All.Skip(1).Append(AppPages.All[0]))
        {
            var shown = app.OpenPage(page.Name);
            Assert.All(AppPages.All, tab => Assert.Equal(tab.Caption(texts), shown.Text(TabBar.TabOf(tab.Name))));
            // Widgets without text are dropped, and the words found are listed together in the
            // failure message.
            var foreign = ForeignWords.In(shown.Widgets.Select(w => w.Text).OfType<string>(), expected);
            Assert.True(foreign.Count == 0, $"{page.Name} under LANG={lang} LC_ALL={all} shows: {string.Join(" | ", foreign)}");
        }
        Assert.Equal(texts.BandCount(4), app.Probe()!.Text(CalculatorScreen.BandCount));
        // The readouts are the calculator's own output, the same in every language.
        Assert.Equal(CalculatorScreen.StartEngineering, app.Probe()!.Text(CalculatorScreen.Engineering));
    }

    [WindowFact]
    public void Choosing_English_on_the_about_page_renames_the_window_and_relabels_the_page_at_once()
    {
        using var app = DesktopWindow.Start(new Dictionary<string, string?> { ["LANG"] = "pt_BR.UTF-8" });
        app.CloseInterstitial();
        app.OpenPage(ScenePages.Pagina5);

        app.ClickWidget(AboutScreen.LanguageButton(Language.English));
        // The tab's new caption marks the switch; the page and exit caption are then read from
        // that same snapshot, so they must have changed together with it.
        var shown = app.WaitForProbe(p => p.Text(TabBar.TabOf(ScenePages.Pagina5)) == UiTexts.English.AboutTab, "the English tabs");

        Assert.Equal(ScenePages.Pagina5, shown.Screen);
        Assert.Equal(UiTexts.English.ExitCaption, shown.Text(nameof(MudarTelas.Sair)));
        Assert.Equal(UiTexts.English.AppName, app.WindowTitle());
    }
}
