using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A button that is one choice of a group, its shown siblings of the same kind: the group is a single Tab stop, on
/// the chosen one (or the first that can be chosen when none is), and the arrow keys move the focus within the group
/// and choose what they reach, as a group of radio buttons does. Home and End go to the first and the last choice.
/// </summary>
public class ChoiceButton : Button
{
    /// <summary>Creates a choice whose face is the tint of <paramref name="swatch"/>.</summary>
    public ChoiceButton(RectF bounds, ImageElement swatch, Action? onClick) : base(bounds, swatch, onClick)
    {
    }

    /// <summary>Creates a choice with a caption.</summary>
    public ChoiceButton(RectF bounds, string text, Action? onClick) : base(bounds, text, onClick)
    {
    }

    /// <summary>The choices of the group this one belongs to, in order, that can be chosen now.</summary>
    public IReadOnlyList<ChoiceButton> Group =>
        Parent is null ? [this] : [.. Parent.Children.OfType<ChoiceButton>().Where(c => c.IsShown && c.Enabled)];

    /// <inheritdoc />
    /// <remarks>A choice pressed takes the focus, so that the arrows go on from the colour the pointer chose.</remarks>
    public override bool Focusable => Enabled;

    /// <inheritdoc />
    public override bool TabStop
    {
        get
        {
            if (!Enabled) return false;
            var group = Group;
            var chosen = group.FirstOrDefault(c => c.IsSelected);
            return chosen is not null ? chosen == this : group.Count > 0 && group[0] == this;
        }
    }

    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Modifiers != KeyModifiers.None) return base.OnKey(key);
        var group = Group;
        var at = group.ToList().IndexOf(this);
        if (at < 0 || group.Count == 0) return base.OnKey(key);
        var next = key.Key switch
        {
            Key.Left or Key.Up => (at + group.Count - 1) % group.Count,
            Key.Right or Key.Down => (at + 1) % group.Count,
            Key.Home => 0,
            Key.End => group.Count - 1,
            _ => -1,
        };
        if (next < 0) return base.OnKey(key);
        var target = group[next];
        target.Clicked?.Invoke();
        Screen?.Focus(target);
        return true;
    }
}
