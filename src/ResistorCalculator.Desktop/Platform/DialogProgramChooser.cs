using System.Diagnostics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// A file chooser shown by a dialog program (zenity on GNOME-like desktops, kdialog on KDE), for a desktop
/// without the portal. The program is found in the absolute folders of PATH only and run without a shell; it
/// prints the chosen path and exits 0, or exits 1 when the person cancels. A missing program, or one that
/// fails another way (no display, a crash), is <see cref="FileChoiceOutcome.Unavailable"/>.
/// </summary>
public sealed class DialogProgramChooser : IFileChooser
{
    private const int CancelledStatus = 1;

    private readonly string _program;
    private readonly Func<FileRequest, IReadOnlyList<string>> _arguments;
    private readonly Func<string?> _searchPath;

    private DialogProgramChooser(string program, Func<FileRequest, IReadOnlyList<string>> arguments, Func<string?>? searchPath)
    {
        _program = program;
        _arguments = arguments;
        _searchPath = searchPath ?? (() => Environment.GetEnvironmentVariable("PATH"));
    }

    /// <summary>GNOME's dialog program: <c>zenity --file-selection</c> with a filter of the request's name patterns.</summary>
    public static DialogProgramChooser Zenity(Func<string?>? searchPath = null) => new("zenity", request =>
        ["--file-selection", "--title=" + request.Title, $"--file-filter={request.FilterName} | {string.Join(' ', request.Patterns)}"], searchPath);

    /// <summary>KDE's dialog program: <c>kdialog --getopenfilename</c> from the home folder, with the request's name patterns.</summary>
    public static DialogProgramChooser Kdialog(Func<string?>? searchPath = null) => new("kdialog", request =>
        ["--title", request.Title, "--getopenfilename", Home(), $"{string.Join(' ', request.Patterns)}|{request.FilterName}"], searchPath);

    /// <inheritdoc />
    public async Task<FileChoice> Choose(FileRequest request, CancellationToken cancel = default)
    {
        if (SearchPath.Find(_program, _searchPath()) is not { } program) return FileChoice.Unavailable;
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        };
        foreach (var argument in _arguments(request)) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return FileChoice.Unavailable;
            process.StandardInput.Close();
            // Both streams are read to their end, so a chatty program never blocks on a full pipe.
            var output = process.StandardOutput.ReadToEndAsync(cancel);
            var errors = process.StandardError.ReadToEndAsync(cancel);
            try
            {
                await process.WaitForExitAsync(cancel).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                return FileChoice.Cancelled;
            }
            var chosen = (await output.ConfigureAwait(false)).Split('\n')[0].TrimEnd('\r');
            await errors.ConfigureAwait(false);
            return process.ExitCode switch
            {
                0 when chosen.Length > 0 => FileChoice.Chose(chosen),
                CancelledStatus => FileChoice.Cancelled,
                _ => FileChoice.Unavailable,
            };
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FileChoice.Cancelled;
        }
        catch (Exception)
        {
            // Not executable, no process support, a stream that broke: the program is not there to ask.
            return FileChoice.Unavailable;
        }
    }

    private static string Home() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? home + "/" : "/";
}
