using System.Text;

namespace ResistorCalculator.Texts;

/// <summary>Text from outside (typed, pasted, a file's name) as a message repeats it.</summary>
internal static class ShownText
{
    /// <summary>
    /// <paramref name="text"/> on one line: a line break, a tab or another control character, or half of a
    /// surrogate pair, is shown as U+FFFD, so the message keeps its line and says where the odd character is;
    /// past <paramref name="most"/> characters the rest is cut and "…" stands for it.
    /// </summary>
    public static string OneLine(string text, int most = int.MaxValue)
    {
        var shown = new StringBuilder(Math.Min(text.Length, most) + 1);
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown.Length >= most)
            {
                shown.Append('…');
                break;
            }
            // A lone surrogate comes out of the enumeration as U+FFFD already.
            shown.Append(Rune.IsControl(rune) ? "\uFFFD" : rune.ToString());
        }
        return shown.ToString();
    }
}
