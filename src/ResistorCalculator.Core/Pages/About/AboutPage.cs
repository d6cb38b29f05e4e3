using System.Numerics;
using ResistorCalculator.App;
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

    private static readonly Rgba32 CardFill = new(32, 35, 44, 255);
    private static readonly Rgba32 ExitFill = new(150, 52, 52, 255);
    private static readonly Rgba32 FailureText = new(255, 150, 130, 255);

    /// <summary>The name of the line under the store button that says when the page could not be opened.</summary>
    public const string StoreAnswerName = "aviso-loja";

    /// <summary>Builds the scene.</summary>
    public static void Build(SceneBuilder builder, PageContext context)
    {
        var links = builder.CreateObject("links").Add(new MudarTelas());
        var pulse = builder.CreateObject("pulso");
        pulse.Add(new GUISizePingPong { minScale = PulseLowerBound });
        var address = StoreAddress.For(builder.Host.Settings);
        PageFrame.Build(builder, context, (screen, area) =>
        {
            Fill(screen, area, context.Texts, links, pulse.Layout, address);
            AddLanguageChoice(screen, new RectF(20, area.Bottom - 48, area.Width - 40, 40), context.Language);
        });
    }

    /// <summary>The widget name of the button that chooses <paramref name="language"/>.</summary>
    public static string LanguageButtonName(Language language) => "idioma:" + language;

    /// <summary>The address in two lines, broken before the query, so that it fits the page's width.</summary>
    public static string AddressText(Uri? address, UiTexts texts)
    {
        if (address is null) return texts.NoStoreAddress;
        var text = address.AbsoluteUri;
        var query = text.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? text : text[..query] + "\n" + text[query..];
    }

    private static void Fill(UiScreen screen, RectF area, UiTexts texts, MudarTelas links, LayoutRect pulse, Uri? address)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var emblem = new RectF((area.Width - 96) / 2, area.Y + 16, 96, 96);
        root.Add(new Panel(emblem, theme.Accent) { Name = "emblema", CornerRadius = 24 });
        root.Add(new Label(emblem, "Ω") { FontSize = 60, Weight = FontWeight.Bold, Color = theme.Background, Align = TextAlign.Center });

        root.Add(new Label(new RectF(12, emblem.Bottom + 16, area.Width - 24, 36), texts.AppName)
            { Name = "nome", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(new RectF(12, emblem.Bottom + 54, area.Width - 24, 24), texts.Version(AppInfo.Version))
            { Name = "versao", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        var card = new RectF(20, emblem.Bottom + 92, area.Width - 40, 168);
        root.Add(new Panel(card, CardFill) { CornerRadius = 14, Border = theme.Border });
        root.Add(new Label(card.Inflate(-18, -14), texts.AppDescription)
            { Name = "descricao", FontSize = 18, Wrap = true, Align = TextAlign.Center });

        var store = new RectF((area.Width - 260) / 2, card.Bottom + 44, 260, 60);
        root.Add(new Button(store, texts.StoreCaption, links.AbrirLink)
            { Name = "AbrirLink", Layout = pulse, Fill = theme.Accent, TextColor = theme.Background, FontSize = 20 });
        root.Add(new Label(new RectF(12, store.Bottom + 14, area.Width - 24, 44), AddressText(address, texts))
            { Name = "endereco", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
        var linkAnswer = new TextElement("");
        links.LinkAnswered += opened => linkAnswer.SetText(opened ? "" : texts.StoreOpenFailed);
        root.Add(new Label(new RectF(12, store.Bottom + 60, area.Width - 24, 30), linkAnswer)
            { Name = StoreAnswerName, FontSize = 14, Color = FailureText, Align = TextAlign.Center, Wrap = true });

        var exit = root.Add(new Button(new RectF((area.Width - 160) / 2, store.Bottom + 96, 160, 48), texts.ExitCaption, links.Sair)
            { Name = "Sair", Fill = ExitFill, FontSize = 18 });
        root.Add(new Label(new RectF(12, exit.Bounds.Bottom + 28, area.Width - 24, 22), texts.Privacy)
            { Name = "privacidade", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
    }

    private static void AddLanguageChoice(UiScreen screen, RectF row, LanguageChoice choice)
    {
        var theme = screen.Theme;
        screen.Root.Add(new Label(new RectF(row.X, row.Y, 168, row.Height), choice.Texts.LanguageChoiceLabel)
            { Name = "idioma", FontSize = 15, Color = theme.TextMuted });
        var width = (row.Width - 172) / 2;
        for (var i = 0; i < UiTexts.All.Count; i++)
        {
            var language = UiTexts.All[i].Language;
            var isCurrent = language == choice.Current;
            screen.Root.Add(new Button(new RectF(row.X + 172 + i * width, row.Y, width - 4, row.Height), UiTexts.All[i].LanguageName, () => choice.Choose(language))
            {
                Name = LanguageButtonName(language),
                Fill = isCurrent ? theme.Accent : null,
                TextColor = isCurrent ? theme.Background : null,
                FontSize = 15,
            });
        }
    }
}
