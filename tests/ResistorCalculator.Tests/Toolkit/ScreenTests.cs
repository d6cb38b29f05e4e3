/*
 * Covers how a UiScreen treats its widget tree and how FrameTouchInput turns polled pointer states
 * into touch phases. The screen tests build a small tree under Root, feed it events and look at
 * clicks, hover or the shown widgets. The touch test needs no screen: it replays one pointer state
 * a frame and compares the phases in order.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class ScreenTests
{
    [Fact]
    public void An_inactive_screen_object_neither_draws_nor_reacts()
    {
        var holder = new SceneObject("page");
        var screen = holder.Add(new UiScreen("page"));
        var clicks = 0;
        screen.Root.Add(new Button(new RectF(0, 0, 100, 100), "b", () => clicks++));
        // The holder is switched off, not the screen itself, so the state has to reach the screen
        // from its parent.
        holder.SetActive(false);

        screen.Click(50, 50);

        Assert.Equal(0, clicks);
        Assert.Empty(screen.DrawnTexts());
        Assert.Empty(screen.ShownWidgets());
    }

    [Fact]
    public void Shown_widgets_leave_out_hidden_subtrees()
    {
        var screen = new UiScreen("page");
        var group = screen.Root.Add(new Panel(new RectF(0, 0, 480, 100)) { Name = "group" });
        group.Add(new Label(new RectF(0, 0, 100, 20), "inside") { Name = "inner" });
        screen.Root.Add(new Label(new RectF(0, 200, 100, 20), "outside") { Name = "outer" });

        // Only the group is bound to an inactive object; the label inside has no condition of its
        // own and must drop out with its parent.
        group.VisibleWhen = new SceneObject("g", active: false);

        Assert.Equal(["outer"], screen.ShownWidgets().Select(w => w.Name));
    }

    [Fact]
    public void Hover_follows_the_unpressed_pointer()
    {
        var screen = new UiScreen("page");
        var button = screen.Root.Add(new Button(new RectF(0, 0, 100, 100), "b", null));

        screen.Move(50, 50);
        Assert.True(button.IsHovered);
        screen.Move(300, 300);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void Only_the_first_pointer_drives_widgets()
    {
        var screen = new UiScreen("page");
        var clicks = 0;
        screen.Root.Add(new Button(new RectF(0, 0, 100, 100), "b", () => clicks++));

        // The press and release both hit the button, so the pointer id of 1 is the only reason for
        // no click.
        screen.Handle(new PointerEvent(PointerAction.Down, new Vector2(50, 50), PointerId: 1));
        screen.Handle(new PointerEvent(PointerAction.Up, new Vector2(50, 50), PointerId: 1));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Widgets_belong_to_one_tree()
    {
        var screen = new UiScreen("page");
        var label = screen.Root.Add(new Label(default, "x"));

        Assert.Throws<InvalidOperationException>(() => new Panel(default).Add(label));
        // The label already sits under Root, so taking Root as its child would close a cycle.
        Assert.Throws<InvalidOperationException>(() => label.Add(screen.Root));
    }
}

public class FrameTouchInputTests
{
    [Fact]
    public void A_press_drag_and_release_give_the_touch_phases_with_y_up_deltas()
    {
        var touch = new FrameTouchInput();
        // Positions have y pointing down, deltas y up: from (10, 10) to (15, 5) gives (5, 5). The
        // release frame still counts as a touch, with its own last movement of (5, 0); only the
        // frame after it reports none.
        var frames = new (bool Down, Vector2 At)[]
        {
            (false, new(10, 10)), (true, new(10, 10)), (true, new(15, 5)), (true, new(15, 5)), (false, new(20, 5)), (false, new(20, 5)),
        };
        var seen = new List<string>();

        foreach (var (down, at) in frames)
        {
            touch.Update(down, at);
            seen.Add(touch.TouchCount == 0 ? "none" : $"{touch.GetTouch(0).Phase} {touch.GetTouch(0).DeltaPosition}");
        }

        Assert.Equal(["none", "Began <0, 0>", "Moved <5, 5>", "Stationary <0, 0>", "Ended <5, 0>", "none"], seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => touch.GetTouch(0));
    }
}
