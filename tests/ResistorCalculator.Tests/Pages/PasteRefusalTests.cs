using ResistorCalculator.Pages;
using ResistorCalculator.Pages.Smd;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

/// <summary>A paste too long for its field changes nothing and says so where the field's answers are said.</summary>
[Collection(AdsCollection.Name)]
public sealed class PasteRefusalTests
{
    public static TheoryData<string, string, string, string> Fields => new()
    {
        // 4.7 followed by 61 zeros and " k" is 4.7 kΩ; its first 64 characters would be 4.7 Ω.
        { ScenePages.Pagina1, "value", "message", "4.7" + new string('0', 61) + " k" },
        { SmdPage.Name, SmdScreen.CodeField, SmdScreen.CodeMessage, "472" + new string(' ', 30) + "1" },
        { SmdPage.Name, SmdScreen.ValueField, SmdScreen.ValueMessage, "4.7" + new string('0', 30) + " k" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_paste_that_does_not_fit_is_refused_with_a_message(string page, string field, string message, string pasted)
    {
        var clipboard = new MemoryClipboard { Content = pasted };
        var app = new SessionHarness(clipboard: clipboard).StartPastInterstitial();
        app.Open(page);
        app.ClickWidget(field);
        app.Type("47");

        app.Press(Key.V, KeyModifiers.Control);
        app.Frames(1);

        Assert.Equal("47", app.Find<TextField>(field).Text);
        Assert.Equal(UiTexts.Portuguese.PasteDoesNotFit, app.TextOf(message));
    }
}
