using ResistorCalculator.Desktop.Window;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>The bytes of the regular and bold TrueType faces, read and checked before the window opens.</summary>
internal sealed class FontFiles
{
    /// <summary>File name of the regular face.</summary>
    public const string RegularFile = "DejaVuSans.ttf";

    /// <summary>File name of the bold face.</summary>
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private FontFiles(byte[] regular, byte[] bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The regular face.</summary>
    public byte[] Regular { get; }

    /// <summary>The bold face.</summary>
    public byte[] Bold { get; }

    /// <summary>The fonts folder next to the app.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Reads both faces from <paramref name="directory"/>; throws <see cref="StartupException"/> when one is missing, unreadable or damaged.</summary>
    public static FontFiles Load(string directory)
    {
        // Side by side: each face is read and digested whole. The regular face's error comes first.
        var bold = Task.Run(() => Read(Path.Combine(directory, BoldFile)));
        var regular = Read(Path.Combine(directory, RegularFile));
        return new(regular, bold.GetAwaiter().GetResult());
    }

    private static byte[] Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new StartupException(t => t.FontNotFound(path), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(t => t.FontUnreadable(path, e.Message), e);
        }
        if (TrueTypeCheck.Problem(bytes) is { } problem) throw new StartupException(t => t.FontUnusable(path, problem(t)));
        if (!ShippedFonts.IsShipped(Path.GetFileName(path), bytes)) throw new StartupException(t => t.FontUnusable(path, t.FontNotShipped));
        return bytes;
    }
}
