using System.Text;

namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// The forms of the clipboard's content a paste asks for, and how the bytes of each are read. A file
/// manager offers a copied file as a list of addresses and often as its name alone; the list is asked
/// for first, since it is what names the file. Text comes as UTF-8 where the owner has it, else as
/// Latin-1, the encoding of the oldest form (STRING).
/// </summary>
internal static class ClipboardTargets
{
    /// <summary>The target that asks the owner which forms it has.</summary>
    public const string List = "TARGETS";

    /// <summary>The forms asked for, best first, of an owner that lists its forms.</summary>
    public static readonly string[] Preferred =
        ["text/uri-list", "x-special/gnome-copied-files", "UTF8_STRING", "text/plain;charset=utf-8", "STRING", "TEXT"];

    /// <summary>The forms asked for in turn of an owner that does not answer <see cref="List"/>.</summary>
    public static readonly string[] Unlisted = ["UTF8_STRING", "STRING"];

    /// <summary>The types whose bytes are Latin-1; every other type is read as UTF-8.</summary>
    private static readonly string[] Latin1Types = ["STRING", "COMPOUND_TEXT"];

    /// <summary>
    /// Every type name this reads by name: the forms asked for and the types an owner may answer
    /// "TEXT" with.
    /// </summary>
    public static IEnumerable<string> Names => Preferred.Concat(Latin1Types).Append(List).Distinct();

    /// <summary>
    /// The text of an answer of type <paramref name="type"/> (null for a type of no known name); null when
    /// the bytes are compound text that switches character sets, which this does not read.
    /// </summary>
    public static string? Decode(string? type, ReadOnlySpan<byte> bytes)
    {
        if (!Latin1Types.Contains(type)) return Encoding.UTF8.GetString(bytes);
        // Compound text starts in Latin-1 and leaves it only through an escape sequence.
        const byte Escape = 0x1B;
        return type == "COMPOUND_TEXT" && bytes.Contains(Escape) ? null : Encoding.Latin1.GetString(bytes);
    }
}
