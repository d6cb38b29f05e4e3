using System.Numerics;

namespace ResistorCalculator.Toolkit.Frames;

/// <summary>A recorded frame: the canvas commands of one draw of a screen, in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    /// <summary>The commands, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Forgets every command, keeping the storage for the next recording.</summary>
    public void Clear() => _commands.Clear();

    /// <summary>Appends a command.</summary>
    public void Add(in DrawCommand command) => _commands.Add(command);

    /// <summary>
    /// The logical area where <paramref name="after"/> can look different from <paramref name="before"/>:
    /// the commands both frames share at the start and at the end are skipped, and what lies between,
    /// in either frame, is the change. Null when the frames look alike.
    /// </summary>
    public static RectF? Changed(DrawList before, DrawList after)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(after);
        var a = before._commands;
        var b = after._commands;
        var prefix = 0;
        var shorter = Math.Min(a.Count, b.Count);
        while (prefix < shorter && a[prefix].Equals(b[prefix])) prefix++;
        if (prefix == a.Count && prefix == b.Count) return null;
        var suffix = 0;
        while (suffix < shorter - prefix && a[a.Count - 1 - suffix].Equals(b[b.Count - 1 - suffix])) suffix++;
        RectF? area = null;
        for (var i = prefix; i < a.Count - suffix; i++) area = Union(area, a[i].Bounds);
        for (var i = prefix; i < b.Count - suffix; i++) area = Union(area, b[i].Bounds);
        // Commands that paint nothing (a closing clip) can differ alone, which changes nothing on screen.
        return area;
    }

    /// <summary>
    /// The index of the last command, outside any clip, that paints all of <paramref name="area"/> in one
    /// opaque colour, or -1 when none does. Nothing drawn before that command shows inside the area, so a
    /// frame limited to it may start from the command's colour and replay only what follows. Rounded
    /// corners are taken <paramref name="margin"/> smaller, for the segments a renderer draws them with.
    /// </summary>
    public int LastCovering(RectF area, float margin)
    {
        if (area.IsEmpty) return -1;
        var last = -1;
        var depth = 0;
        for (var i = 0; i < _commands.Count; i++)
        {
            var command = _commands[i];
            if (command.Kind == DrawKind.PushClip) depth++;
            else if (command.Kind == DrawKind.PopClip) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && command.Color.A == byte.MaxValue && Covers(command, area, margin)) last = i;
        }
        return last;
    }

    private static bool Covers(in DrawCommand command, RectF area, float margin)
    {
        if (command.Kind is not (DrawKind.FillRect or DrawKind.FillRoundedRect)) return false;
        var rect = command.Rect;
        if (rect.IsEmpty || area.Left < rect.Left || area.Top < rect.Top || area.Right > rect.Right || area.Bottom > rect.Bottom) return false;
        if (command.Kind == DrawKind.FillRect) return true;
        // A rounded rectangle is convex: it holds the area when it holds the area's four corners, and a
        // corner lies outside it only beyond one of its arcs.
        var radius = Math.Min(command.Size, Math.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0f) return true;
        ReadOnlySpan<Vector2> corners =
        [
            new(area.Left, area.Top), new(area.Right, area.Top), new(area.Left, area.Bottom), new(area.Right, area.Bottom),
        ];
        foreach (var corner in corners)
        {
            var centre = new Vector2(
                Math.Clamp(corner.X, rect.Left + radius, rect.Right - radius),
                Math.Clamp(corner.Y, rect.Top + radius, rect.Bottom - radius));
            if (Vector2.Distance(corner, centre) > radius - margin) return false;
        }
        return true;
    }

    /// <summary>
    /// Replays the commands on <paramref name="canvas"/>, from the one at <paramref name="from"/>; with
    /// <paramref name="only"/>, skips those that paint nowhere inside it.
    /// </summary>
    public void Replay(ICanvas canvas, RectF? only = null, int from = 0)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        for (var i = Math.Max(0, from); i < _commands.Count; i++)
        {
            var command = _commands[i];
            if (only is { } area && command.Kind is not (DrawKind.PushClip or DrawKind.PopClip) && area.Intersect(command.Bounds).IsEmpty) continue;
            command.Replay(canvas);
        }
    }

    private static RectF? Union(RectF? area, RectF bounds)
    {
        if (bounds.IsEmpty) return area;
        if (area is not { } a) return bounds;
        var left = MathF.Min(a.Left, bounds.Left);
        var top = MathF.Min(a.Top, bounds.Top);
        return new RectF(left, top, MathF.Max(a.Right, bounds.Right) - left, MathF.Max(a.Bottom, bounds.Bottom) - top);
    }
}
