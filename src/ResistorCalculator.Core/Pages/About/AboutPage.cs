using System.Numerics;
using ResistorCalculator.App;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.About;

/// <summary>"Pagina5": about the app, with the pulsing store button, the store address and the exit button.</summary>
public static class AboutPage
{
    /// <summary>The caption of the store button.</summary>
    public const string StoreCaption = "Abrir na loja";

    /// <summary>The caption of the exit button.</summary>
    public const string ExitCaption = "Sair";

    /// <summary>Shown in place of the address when the build's store settings give none.</summary>
    public const string NoAddress = "Endereço da loja indisponível";

    /// <summary>The note on what the app keeps.</summary>
    public const string Privacy = "O app não guarda dados entre um uso e outro.";

    /// <summary>How far the store button shrinks while it pulses.</summary>
    public static readonly Vector3 PulseLowerBound = new(0.88f, 0.88f, 0.88f);

    private static readonly Rgba32 ExitFill = new(150, 52, 52, 255);

    /// <summary>Builds the scene.</summary>
    public static void Build(SceneBuilder builder, PageContext context)
    {
        var links = builder.CreateObject("links").Add(new MudarTelas());
        var pulse = builder.CreateObject("pulso");
        pulse.Add(new GUISizePingPong { minScale = PulseLowerBound });
        var address = StoreAddress.For(builder.Host.Settings);
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, links, pulse.Layout, address));
    }

    /// <summary>The address in two lines, broken before the query, so that it fits the page's width.</summary>
    public static string AddressText(Uri? address)
    {
        if (address is null) return NoAddress;
        var text = address.AbsoluteUri;
        var query = text.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? text : text[..query] + "\n" + text[query..];
    }

    private static void Fill(UiScreen screen, RectF area, MudarTelas links, LayoutRect pulse, Uri? address)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        var column = new Column(area.Inset(12, 0, 12, 0));
        var emblem = column.Space(36).Take(96, 96);
        root.Add(new Panel(emblem, theme.Accent) { Name = "emblema", CornerRadius = 24 });
        root.Add(new Label(emblem, "Ω") { FontSize = 60, Weight = FontWeight.Bold, Color = theme.Background, Align = TextAlign.Center });

        root.Add(new Label(column.Space(16).Take(36), AppInfo.Name)
            { Name = "nome", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(column.Space(2).Take(24), "Versão " + AppInfo.Version)
            { Name = "versao", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        var card = column.Space(18).Take(184, area.Width - 40);
        root.Add(new Panel(card, theme.Card) { CornerRadius = 14, Border = theme.Border });
        root.Add(new Label(card.Inflate(-18, -14), AppInfo.Description)
            { Name = "descricao", FontSize = 18, Wrap = true, Align = TextAlign.Center });

        root.Add(new Button(column.Space(44).Take(60, 260), StoreCaption, links.AbrirLink)
            { Name = "AbrirLink", Layout = pulse, Fill = theme.Accent, TextColor = theme.Background, FontSize = 20 });
        root.Add(new Label(column.Space(14).Take(44), AddressText(address))
            { Name = "endereco", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });

        root.Add(new Button(column.Space(38).Take(48, 160), ExitCaption, links.Sair)
            { Name = "Sair", Fill = ExitFill, FontSize = 18 });
        root.Add(new Label(column.Space(28).Take(22), Privacy)
            { FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
    }
}
