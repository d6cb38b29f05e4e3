/*
 * Checks the language buttons of the about page in both directions. The first test collects the
 * texts of the pages in one language, switches, and collects them again through TextsOf, looking
 * for unchanged pages and for words left in the old language. The second checks that the current
 * language is marked and that choosing it again keeps the same screen.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.App;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Texts;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>The language choice on the about page: every page follows it at once.</summary>
[Collection(AdsCollection.Name)]
public sealed class LanguageSwitchTests
{
    [Theory]
    [InlineData(Language.Portuguese, Language.English)]
    [InlineData(Language.English, Language.Portuguese)]
    public void Choosing_a_language_on_the_about_page_changes_the_texts_of_every_page(Language from, Language to)
    {
        var app = new SessionHarness(language: from).StartPastInterstitial();
        // Visits the pages before the switch, so the later comparison has their texts in the first
        // language.
        var before = AppPages.All.Select(p => p.Name).ToDictionary(page => page, page => TextsOf(app, page));

        app.Open(ScenePages.Pagina5);
        app.Click(app.Find<Button>(AboutScreen.LanguageButton(to)));
        app.Frames(1);

        // The switch must leave the user on the about page, whose widgets are found again because
        // they were built anew.
        Assert.Equal(ScenePages.Pagina5, app.Page);
        Assert.Equal(UiTexts.For(to).AppName, app.Find<Label>(AboutScreen.AppName).Text);
        Assert.Equal(UiTexts.For(to).AboutTab, app.Find<Button>(TabBar.TabOf(ScenePages.Pagina5)).Caption);
        foreach (var page in AppPages.All.Select(p => p.Name))
        {
            var after = TextsOf(app, page);
            Assert.NotEqual(before[page], after);
            // A page may differ and still be half translated, so its texts are also searched for
            // words foreign to the new language.
            var leftOver = ForeignWords.In(after, to);
            Assert.True(leftOver.Count == 0, $"{page} still shows in {from}: {string.Join(" | ", leftOver)}");
        }
    }

    [Fact]
    public void The_chosen_language_is_marked_and_choosing_it_again_rebuilds_nothing()
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(ScenePages.Pagina5);
        // Held so that Assert.Same can tell an untouched screen from an equal one built again.
        var screen = app.Screen;
        var portuguese = app.Find<Button>(AboutScreen.LanguageButton(Language.Portuguese));

        Assert.Equal("Idioma / Language", app.Find<Label>(AboutScreen.LanguageHeading).Text);
        // A fill marks the chosen language; the other button has none.
        Assert.NotNull(portuguese.Fill);
        Assert.Null(app.Find<Button>(AboutScreen.LanguageButton(Language.English)).Fill);
        app.Click(portuguese);
        app.Frames(2);

        Assert.Same(screen, app.Screen);
        Assert.Equal(Language.Portuguese, app.Session.Language.Current);
    }

    /// <summary>Every text the page shows, opened through its tab.</summary>
    private static List<string> TextsOf(SessionHarness app, string page)
    {
        // Opens the page only when it isn't already the current one.
        if (app.Page != page) app.Open(page);
        // OfType drops widgets whose display text is null.
        return [.. app.Screen.ShownWidgets().Select(w => w.DisplayText).OfType<string>()];
    }
}
