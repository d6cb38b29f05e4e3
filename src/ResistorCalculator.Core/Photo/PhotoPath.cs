using System.Text;
using ResistorCalculator.Os;

namespace ResistorCalculator.Photo;

/// <summary>
/// The file a person means by the text they bring: a path typed or pasted as is, in quotes, or as the
/// clipboard holds a file copied in a file manager, a list of file addresses ("file:///home/ana/foto%201.jpg",
/// one a line, "#" lines being comments) that GNOME's manager heads with "copy" or "cut".
/// </summary>
public static class PhotoPath
{
    private static readonly string[] Verbs = ["copy", "cut"];

    /// <summary>The path <paramref name="text"/> names, or null when it names none.</summary>
    public static string? From(string? text) => FirstLine(text) is { } line
        ? line.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? FromAddress(line).Path : line
        : null;

    /// <summary>The computer a file address in <paramref name="text"/> names when it is another than this one; null otherwise.</summary>
    public static string? OtherComputer(string? text) =>
        FirstLine(text) is { } line && line.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? FromAddress(line).OtherHost : null;

    private static string? FirstLine(string? text)
    {
        if (text is null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim().Trim('"', '\'').Trim();
            if (line.Length == 0 || line.StartsWith('#') || Verbs.Contains(line, StringComparer.OrdinalIgnoreCase)) continue;
            return line;
        }
        return null;
    }

    /// <summary>
    /// The local path of a file address, or the other computer it names; the host is empty or this machine's for a path.
    /// Escapes are undone to the name's bytes ("%C3%A7" is "ç"; "%E9" a Latin-1 "é", kept as that byte, see
    /// <see cref="RawFileName"/>), and a "%" that starts no escape is kept, as file managers leave it.
    /// </summary>
    private static (string? Path, string? OtherHost) FromAddress(string address)
    {
        var rest = address["file:".Length..];
        if (rest.StartsWith("//", StringComparison.Ordinal))
        {
            var slash = rest.IndexOf('/', 2);
            if (slash < 0) return (null, null);
            var host = rest[2..slash];
            if (host.Length > 0 && !host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                && !host.Equals(Environment.MachineName, StringComparison.OrdinalIgnoreCase)) return (null, host);
            rest = rest[slash..];
        }
        if (!rest.StartsWith('/')) return (null, null);
        return (Unescape(rest), null);
    }

    private static string Unescape(string escaped)
    {
        var bytes = new List<byte>(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            if (escaped[i] == '%' && i + 2 < escaped.Length && Uri.IsHexDigit(escaped[i + 1]) && Uri.IsHexDigit(escaped[i + 2]))
            {
                bytes.Add((byte)Convert.ToInt32(escaped.Substring(i + 1, 2), 16));
                i += 2;
            }
            else bytes.AddRange(Encoding.UTF8.GetBytes(escaped[i].ToString()));
        }
        return RawFileName.FromBytes(bytes.ToArray());
    }
}
