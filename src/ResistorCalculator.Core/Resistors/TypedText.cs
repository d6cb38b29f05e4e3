using System.Globalization;
using System.Text;

namespace ResistorCalculator.Resistors;

/// <summary>Typed or pasted text made plain before it is read as a number.</summary>
internal static class TypedText
{
    /// <summary>
    /// <paramref name="text"/> with every kind of blank as a space and every decimal digit of any script as an
    /// ASCII digit, invisible format characters (zero-width spaces, byte-order marks) left out; null when it
    /// holds control characters.
    /// </summary>
    public static string? Normalised(string text)
    {
        var normal = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) normal.Append(' ');
            else if (Rune.IsControl(rune)) return null;
            else if (Rune.IsDigit(rune)) normal.Append((char)('0' + (int)Rune.GetNumericValue(rune)));
            else if (Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format) normal.Append(rune.ToString());
        }
        return normal.ToString();
    }
}
