using System.Text.Json;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Window;

/// <summary>One shown widget as the app's state probe reported it.</summary>
public sealed record ProbedWidget(string Name, string Kind, string? Text, RectF Bounds);

/// <summary>What the running app last reported: frame and input counters, screen, window size, focus and shown widgets.</summary>
public sealed record ProbeSnapshot(long Frame, long Inputs, string Screen, int WindowWidth, int WindowHeight, string Focused, IReadOnlyList<ProbedWidget> Widgets)
{
    /// <summary>Window pixels per logical pixel in the layout shown.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>The window position of the logical origin.</summary>
    public System.Numerics.Vector2 Offset { get; init; }

    /// <summary>True while the page is laid out for a wide window.</summary>
    public bool Landscape { get; init; }

    public ProbedWidget? Widget(string name) => Widgets.FirstOrDefault(w => w.Name == name);

    public string? Text(string name) => Widget(name)?.Text;

    public static ProbeSnapshot Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var widgets = root.GetProperty("widgets").EnumerateArray().Select(w =>
        {
            var b = w.GetProperty("bounds").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            return new ProbedWidget(
                w.GetProperty("name").GetString()!,
                w.GetProperty("kind").GetString()!,
                w.TryGetProperty("text", out var text) ? text.GetString() : null,
                new RectF(b[0], b[1], b[2], b[3]));
        }).ToList();
        return new ProbeSnapshot(
            root.GetProperty("frame").GetInt64(),
            root.GetProperty("inputs").GetInt64(),
            root.GetProperty("screen").GetString()!,
            (int)root.GetProperty("windowWidth").GetSingle(),
            (int)root.GetProperty("windowHeight").GetSingle(),
            root.GetProperty("focused").GetString()!,
            widgets)
        {
            Scale = root.TryGetProperty("scale", out var scale) ? scale.GetSingle() : 1f,
            Offset = new System.Numerics.Vector2(
                root.TryGetProperty("offsetX", out var x) ? x.GetSingle() : 0f, root.TryGetProperty("offsetY", out var y) ? y.GetSingle() : 0f),
            Landscape = root.TryGetProperty("landscape", out var landscape) && landscape.GetBoolean(),
        };
    }

    public override string ToString() =>
        $"frame {Frame}, screen {Screen}, window {WindowWidth}x{WindowHeight}, focus '{Focused}': " +
        string.Join("; ", Widgets.Select(w => $"{w.Name}={w.Text}"));
}
