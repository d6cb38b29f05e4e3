/*
 * Builds the about page as a widget tree and ties its buttons to scene components. Build first
 * creates the scene objects for the link actions and the pulse, then hands PageFrame a callback
 * that fills two columns: identity on one side, actions and language choice on the other. The
 * pulse and the store button share one LayoutRect, so the routine that writes the scale never
 * needs to know the button. The result of opening the store comes back through the LinkAnswered
 * event into a text element that a label shows.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.About;

/// <summary>"Pagina5": about the app, with the pulsing store button, the store address and the exit button.</summary>
public static class AboutPage
{
    /// <summary>How far the store button shrinks while it pulses.</summary>
    public static readonly Vector3 PulseLowerBound = new(0.88f, 0.88f, 0.88f);

    /// <summary>
    /// A fixed colour, as is FailureText below, so neither follows a change of the screen's theme.
    /// </summary>
    private static readonly Rgba32 ExitFill = new(150, 52, 52, 255);
    private static readonly Rgba32 FailureText = new(255, 150, 130, 255);

    /// <summary>The name of the line under the store button that says when the page could not be opened.</summary>
    public const string StoreAnswerName = "store-answer";

    /// <summary>
    /// The links component and the pulse's object are created before PageFrame.Build because the
    /// callback captures them. The address is also read here once, and may be null.
    /// </summary>
    public static void Build(SceneBuilder builder, PageContext context)
    {
        var links = builder.CreateObject("links").Add(new MudarTelas());
        var pulse = builder.CreateObject("pulse");
        // With GUISizePingPong's default wait of 0.03 seconds and steps of 0.01, shrinking from 1
        // to 0.88 takes about 12 steps, some 0.36 seconds.
        pulse.Add(new GUISizePingPong { minScale = PulseLowerBound });
        var address = StoreAddress.For(builder.Host.Settings);
        PageFrame.Build(builder, context, screen =>
        {
            // A wide window puts the actions and the language in a second column beside the app's name and description.
            var page = new FoldingColumns { Padding = new Edges(20, 12), Spacing = 12 };
            AddIdentity(page, screen, context.Texts);
            AddActions(page, screen, context.Texts, links, pulse.Layout, address);
            // In the portrait page the language's choice stands at the foot, below what the page says.
            page.FoldedOnly(page.Add(new Widget(), column: 1, folded: Extent.Fill()));
            page.Add(LanguageChoice(screen, context.Language), column: 1);
            return page;
        });
    }

    /// <summary>The widget name of the button that chooses <paramref name="language"/>.</summary>
    public static string LanguageButtonName(Language language) => "language:" + language;

    /// <summary>The address in two lines, broken before the query, so that it fits the page's width.</summary>
    public static string AddressText(Uri? address, UiTexts texts)
    {
        // A null address gives a sentence from the texts instead, so the label is never left
        // without a string.
        if (address is null) return texts.NoStoreAddress;
        var text = address.AbsoluteUri;
        var query = text.IndexOf('?', StringComparison.Ordinal);
        // The question mark opens the second line: "a?b" becomes "a", a line break, then "?b".
        // Without a query the text stays on one line.
        return query < 0 ? text : text[..query] + "\n" + text[query..];
    }

    private static void AddIdentity(FoldingColumns page, UiScreen screen, UiTexts texts)
    {
        var theme = screen.Theme;
        var emblem = page.Add(new Layers { Name = "emblem", Fill = theme.Accent, CornerRadius = 24 }, column: 0, align: Align.Centre);
        emblem.Add(new Label(new RectF(0, 0, 96, 96), "Ω") { FontSize = 60, Weight = FontWeight.Bold, Color = theme.Background, Align = TextAlign.Center });

        var name = page.Add(new VStack { Spacing = 2 }, column: 0);
        name.Add(new Label(new RectF(0, 0, 0, 36), texts.AppName) { Name = "name", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        name.Add(new Label(new RectF(0, 0, 0, 24), texts.Version(AppInfo.Version)) { Name = "version", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        var card = page.Add(new Layers { Fill = theme.Card, CornerRadius = 14, Border = theme.Border, Padding = new Edges(18, 14) }, column: 0);
        card.Add(new Label(new RectF(0, 0, 0, 140), texts.AppDescription) { Name = "description", FontSize = 18, Wrap = true, Align = TextAlign.Center });
    }

    /// <summary>
    /// The address passed in only feeds the label; the store button calls AbrirLink without it and
    /// is added even when the address is null.
    /// </summary>
    private static void AddActions(FoldingColumns page, UiScreen screen, UiTexts texts, MudarTelas links, LayoutRect pulse, Uri? address)
    {
        var theme = screen.Theme;
        var actions = page.Add(new VStack { Padding = new Edges(0, 20, 0, 0), Spacing = 4 }, column: 1);
        actions.Add(new Button(new RectF(0, 0, 260, 60), texts.StoreCaption, links.AbrirLink)
        { Name = "AbrirLink", Layout = pulse, Fill = theme.Accent, TextColor = theme.Background, FontSize = 20 }, align: Align.Centre);
        actions.Add(new Label(new RectF(0, 0, 0, 44), AddressText(address, texts)) { Name = "address", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
        // Shared by the label and the event handler below. It starts empty, and a successful
        // opening empties it again, which clears an earlier failure message.
        var linkAnswer = new TextElement("");
        links.LinkAnswered += opened => linkAnswer.SetText(opened ? "" : texts.StoreOpenFailed);
        actions.Add(new Label(new RectF(0, 0, 0, 30), linkAnswer)
        { Name = StoreAnswerName, FontSize = 14, Color = FailureText, Align = TextAlign.Center, Wrap = true });
        actions.Add(new Button(new RectF(0, 0, 160, 48), texts.ExitCaption, links.Sair) { Name = "Sair", Fill = ExitFill, FontSize = 18 }, align: Align.Centre);
        actions.Add(new Label(new RectF(0, 0, 0, 22), texts.Privacy) { Name = "privacy", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center, Wrap = true },
            Extent.Auto);
    }

    /// <summary>
    /// Makes one button for each entry of UiTexts.All, captioned with that entry's own language
    /// name, so another entry there adds a button without a change here.
    /// </summary>
    private static HStack LanguageChoice(UiScreen screen, LanguageChoice choice)
    {
        var theme = screen.Theme;
        var row = new HStack { Spacing = 4 };
        row.Add(new Label(new RectF(0, 0, 168, 40), UiTexts.LanguageChoiceLabel) { Name = "language", FontSize = 15, Color = theme.TextMuted });
        foreach (var texts in UiTexts.All)
        {
            var language = texts.Language;
            // Worked out once while the row is built, so the highlight shows the choice at that
            // moment. The other buttons get null for both colours.
            var isCurrent = language == choice.Current;
            row.Add(new Button(new RectF(0, 0, 0, 40), texts.LanguageName, () => choice.Choose(language))
            {
                Name = LanguageButtonName(language),
                Fill = isCurrent ? theme.Accent : null,
                TextColor = isCurrent ? theme.Background : null,
                FontSize = 15,
            }, Extent.Fill());
        }
        return row;
    }
}
