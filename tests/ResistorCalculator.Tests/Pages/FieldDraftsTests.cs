/*
 * Checks that text typed into a field and not yet applied is still there after the page has been
 * left and opened again. The tests type through the session, move between pages and find the field
 * again by name. They also cover the limits of this: Enter applies a kept text, an emptied field
 * counts as a draft of its own, and a newly dropped photo replaces a half-typed path.
 */
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>What was typed and not yet applied stays in its field across visits to other pages and a change of language.</summary>
[Collection(AdsCollection.Name)]
public sealed class FieldDraftsTests
{
    /// <summary>
    /// Page, field and a text that is left without Enter, so nothing applies it.
    /// </summary>
    public static TheoryData<string, string, string> Fields => new()
    {
        { ScenePages.Pagina1, "value", "4k7 1%" },
        { SmdPage.Name, SmdScreen.CodeField, "01C" },
        { SmdPage.Name, SmdScreen.ValueField, "49.9" },
        { PhotoPage.Name, PhotoScreen.PathField, "/fotos/res" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_half_typed_field_comes_back_after_another_page_and_a_change_of_language(string page, string field, string typed)
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(page);
        app.ClickWidget(field);
        app.Type(typed);

        // The language is changed while the field's page is closed; the chart is visited too, so
        // the draft has to outlast several pages.
        app.Open(ScenePages.Pagina5);
        app.Click(app.Find<Button>(AboutScreen.LanguageButton(Language.English)));
        app.Frames(1);
        app.Open(ScenePages.Pagina3);
        app.Open(page);

        Assert.Equal(typed, app.Find<TextField>(field).Text);
        // Shows that the language really changed, without which the kept text would prove less.
        Assert.Equal(UiTexts.English.AboutTab, app.Find<Button>(TabBar.Prefix + ScenePages.Pagina5).Caption);
    }

    [Fact]
    public void The_kept_value_applies_with_enter_and_an_emptied_field_stays_empty()
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.ClickWidget(CalculatorScreen.ValueField);
        app.Type("4k7");
        app.Open(ScenePages.Pagina3);
        app.Open(ScenePages.Pagina1);
        app.ClickWidget(CalculatorScreen.ValueField);
        app.Press(Key.Enter);
        app.Frames(1);
        // The draft was typed before two page changes, yet Enter alone applies it: 4k7 reads as
        // 4.7 kΩ.
        Assert.StartsWith("4.7 KΩ", app.Find<Label>(CalculatorScreen.Engineering).Text);

        // The focus is still in the field after Enter, so the keys empty it without another click.
        app.Press(Key.A, KeyModifiers.Control);
        app.Press(Key.Backspace);
        app.Open(ScenePages.Pagina3);
        app.Open(ScenePages.Pagina1);
        // An empty draft must not be taken for no draft, which would bring 4k7 back.
        Assert.Equal("", app.Find<TextField>(CalculatorScreen.ValueField).Text);
    }

    [Fact]
    public void A_photo_dropped_meanwhile_shows_its_own_path_instead_of_the_one_half_typed()
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(PhotoPage.Name);
        app.ClickWidget(PhotoScreen.PathField);
        app.Type("/fotos/meia");
        app.Open(ScenePages.Pagina1);

        // The name points to no photo; the path field must show it all the same.
        var dropped = Path.Combine(Path.GetTempPath(), "no such photo here.jpg");
        app.Session.Handle(new FileDropEvent(dropped));
        app.Frames(3);

        // The drop came while the calculator was open and brought the photo page forward by
        // itself.
        Assert.Equal(PhotoPage.Name, app.Page);
        Assert.Equal(dropped, app.Find<TextField>(PhotoScreen.PathField).Text);
    }
}
