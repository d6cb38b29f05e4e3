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
    public static string? From(string? text)
    {
        if (text is null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim().Trim('"', '\'').Trim();
            if (line.Length == 0 || line.StartsWith('#') || Verbs.Contains(line, StringComparer.OrdinalIgnoreCase)) continue;
            return line.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? FromAddress(line) : line;
        }
        return null;
    }

    /// <summary>
    /// The local path of a file address; the host is empty or this machine's. Escapes are undone as UTF-8
    /// ("%C3%A7" is "ç"), and a "%" that starts no escape is kept, as file managers leave it.
    /// </summary>
    private static string? FromAddress(string address)
    {
        var rest = address["file:".Length..];
        if (rest.StartsWith("//", StringComparison.Ordinal))
        {
            var slash = rest.IndexOf('/', 2);
            if (slash < 0) return null;
            var host = rest[2..slash];
            if (host.Length > 0 && !host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                && !host.Equals(Environment.MachineName, StringComparison.OrdinalIgnoreCase)) return null;
            rest = rest[slash..];
        }
        if (!rest.StartsWith('/')) return null;
        return Uri.UnescapeDataString(rest);
    }
}
