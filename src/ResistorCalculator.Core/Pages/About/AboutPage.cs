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

    private static readonly Rgba32 CardFill = new(32, 35, 44, 255);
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
        var emblem = new RectF((area.Width - 96) / 2, area.Y + 36, 96, 96);
        root.Add(new Panel(emblem, theme.Accent) { Name = "emblema", CornerRadius = 24 });
        root.Add(new Label(emblem, "Ω") { FontSize = 60, Weight = FontWeight.Bold, Color = theme.Background, Align = TextAlign.Center });

        root.Add(new Label(new RectF(12, emblem.Bottom + 16, area.Width - 24, 36), AppInfo.Name)
            { Name = "nome", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(new RectF(12, emblem.Bottom + 54, area.Width - 24, 24), "Versão " + AppInfo.Version)
            { Name = "versao", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        var card = new RectF(20, emblem.Bottom + 96, area.Width - 40, 184);
        root.Add(new Panel(card, CardFill) { CornerRadius = 14, Border = theme.Border });
        root.Add(new Label(card.Inflate(-18, -14), AppInfo.Description)
            { Name = "descricao", FontSize = 18, Wrap = true, Align = TextAlign.Center });

        var store = new RectF((area.Width - 260) / 2, card.Bottom + 44, 260, 60);
        root.Add(new Button(store, StoreCaption, links.AbrirLink)
            { Name = "AbrirLink", Layout = pulse, Fill = theme.Accent, TextColor = theme.Background, FontSize = 20 });
        root.Add(new Label(new RectF(12, store.Bottom + 14, area.Width - 24, 44), AddressText(address))
            { Name = "endereco", FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });

        var exit = root.Add(new Button(new RectF((area.Width - 160) / 2, store.Bottom + 96, 160, 48), ExitCaption, links.Sair)
            { Name = "Sair", Fill = ExitFill, FontSize = 18 });
        root.Add(new Label(new RectF(12, exit.Bounds.Bottom + 28, area.Width - 24, 22), Privacy)
            { FontSize = 14, Color = theme.TextMuted, Align = TextAlign.Center });
    }
}
