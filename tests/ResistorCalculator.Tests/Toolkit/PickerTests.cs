/*
 * Drives the drop-down picker and its popup list through a UiScreen, with simulated clicks, drags,
 * keys and wheel events in place of a real window. Make lays a button over the whole screen and
 * puts the picker on top, so a click that gets past the picker or its list shows up in
 * _behindClicks. Reported indices collect in _picks through the picker's callback. xUnit creates a
 * new instance for every test case, so the screen and these records start fresh. The placement
 * theory skips the screen and calls PickerList.Place directly.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class PickerTests
{
    private static readonly string[] Colours =
        ["Preto", "Marrom", "Vermelho", "Laranja", "Amarelo", "Verde", "Azul", "Violeta", "Cinza", "Branco", "Ouro", "Prata"];

    private readonly UiScreen _screen = new("test");
    private readonly List<int> _picks = [];
    private readonly RichLabel _caption = new("1");
    private int _behindClicks;

    private Picker Make(RectF bounds, int count = 12)
    {
        var entries = Colours.Take(count).Select(c => new PickerEntry(c, new Rgba32(1, 2, 3, 255))).ToList();
        // Added before the picker, so it lies behind it and receives only clicks that nothing in
        // front takes.
        _screen.Root.Add(new Button(new RectF(0, 0, 480, 854), "behind", () => _behindClicks++));
        return _screen.Root.Add(new Picker(bounds, _caption, entries, _picks.Add) { Name = "c1", RowHeight = 40 });
    }

    [Fact]
    public void A_click_opens_the_list_and_a_pick_reports_the_index_and_closes_it()
    {
        var dropdown = Make(new RectF(40, 100, 200, 44), count: 5);

        _screen.Click(dropdown.Bounds.Center);
        Assert.True(dropdown.IsOpen);
        var list = dropdown.List!;
        Assert.Equal(dropdown.Bounds.Bottom + 2, list.Bounds.Y);

        _screen.Click(list.RowBounds(3).Center);

        Assert.Equal([3], _picks);
        Assert.False(dropdown.IsOpen);
        Assert.Null(_screen.TopPopup);
        Assert.Equal(3, dropdown.SelectedIndex);
        Assert.Equal(0, _behindClicks);
    }

    [Fact]
    public void The_caption_is_the_bound_label_and_the_list_shows_every_entry()
    {
        var dropdown = Make(new RectF(40, 100, 200, 44), count: 3);
        // The text changes after the picker was built, so the picker has to read the label when it
        // draws and not keep a copy.
        _caption.SetText("7");

        Assert.Contains("7", _screen.DrawnTexts());
        _screen.Click(dropdown.Bounds.Center);
        // Intersect keeps the drawing order and drops texts that are no colour name, such as the
        // caption "7".
        Assert.Equal(["Preto", "Marrom", "Vermelho"], _screen.DrawnTexts().Intersect(Colours));
    }

    [Theory]
    // The theme's size 18 measures 9 a character; an entry with a chip needs 68 more: "Vermelho" fits the 140 of its
    // dropdown, a longer one widens the list, moved left where the screen ends, a very long one as wide as the screen allows.
    [InlineData(40f, "Vermelho", 140f, 40f)]
    [InlineData(300f, "Vermelho vivo e brilhante", 293f, 179f)]
    [InlineData(40f, "Vermelho vivo, brilhante e muito, muito comprido demais", 464f, 8f)]
    public void An_open_list_widens_to_its_longest_entry_within_the_screen(float x, string longest, float width, float left)
    {
        // Width is 9 a character plus 68. The 25 characters of the second case give 225 + 68 =
        // 293, and its left edge is 480 - 8 - 293 = 179. The longest case is capped at 480 - 2 * 8
        // = 464.
        var entries = new[] { new PickerEntry("Preto", new Rgba32(1, 2, 3, 255)), new PickerEntry(longest, new Rgba32(1, 2, 3, 255)) };
        var dropdown = _screen.Root.Add(new Picker(new RectF(x, 100, 140, 44), _caption, entries, _picks.Add) { RowHeight = 40 });
        _screen.Click(dropdown.Bounds.Center);
        // Called for the drawing pass alone, its result dropped, so that the bounds below are read
        // after the entries have been drawn and measured.
        _screen.DrawnTexts();

        var list = dropdown.List!;
        Assert.Equal((width, left), (list.Bounds.Width, list.Bounds.X));
        Assert.True(list.Bounds.Right <= DesignSize.Width - 8f);
        Assert.All(list.Children, row => Assert.Equal(list.Bounds.Width - 8f, row.Bounds.Width));
    }

    [Fact]
    public void An_outside_click_closes_without_a_pick_and_reaches_nothing_behind()
    {
        var dropdown = Make(new RectF(40, 100, 200, 44), count: 5);
        _screen.Click(dropdown.Bounds.Center);

        // The first click outside only closes the list. The same click repeated below, with no
        // list open, reaches the button behind.
        _screen.Click(400, 700);

        Assert.False(dropdown.IsOpen);
        Assert.Empty(_picks);
        Assert.Equal(0, _behindClicks);
        _screen.Click(400, 700);
        Assert.Equal(1, _behindClicks);
    }

    [Fact]
    public void Escape_closes_without_a_pick()
    {
        var dropdown = Make(new RectF(40, 100, 200, 44), count: 5);
        _screen.Click(dropdown.Bounds.Center);

        Assert.True(_screen.Press(Key.Escape));

        Assert.False(dropdown.IsOpen);
        Assert.Empty(_picks);
    }

    [Fact]
    public void Picking_the_current_entry_again_still_reports_it()
    {
        // The second round picks the entry that is already selected, so the callback must fire on
        // a pick and not on a change of index.
        var dropdown = Make(new RectF(40, 100, 200, 44), count: 5);
        for (var i = 0; i < 2; i++)
        {
            _screen.Click(dropdown.Bounds.Center);
            _screen.Click(dropdown.List!.RowBounds(1).Center);
        }

        Assert.Equal([1, 1], _picks);
    }

    [Fact]
    public void A_long_list_scrolls_by_wheel_and_picks_the_row_under_the_pointer()
    {
        // Twelve rows of 40 and 8 of margin need 488. Below the anchor there is 854 - 8 - 466 =
        // 380, above it 420 - 2 - 8 = 410, so the list opens upwards and still has to scroll.
        var dropdown = Make(new RectF(40, 420, 200, 44));
        _screen.Click(dropdown.Bounds.Center);
        var list = dropdown.List!;
        Assert.True(list.Bounds.Bottom <= dropdown.Bounds.Y, "opens above where there is more room");
        Assert.True(list.MaxScroll > 0);

        var firstRow = list.RowBounds(0).Center;
        // Far more than the list can scroll, so the offset has to stop at MaxScroll.
        _screen.Handle(new WheelEvent(firstRow, -100f));
        Assert.Equal(list.MaxScroll, list.ScrollOffset);
        // RowBounds is read again after scrolling because it follows the offset.
        var lastRow = list.RowBounds(11);
        Assert.True(lastRow.Bottom <= list.Bounds.Bottom && lastRow.Y >= list.Bounds.Y);

        _screen.Click(lastRow.Center);
        Assert.Equal([11], _picks);
    }

    [Fact]
    public void Dragging_scrolls_and_does_not_pick()
    {
        var dropdown = Make(new RectF(40, 420, 200, 44));
        _screen.Click(dropdown.Bounds.Center);
        var list = dropdown.List!;
        var start = list.RowBounds(8).Center;

        _screen.Drag(start, start - new Vector2(0, 100));

        Assert.True(dropdown.IsOpen);
        Assert.Empty(_picks);
        // The list falls 78 short of its 488, less than the drag of 100, so the limit may be what
        // stops it.
        Assert.Equal(Math.Min(100f, list.MaxScroll), list.ScrollOffset, 3);
        // A plain click after the drag still picks, so the drag leaves no state behind that blocks
        // it.
        _screen.Click(list.RowBounds(9).Center);
        Assert.Equal([9], _picks);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_are_not_shown()
    {
        var dropdown = Make(new RectF(40, 420, 200, 44));
        _screen.Click(dropdown.Bounds.Center);

        var shown = _screen.ShownWidgets().OfType<PickerRow>().Select(r => r.Index).ToList();

        Assert.Contains(0, shown);
        Assert.DoesNotContain(11, shown);
        // A row's name is the picker's name, a dot and the row's index.
        Assert.Contains(_screen.ShownWidgets(), w => w.Name == "c1.0");
    }

    [Fact]
    public void Arrow_keys_move_the_highlight_and_enter_picks_it()
    {
        var dropdown = Make(new RectF(40, 420, 200, 44));
        dropdown.SelectedIndex = 9;
        _screen.Click(dropdown.Bounds.Center);

        // From 9 the highlight goes to 10, then 11, and stays there on the third Down. Up brings
        // it back to 10. A highlight that wrapped round would end on 11.
        _screen.Press(Key.Down);
        _screen.Press(Key.Down);
        _screen.Press(Key.Down);
        _screen.Press(Key.Up);
        _screen.Press(Key.Enter);

        Assert.Equal([10], _picks);
    }

    /// <summary>
    /// A full list is 40 a row plus 8. It keeps 2 from the anchor and 8 from the screen's edge. For
    /// the second row only 854 - 8 - 746 = 100 is left below, too little for 208, so it goes above.
    /// Thirty rows would need 1208 and are cut to the room on the better side.
    /// </summary>
    public static TheoryData<RectF, int, bool, float> Placements => new()
    {
        // anchor, rows, expect below, expected height
        { new RectF(40, 100, 200, 44), 5, true, 5 * 40 + 8 },
        { new RectF(40, 700, 200, 44), 5, false, 5 * 40 + 8 },
        { new RectF(40, 100, 200, 44), 30, true, 854 - 8 - 146 },
        { new RectF(40, 600, 200, 44), 30, false, 600 - 2 - 8 },
        { new RectF(40, 846, 200, 44), 1, false, 48 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_list_opens_where_it_has_room_and_stays_on_screen(RectF anchor, int rows, bool below, float height)
    {
        var placed = PickerList.Place(anchor, rows, 40f, DesignSize.Bounds);

        Assert.Equal(below, placed.Y >= anchor.Bottom);
        Assert.Equal(height, placed.Height, 3);
        Assert.InRange(placed.Y, 0f, 854f);
        Assert.True(placed.Bottom <= 854f || below, "an upward list never leaves the top");
    }

    [Fact]
    public void A_hidden_dropdown_does_not_open()
    {
        var dropdown = Make(new RectF(40, 100, 200, 44));
        // An inactive scene object hides the picker, so the click falls through to the button
        // behind.
        dropdown.VisibleWhen = new SceneObject("group", active: false);

        _screen.Click(dropdown.Bounds.Center);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, _behindClicks);
    }
}
