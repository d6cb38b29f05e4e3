using System.Diagnostics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// Opens web addresses with the desktop's opener program (xdg-open), found in the absolute folders of
/// PATH only, never in the working directory. The address is passed as one argument to the program
/// itself, never through a shell. The program is started and watched off the caller's thread, so a
/// slow or hanging opener holds nothing up.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly string _program;
    private readonly TimeSpan _exitWait;
    private readonly Func<string?> _searchPath;

    /// <summary>Creates an opener that runs <paramref name="program"/>.</summary>
    /// <param name="program">The opener program: a bare name is looked up in PATH's absolute folders, a path with a slash is used as it is.</param>
    /// <param name="exitWait">
    /// How long to wait for the program's exit status; a program still running then is taken as
    /// having handed the address on. One second by default.
    /// </param>
    /// <param name="searchPath">Gives the search path; the process's PATH by default.</param>
    public XdgUrlOpener(string program = "xdg-open", TimeSpan? exitWait = null, Func<string?>? searchPath = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(program);
        _program = program;
        _exitWait = exitWait ?? TimeSpan.FromSeconds(1);
        _searchPath = searchPath ?? (() => Environment.GetEnvironmentVariable("PATH"));
    }

    /// <inheritdoc />
    public Task<bool> Open(Uri address)
    {
        // Only web addresses: other schemes (file, custom handlers) could start local programs.
        if (address is not { IsAbsoluteUri: true } || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
            return Task.FromResult(false);
        var program = _program.Contains('/') ? Path.GetFullPath(_program) : SearchPath.Find(_program, _searchPath());
        if (program is null) return Task.FromResult(false);
        return Task.Run(() => Run(program, address.AbsoluteUri));
    }

    /// <summary>Starts the program; a file still held open for writing by another process's fork (ETXTBSY) is tried again a moment later.</summary>
    private static async Task<Process?> StartAsync(ProcessStartInfo start)
    {
        const int TextFileBusy = 26;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Process.Start(start);
            }
            catch (System.ComponentModel.Win32Exception e) when (e.NativeErrorCode == TextFileBusy && attempt < 5)
            {
                await Task.Delay(20 * attempt).ConfigureAwait(false);
            }
        }
    }

    private async Task<bool> Run(string program, string address)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address);
        try
        {
            using var process = await StartAsync(start).ConfigureAwait(false);
            if (process is null) return false;
            using var wait = new CancellationTokenSource(_exitWait);
            try
            {
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            return process.ExitCode == 0;
        }
        catch (Exception)
        {
            // Missing program, no permission, no process support: all mean the address was not opened.
            return false;
        }
    }
}
