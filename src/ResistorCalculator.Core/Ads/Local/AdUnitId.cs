namespace ResistorCalculator.Ads.Local;

/// <summary>The form of an ad unit identifier: "ca-app-pub-", a 16-digit publisher number, "/" and a 10-digit unit number.</summary>
public static class AdUnitId
{
    /// <summary>The form as messages describe it.</summary>
    public const string Form = "ca-app-pub-<16 digits>/<10 digits>";

    private const string Prefix = "ca-app-pub-";
    private const int PublisherDigits = 16;
    private const int UnitDigits = 10;

    /// <summary>True when <paramref name="adUnitId"/> has the form of an ad unit identifier.</summary>
    /// <remarks>
    /// Checked by hand rather than by a pattern: the ad layer checks its units while the first page is built,
    /// and the regular-expression library costs the start a library load for two fixed-width fields.
    /// </remarks>
    public static bool IsWellFormed(string? adUnitId)
    {
        if (adUnitId is null || adUnitId.Length != Prefix.Length + PublisherDigits + 1 + UnitDigits) return false;
        var id = adUnitId.AsSpan();
        // ASCII digits only: digits of other scripts are no identifier's.
        return id.StartsWith(Prefix, StringComparison.Ordinal)
            && !id.Slice(Prefix.Length, PublisherDigits).ContainsAnyExceptInRange('0', '9')
            && id[Prefix.Length + PublisherDigits] == '/'
            && !id[(Prefix.Length + PublisherDigits + 1)..].ContainsAnyExceptInRange('0', '9');
    }

    /// <summary>The publisher number of a well-formed identifier.</summary>
    internal static string PublisherOf(string wellFormedId) => wellFormedId.Substring(Prefix.Length, PublisherDigits);
}
