namespace ResistorCalculator.Os;

/// <summary>
/// The program's arguments with their bytes kept: .NET hands <c>Main</c> each argument decoded as UTF-8, a byte that
/// is no UTF-8 made U+FFFD, so a file named in another encoding could not be opened by the name it was given.
/// On Linux the bytes are read again from /proc/self/cmdline and kept as <see cref="RawFileName"/> does.
/// </summary>
public static class RawArguments
{
    /// <summary>
    /// <paramref name="args"/>, each argument that held bytes no UTF-8 replaced by its name with those bytes kept. The
    /// arguments are the last entries of the process's command line; one whose bytes do not decode to the argument
    /// .NET gave (a command line that differs from it) is left as it was.
    /// </summary>
    public static string[] Of(string[] args) => Of(args, ReadCommandLine);

    /// <summary>As <see cref="Of(string[])"/>, with the command line's bytes from <paramref name="commandLine"/>.</summary>
    public static string[] Of(string[] args, Func<byte[]?> commandLine)
    {
        if (!args.Any(a => a.Contains('\uFFFD')) || commandLine() is not { } bytes) return args;
        var entries = Split(bytes);
        if (entries.Count < args.Length) return args;
        var kept = (string[])args.Clone();
        var first = entries.Count - args.Length;
        for (var i = 0; i < args.Length; i++)
        {
            var entry = entries[first + i];
            if (args[i].Contains('\uFFFD') && System.Text.Encoding.UTF8.GetString(entry) == args[i]) kept[i] = RawFileName.FromBytes(entry);
        }
        return kept;
    }

    private static List<byte[]> Split(byte[] bytes)
    {
        var entries = new List<byte[]>();
        var start = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != 0) continue;
            entries.Add(bytes[start..i]);
            start = i + 1;
        }
        if (start < bytes.Length) entries.Add(bytes[start..]);
        return entries;
    }

    private static byte[]? ReadCommandLine()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return File.ReadAllBytes("/proc/self/cmdline");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
