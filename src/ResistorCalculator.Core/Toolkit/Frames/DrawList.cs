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

    /// <summary>Replays the commands on <paramref name="canvas"/>; with <paramref name="only"/>, skips those that paint nowhere inside it.</summary>
    public void Replay(ICanvas canvas, RectF? only = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        foreach (var command in _commands)
        {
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
