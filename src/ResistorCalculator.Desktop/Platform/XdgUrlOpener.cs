using System.Diagnostics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// Opens web addresses with the desktop's opener program (xdg-open). The address is passed as
/// one argument to the program itself, never through a shell.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly string _program;
    private readonly TimeSpan _exitWait;

    /// <summary>Creates an opener that runs <paramref name="program"/>.</summary>
    /// <param name="program">The opener program, looked up on the search path.</param>
    /// <param name="exitWait">
    /// How long to wait for the program's exit status; a program still running then is taken as
    /// having handed the address on. One second by default.
    /// </param>
    public XdgUrlOpener(string program = "xdg-open", TimeSpan? exitWait = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(program);
        _program = program;
        _exitWait = exitWait ?? TimeSpan.FromSeconds(1);
    }

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        // Only web addresses: other schemes (file, custom handlers) could start local programs.
        if (address is not { IsAbsoluteUri: true } || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            return false;
        }
        var start = new ProcessStartInfo(_program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            return !process.WaitForExit(_exitWait) || process.ExitCode == 0;
        }
        catch (Exception)
        {
            // Missing program, no permission, no process support: all mean the address was not opened.
            return false;
        }
    }
}
