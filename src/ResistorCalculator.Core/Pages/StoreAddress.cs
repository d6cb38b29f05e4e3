using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages;

/// <summary>The address of the developer's page in the app store.</summary>
public static class StoreAddress
{
    /// <summary>The page's language, Portuguese as spoken in Brazil.</summary>
    public const string Language = "pt-BR";

    /// <summary>
    /// The developer page on the store host of <paramref name="settings"/>, or null when that host is
    /// not a plain DNS host name (so a mistyped setting cannot point the address anywhere else).
    /// </summary>
    public static Uri? For(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var host = settings.StoreHost ?? "";
        if (Uri.CheckHostName(host) != UriHostNameType.Dns) return null;
        var id = Uri.EscapeDataString(settings.DeveloperName ?? "");
        var text = $"https://{host}/store/apps/developer?id={id}&hl={Language}";
        return Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null;
    }
}
