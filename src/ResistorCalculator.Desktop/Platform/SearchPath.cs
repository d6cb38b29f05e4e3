namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// Finds a program the way a shell would, but only in the absolute folders of PATH: an empty entry,
/// "." or any relative folder would mean the working directory, where anyone who can leave a file
/// could plant a program of that name.
/// </summary>
internal static class SearchPath
{
    private const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>The absolute path of the first executable file named <paramref name="program"/> in the absolute folders of <paramref name="path"/>, or null.</summary>
    public static string? Find(string program, string? path)
    {
        if (program.Length == 0 || program.Contains('/') || string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Join(folder, program);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutableFile(string candidate)
    {
        try
        {
            return File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & AnyExecute) != 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
