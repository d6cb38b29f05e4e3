using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace ResistorCalculator.Tests.Window;

/// <summary>
/// Another application's window under the window manager (xmessage): it takes the focus when it is shown, as a
/// dialog of another program does, and can be moved over the app's window.
/// </summary>
internal sealed class MessageWindow : IDisposable
{
    private readonly Process _process;
    private readonly string _display;

    private MessageWindow(Process process, string display, string windowId)
    {
        _process = process;
        _display = display;
        WindowId = windowId;
    }

    public string WindowId { get; }

    /// <summary>Shows the window with its top-left corner at the screen position <paramref name="at"/> and waits until it is mapped.</summary>
    public static MessageWindow Show(string display, Vector2 at)
    {
        var info = new ProcessStartInfo("xmessage")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-geometry", $"240x120+{Pixel(at.X)}+{Pixel(at.Y)}", "another program" }) info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display;
        var process = Process.Start(info) ?? throw new InvalidOperationException("xmessage did not start");
        try
        {
            var id = ExternalTool.Run("xdotool", ["search", "--sync", "--onlyvisible", "--class", "Xmessage"], display)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
            return new MessageWindow(process, display, id);
        }
        catch
        {
            XvfbServer.Stop(process);
            throw;
        }
    }

    /// <summary>Moves the window so that its top-left corner is near the screen position <paramref name="at"/>.</summary>
    public void MoveTo(Vector2 at) =>
        ExternalTool.Run("xdotool", ["windowmove", "--sync", WindowId, Pixel(at.X), Pixel(at.Y)], _display);

    public void Dispose() => XvfbServer.Stop(_process);

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
