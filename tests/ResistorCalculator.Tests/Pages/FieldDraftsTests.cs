using ResistorCalculator.Pages.About;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>What was typed and not yet applied stays in its field across visits to other pages and a change of language.</summary>
[Collection(AdsCollection.Name)]
public sealed class FieldDraftsTests
{
    public static TheoryData<string, string, string> Fields => new()
    {
        { ScenePages.Pagina1, "value", "4k7 1%" },
        { SmdPage.Name, SmdPage.CodeField, "01C" },
        { SmdPage.Name, SmdPage.ValueField, "49.9" },
        { PhotoPage.Name, PhotoPage.PathField, "/fotos/res" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_half_typed_field_comes_back_after_another_page_and_a_change_of_language(string page, string field, string typed)
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(page);
        app.ClickWidget(field);
        app.Type(typed);

        app.Open(ScenePages.Pagina5);
        app.Click(app.Find<Button>(AboutPage.LanguageButtonName(Language.English)));
        app.Frames(1);
        app.Open(ScenePages.Pagina3);
        app.Open(page);

        Assert.Equal(typed, app.Find<TextField>(field).Text);
        Assert.Equal(UiTexts.English.AboutTab, app.Find<Button>("nav:" + ScenePages.Pagina5).Caption);
    }

    [Fact]
    public void The_kept_value_applies_with_enter_and_an_emptied_field_stays_empty()
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.ClickWidget("value");
        app.Type("4k7");
        app.Open(ScenePages.Pagina3);
        app.Open(ScenePages.Pagina1);
        app.ClickWidget("value");
        app.Press(Key.Enter);
        app.Frames(1);
        Assert.StartsWith("4.7 KΩ", app.Find<Label>("Primeiro").Text);

        app.Press(Key.A, KeyModifiers.Control);
        app.Press(Key.Backspace);
        app.Open(ScenePages.Pagina3);
        app.Open(ScenePages.Pagina1);
        Assert.Equal("", app.Find<TextField>("value").Text);
    }

    [Fact]
    public void A_photo_dropped_meanwhile_shows_its_own_path_instead_of_the_one_half_typed()
    {
        var app = new SessionHarness().StartPastInterstitial();
        app.Open(PhotoPage.Name);
        app.ClickWidget(PhotoPage.PathField);
        app.Type("/fotos/meia");
        app.Open(ScenePages.Pagina1);

        var dropped = Path.Combine(Path.GetTempPath(), "no such photo here.jpg");
        app.Session.Handle(new FileDropEvent(dropped));
        app.Frames(3);

        Assert.Equal(PhotoPage.Name, app.Page);
        Assert.Equal(dropped, app.Find<TextField>(PhotoPage.PathField).Text);
    }
}
