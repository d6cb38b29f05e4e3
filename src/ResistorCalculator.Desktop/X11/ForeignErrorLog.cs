namespace ResistorCalculator.Desktop.X11;

/// <summary>
/// Notes X errors about other clients' resources on standard error, in Xlib's own terms. A client that keeps
/// provoking them gets its first lines logged and the rest only counted, so it cannot fill a log.
/// </summary>
internal static class ForeignErrorLog
{
    private const int LoggedLines = 20;
    private static int _count;

    /// <summary>How many such errors were seen since start.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>Notes an error of code <paramref name="code"/> from request <paramref name="request"/> about <paramref name="resource"/>.</summary>
    public static void Note(byte code, byte request, nuint resource)
    {
        var count = Interlocked.Increment(ref _count);
        if (count > LoggedLines + 1) return;
        var line = count > LoggedLines
            ? "X errors about other clients' resources: further ones are not logged"
            : $"X error about another client's resource, ignored: error {code} ({Name(code)}), request {request}, resource 0x{resource:x}";
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // Standard error closed or full: the error stays ignored, unlogged. Nothing may leave an X error handler.
        }
    }

    private static string Name(byte code) => code switch
    {
        3 => "BadWindow",
        4 => "BadPixmap",
        5 => "BadAtom",
        6 => "BadCursor",
        7 => "BadFont",
        9 => "BadDrawable",
        12 => "BadColor",
        13 => "BadGC",
        _ => "error",
    };
}
