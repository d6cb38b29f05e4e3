using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.About;

/// <summary>"Pagina5": about the app, with the pulsing store button, the store address and the exit button.</summary>
public static class AboutPage
{
    /// <summary>How far the store button shrinks while it pulses.</summary>
    public static readonly Vector3 PulseLowerBound = new(0.88f, 0.88f, 0.88f);

    private static readonly Rgba32 ExitFill = new(150, 52, 52, 255);
    private static readonly Rgba32 FailureText = new(255, 150, 130, 255);

    /// <summary>The name of the line under the store button that says when the page could not be opened.</summary>
    public const string StoreAnswerName = "store-answer";

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var links = builder.CreateObject("links").Add(new MudarTelas());
        var pulse = builder.CreateObject("pulse");
        pulse.Add(new GUISizePingPong { minScale = PulseLowerBound });
        var address = StoreAddress.For(builder.Host.Settings);
        PageFrame.Build(builder, context, (screen, area) =>
        {
            var wide = new WideLayout(screen.Root);
            var column = new Column(area.Inset(12, 0, 12, 0));
            AddIdentity(screen, area, column, context.Texts);
            // A wide window puts the actions in a second column, level with the emblem, above the banner's strip.
            wide.Shift(new Vector2(DesignSize.Width, ActionsTopWide - column.Y - ActionsGap), () =>
            {
                AddActions(screen, column, context.Texts, links, pulse.Layout, address);
                AddLanguageChoice(screen, new RectF(20, area.Bottom - 48, area.Width - 40, 40), context.Language);
            });
            wide.Attach(screen, PageLayout.WideSize);
        });
    }

    /// <summary>The widget name of the button that chooses <paramref name="language"/>.</summary>
    public static string LanguageButtonName(Language language) => "language:" + language;

    /// <summary>The address in two lines, broken before the query, so that it fits the page's width.</summary>
    public static string AddressText(Uri? address, UiTexts texts)
    {
        if (address is null) return texts.NoStoreAddress;
        var text = address.AbsoluteUri;
        var query = text.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? text : text[..query] + "\n" + text[query..];
    }

    // Where the store button starts in the wide layout, and the space above it in the portrait one.
    private const float ActionsTopWide = PageLayout.NavigationHeight + 48;
    private const float ActionsGap = 44;

    private static void AddIdentity(UiScreen screen, RectF area, Column column, UiTexts texts)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var emblem = column.Space(16).Take(96, 96);
        root.Add(new Panel(emblem, theme.Accent) { Name = "emblem", CornerRadius = 24 });
        root.Add(new Label(emblem, "Ω") { FontSize = 60, Weight = FontWeight.Bold, Color = theme.Background, Align = TextAlign.Center });

        root.Add(new Label(column.Space(16).Take(36), texts.AppName)
            { Name = "name", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(column.Space(2).Take(24), texts.Version(AppInfo.Version))
            { Name = "version", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        var card = column.Space(14).Take(168, area.Width - 40);
        root.Add(new Panel(card, theme.Card) { CornerRadius = 14, Border = theme.Border });
        root.Add(new Label(card.Inflate(-18, -14), texts.AppDescription)
            { Name = "description", FontSize = 16, Wrap = true, Align = TextAlign.Center });
    }

    private static void AddActions(UiScreen screen, Column column, UiTexts texts, MudarTelas links, LayoutRect pulse, Uri? address)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        root.Add(new Button(column.Space(ActionsGap).Take(60, 260), texts.StoreCaption, links.AbrirLink)
            { Name = "AbrirLink", Layout = pulse, Fill = theme.Accent, TextColor = theme.Background, FontSize = 20 });
        root.Add(new Label(column.Space(14).Take(44), AddressText(address, texts))
            { Name = "address", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
        var linkAnswer = new TextElement("");
        links.LinkAnswered += opened => linkAnswer.SetText(opened ? "" : texts.StoreOpenFailed);
        root.Add(new Label(column.Space(2).Take(30), linkAnswer)
            { Name = StoreAnswerName, FontSize = 14, Color = FailureText, Align = TextAlign.Center, Wrap = true });

        root.Add(new Button(column.Space(6).Take(48, 160), texts.ExitCaption, links.Sair)
            { Name = "Sair", Fill = ExitFill, FontSize = 18 });
        root.Add(new Label(column.Space(28).Take(22), texts.Privacy)
            { Name = "privacy", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
    }

    private static void AddLanguageChoice(UiScreen screen, RectF row, LanguageChoice choice)
    {
        var theme = screen.Theme;
        var parts = new Row(row);
        screen.Root.Add(new Label(parts.Take(168), UiTexts.LanguageChoiceLabel)
            { Name = "language", FontSize = 15, Color = theme.TextMuted });
        var cells = parts.Space(4).Rest.SplitColumns(UiTexts.All.Count);
        for (var i = 0; i < UiTexts.All.Count; i++)
        {
            var language = UiTexts.All[i].Language;
            var isCurrent = language == choice.Current;
            screen.Root.Add(new Button(cells[i].Inset(0, 0, 4, 0), UiTexts.All[i].LanguageName, () => choice.Choose(language))
            {
                Name = LanguageButtonName(language),
                Fill = isCurrent ? theme.Accent : null,
                TextColor = isCurrent ? theme.Background : null,
                FontSize = 15,
            });
        }
    }
}
