using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using ResistorCalculator.Os;

namespace ResistorCalculator.Photo;

/// <summary>
/// Opens a file for reading without ever waiting for it: opening a named pipe with no writer blocks until one
/// comes, which would hold the one worker that decodes photos for good. On Linux the file is opened
/// non-blocking, so a pipe opens at once and shows itself by having no length to seek. The name goes to the
/// system as its bytes (<see cref="RawFileName"/>), so a name that is no UTF-8 opens too.
/// </summary>
internal static class PhotoFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchEntry = 2;

    /// <summary>Why nothing can be read at <paramref name="path"/> before it is opened: nothing is there, or a folder is; null otherwise.</summary>
    public static PhotoLoadError? Absent(string path)
    {
        // No file name holds a NUL, and the system would read the name only up to it.
        if (path.Length == 0 || path.Contains('\0')) return PhotoLoadError.NotFound;
        if (!OperatingSystem.IsLinux() || !RawFileName.HasKeptBytes(path))
            return Directory.Exists(path) ? PhotoLoadError.Folder : File.Exists(path) ? null : PhotoLoadError.NotFound;
        // .NET's own calls cannot name a byte that is no UTF-8, so the system is asked: a name followed by "/." opens
        // only as a folder, and fails for want of an entry only when nothing is there.
        var folder = open(RawFileName.ToBytes(path + "/."), ReadOnly | NonBlocking | CloseOnExec);
        if (folder >= 0)
        {
            _ = close(folder);
            return PhotoLoadError.Folder;
        }
        return Marshal.GetLastPInvokeError() == NoSuchEntry ? PhotoLoadError.NotFound : null;
    }

    /// <summary>The file at <paramref name="path"/> opened for reading; throws as <see cref="FileStream"/> does when it cannot be opened.</summary>
    public static FileStream OpenForReading(string path)
    {
        if (path.Contains('\0')) throw new FileNotFoundException();
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var descriptor = open(RawFileName.ToBytes(path), ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            // A link whose target is gone names no file, though the link itself is there.
            if (error == NoSuchEntry) throw new FileNotFoundException();
            throw new IOException(new Win32Exception(error).Message);
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
