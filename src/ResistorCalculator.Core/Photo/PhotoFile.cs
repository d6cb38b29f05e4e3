using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ResistorCalculator.Photo;

/// <summary>
/// Opens a file for reading without ever waiting for it: opening a named pipe with no writer blocks until one
/// comes, which would hold the one worker that decodes photos for good. On Linux the file is opened
/// non-blocking, so a pipe opens at once and shows itself by having no length to seek.
/// </summary>
internal static class PhotoFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>The file at <paramref name="path"/> opened for reading; throws as <see cref="FileStream"/> does when it cannot be opened.</summary>
    public static FileStream OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var descriptor = open(Encoding.UTF8.GetBytes(path + "\0"), ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0) throw new IOException(new Win32Exception(Marshal.GetLastPInvokeError()).Message);
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);
}
