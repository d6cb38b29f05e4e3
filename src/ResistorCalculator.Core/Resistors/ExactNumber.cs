using System.Globalization;

namespace ResistorCalculator.Resistors;

/// <summary>
/// Numbers as typed, read without rounding: a text of any length is compared with the values a band has digit
/// by digit, so no typed number can overflow and no digit is lost on the way.
/// </summary>
internal static class ExactNumber
{
    /// <summary>
    /// The significand of <paramref name="text"/>, ASCII digits with at most one '.' or ',' between them; null for
    /// zero.
    /// </summary>
    public static Significand? Of(string text)
    {
        var separator = text.IndexOfAny(['.', ',']);
        return separator < 0
            ? Significand.FromDigits(text, 0)
            : Significand.FromDigits(text.Remove(separator, 1), text.Length - separator - 1);
    }

    /// <summary>The one of <paramref name="candidates"/> that <paramref name="text"/> states exactly, if any.</summary>
    public static decimal? Matching(string text, IEnumerable<decimal> candidates) =>
        Of(text) is { } typed ? candidates.Cast<decimal?>().FirstOrDefault(c => Significand.Of(c!.Value) == typed) : null;

    /// <summary>The whole number <paramref name="digits"/> (ASCII digits) when it fits an int.</summary>
    public static int? WholeNumber(string digits)
    {
        var significant = digits.TrimStart('0');
        if (significant.Length == 0) return 0;
        return significant.Length <= 9 ? int.Parse(significant, NumberStyles.None, CultureInfo.InvariantCulture) : null;
    }
}
