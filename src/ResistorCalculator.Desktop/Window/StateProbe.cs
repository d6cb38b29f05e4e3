using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// A test hook: writes a JSON snapshot of what the window shows (screen name, window size and every
/// shown widget with a name or text) after each frame that handled input or changed it. The file is
/// replaced whole, so a reader never sees half a snapshot. The hook never destroys a file it did not
/// write: the file must not exist when the first snapshot is written, each snapshot is written to a new
/// file created exclusively (so a link planted in its place is refused, not followed) and renamed over
/// the last snapshot only while the name still holds that snapshot. Anything else stops the probe.
/// </summary>
internal sealed class StateProbe(string path, TextWriter errors)
{
    private string? _lastState;
    private bool _failed;
    private (ulong Device, ulong Inode, long Changed, long ChangedNanoseconds)? _written;

    /// <summary>Writes the snapshot when <paramref name="handledInput"/> or when the state differs from the last one written.</summary>
    public void AfterFrame(UiScreen? screen, Viewport viewport, long frame, long inputs, bool handledInput)
    {
        var state = DescribeState(screen, viewport);
        if (!handledInput && state == _lastState) return;
        _lastState = state;
        Write($"{{\"frame\":{frame},\"inputs\":{inputs},{state[1..]}");
    }

    /// <summary>The snapshot of <paramref name="screen"/> as a JSON object, without the counters.</summary>
    internal static string DescribeState(UiScreen? screen, Viewport viewport)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("screen", screen?.Name ?? "");
            json.WriteNumber("windowWidth", viewport.WindowWidth);
            json.WriteNumber("windowHeight", viewport.WindowHeight);
            // How logical points map to window pixels, so that a reader can aim at a widget in any layout.
            json.WriteNumber("scale", viewport.Scale);
            json.WriteNumber("offsetX", viewport.Offset.X);
            json.WriteNumber("offsetY", viewport.Offset.Y);
            json.WriteBoolean("landscape", screen?.IsLandscape ?? false);
            json.WriteString("focused", screen?.Focused?.Name ?? "");
            json.WriteStartArray("widgets");
            foreach (var widget in screen?.ShownWidgets() ?? [])
            {
                var text = widget.DisplayText;
                if (widget.Name.Length == 0 && text is null) continue;
                json.WriteStartObject();
                json.WriteString("name", widget.Name);
                json.WriteString("kind", widget.GetType().Name);
                if (text is not null) json.WriteString("text", text);
                json.WriteStartArray("bounds");
                json.WriteNumberValue(widget.Bounds.X);
                json.WriteNumberValue(widget.Bounds.Y);
                json.WriteNumberValue(widget.Bounds.Width);
                json.WriteNumberValue(widget.Bounds.Height);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Write(string snapshot)
    {
        if (_failed) return;
        var temporary = path + ".tmp";
        try
        {
            if (FileIdentity.OfName(path) is var current && current != _written)
                throw new IOException(current is null ? "it was removed" : "it is no snapshot of this probe");
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write)) file.Write(Encoding.UTF8.GetBytes(snapshot));
            File.Move(temporary, path, overwrite: _written is not null);
            _written = FileIdentity.OfName(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            errors.WriteLine($"state probe: cannot write {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Which file a name is, by device, inode and the time of its inode's last change: a file made after another was
    /// removed may be given its inode again, never its change time.
    /// </summary>
    private static class FileIdentity
    {
        private const int StatSize = 256;

        /// <summary>The file <paramref name="name"/> names itself (a link is not followed), or null when nothing is there.</summary>
        public static (ulong, ulong, long, long)? OfName(string name)
        {
            var stat = new byte[StatSize];
            if (lstat(Encoding.UTF8.GetBytes(name + "\0"), stat) != 0) return null;
            // 64-bit Linux's struct stat: the device and the inode first, the change time at 104 (seconds, nanoseconds).
            return (BitConverter.ToUInt64(stat, 0), BitConverter.ToUInt64(stat, 8), BitConverter.ToInt64(stat, 104), BitConverter.ToInt64(stat, 112));
        }

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        private static extern int lstat(byte[] path, byte[] stat);
    }
}
