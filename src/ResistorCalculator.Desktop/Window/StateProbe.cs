using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// A test hook: writes a JSON snapshot of what the window shows (screen name, window size and every
/// shown widget with a name or text) after each frame that handled input or changed it. The file is
/// replaced whole, so a reader never sees half a snapshot.
/// </summary>
internal sealed class StateProbe(string path, TextWriter errors)
{
    private string? _lastState;
    private bool _failed;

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
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, snapshot);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failed) return;
            _failed = true;
            errors.WriteLine($"state probe: cannot write {path}: {e.Message}");
        }
    }
}
