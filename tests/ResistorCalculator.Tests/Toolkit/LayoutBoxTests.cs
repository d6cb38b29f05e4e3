using System.Numerics;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>
/// The layout boxes: what each asks for and where it puts its children, a hidden child taking no room, filling
/// children sharing what is left, swatches wrapping onto a new line, two columns folding into one, and a content
/// taller than its box scrolling, its focused control brought into view.
/// </summary>
public sealed class LayoutBoxTests
{
    private static TextMeasure Measure()
    {
        var measure = new TextMeasure();
        measure.Use(new MonoCanvas());
        return measure;
    }

    private static Widget Box(float width, float height) => new(new RectF(0, 0, width, height));

    public static TheoryData<string, float[], string> DownCases() => new()
    {
        // Heights of the children (negative: hidden), the content's alignment, and where each child shown lands (y, height).
        { "start", [20, 30, 10], "10+20 38+30 76+10" },
        { "hidden middle", [20, -30, 10], "10+20 38+10" },
        { "centre", [20, 30], "72+20 100+30" },
        { "end", [20, 30], "134+20 162+30" },
        { "fill", [20, 0, 10], "10+20 38+136 182+10" },
    };

    [Theory]
    [MemberData(nameof(DownCases))]
    public void A_vertical_stack_puts_its_shown_children_one_below_the_other(string content, float[] heights, string expected)
    {
        var stack = new VStack
        {
            Padding = new Edges(10), Spacing = 8,
            Content = content switch { "centre" => Align.Centre, "end" => Align.End, _ => Align.Start },
        };
        var children = heights.Select(h =>
        {
            var child = stack.Add(Box(50, MathF.Abs(h)), content == "fill" && h == 0 ? Extent.Fill() : Extent.Auto);
            child.Visible = h >= 0;
            return child;
        }).ToList();

        stack.Place(Measure(), new RectF(0, 0, 200, 202));

        Assert.Equal(expected, string.Join(' ', children.Where(c => c.Visible).Select(c => $"{c.Bounds.Y}+{c.Bounds.Height}")));
        Assert.All(children.Where(c => c.Visible), c => Assert.Equal((10f, 180f), (c.Bounds.X, c.Bounds.Width)));
        var shownHeights = heights.Where(h => h >= 0).ToList();
        Assert.Equal(new Vector2(70, shownHeights.Sum() + 8 * (shownHeights.Count - 1) + 20), stack.Measure(Measure(), 200));
    }

    [Theory]
    // Widths asked by the children ("a" natural, "f" fixed, "w" filling by weight), and what each is given in 300 across.
    [InlineData("a40 f60 a30", "40 60 30")]
    [InlineData("a40 w1 a30", "40 222 30")]
    [InlineData("w1 w3", "74 222")]
    [InlineData("f100 w1 w1", "100 96 96")]
    public void A_horizontal_stack_gives_fixed_and_natural_widths_and_shares_the_rest_by_weight(string asks, string expected)
    {
        var row = new HStack { Spacing = 4 };
        var children = asks.Split(' ').Select(ask =>
        {
            var value = float.Parse(ask[1..], System.Globalization.CultureInfo.InvariantCulture);
            return ask[0] switch
            {
                'f' => row.Add(Box(10, 20), Extent.Fixed(value)),
                'w' => row.Add(Box(0, 20), Extent.Fill(value)),
                _ => row.Add(Box(value, 20)),
            };
        }).ToList();

        row.Place(Measure(), new RectF(0, 0, 300, 40));

        Assert.Equal(expected, string.Join(' ', children.Select(c => c.Bounds.Width)));
        for (var i = 1; i < children.Count; i++) Assert.Equal(children[i - 1].Bounds.Right + 4, children[i].Bounds.X);
        Assert.All(children, c => Assert.Equal(40, c.Bounds.Height));
    }

    [Fact]
    public void Text_asks_for_the_room_it_takes_wrapped_to_the_width_and_aligned_children_keep_their_natural_width()
    {
        var stack = new VStack();
        // 10 characters of 16 px text at 8 px each: 80 wide; wrapped into 50, two lines of 20 px pitch.
        var line = stack.Add(new Label(default, "aaaa bbbbb") { FontSize = 16 }, align: Align.Centre);
        var wrapped = stack.Add(new Label(default, "aaaa bbbbb") { FontSize = 16, Wrap = true });
        var button = stack.Add(new Button(new RectF(0, 0, 0, 34), "OK", null) { FontSize = 10 }, align: Align.End);

        stack.Place(Measure(), new RectF(0, 0, 50, 300));

        Assert.Equal(new RectF(0, 0, 50, 20), line.Bounds);
        Assert.Equal(new RectF(0, 20, 50, 40), wrapped.Bounds);
        // A caption's width and the theme's padding either side; the height it was made with, above the caption's need.
        Assert.Equal(new RectF(50 - (10 + 24), 60, 10 + 24, 34), button.Bounds);
    }

    [Theory]
    [InlineData(200f, new[] { 5, 5, 2 })]
    [InlineData(450f, new[] { 12 })]
    [InlineData(30f, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void A_wrap_row_keeps_every_swatch_whole_and_starts_a_new_line_where_the_next_would_pass_the_edge(float width, int[] perLine)
    {
        var row = new WrapRow { Spacing = 5, LineSpacing = 6 };
        var swatches = Enumerable.Range(0, 12).Select(_ => row.Add(Box(32, 32))).ToList();

        row.Place(Measure(), new RectF(10, 100, width, 400));

        var lines = swatches.GroupBy(s => s.Bounds.Y).ToList();
        Assert.Equal(perLine, lines.Select(l => l.Count()));
        Assert.Equal(lines.Select((_, i) => 100f + i * 38f), lines.Select(l => l.Key));
        Assert.All(swatches, s => Assert.Equal(new Vector2(32, 32), s.Bounds.Size));
        Assert.All(lines, l => Assert.Equal(10f, l.Min(s => s.Bounds.X)));
        Assert.All(swatches, s => Assert.True(s.Bounds.Right <= 10 + MathF.Max(width, 32) + 0.01f));
        Assert.Equal(lines.Count * 32 + (lines.Count - 1) * 6, row.Measure(Measure(), width).Y);
    }

    [Theory]
    [InlineData(960f, false)]
    [InlineData(720f, false)]
    [InlineData(719f, true)]
    [InlineData(480f, true)]
    public void Two_columns_stand_side_by_side_in_a_wide_box_and_fold_into_one_below_the_threshold(float width, bool folded)
    {
        var columns = new FoldingColumns { ColumnSpacing = 16 };
        // Added in reading order: the title of the second column first, the picture of the first, then the rest of the second.
        var title = columns.Add(Box(0, 30), column: 1);
        var picture = columns.Add(Box(0, 0), column: 0, folded: 100, wide: Extent.Fill());
        var header = columns.WideOnly(columns.Add(Box(0, 20), column: 1));
        var rest = columns.Add(Box(0, 50), column: 1);

        columns.Place(Measure(), new RectF(0, 52, width, 400));

        Assert.Equal(folded, columns.IsFolded);
        Assert.Equal(!folded, header.Visible);
        var half = (width - 16) / 2;
        var expected = folded
            ? new[] { new RectF(0, 52, width, 30), new RectF(0, 82, width, 100), new RectF(0, 182, width, 50) }
            // Beside the picture, which takes the column's height, the second column stands about the middle.
            : [new RectF(half + 16, 202, half, 30), new RectF(0, 52, half, 400), new RectF(half + 16, 252, half, 50)];
        Assert.Equal(expected, new[] { title.Bounds, picture.Bounds, rest.Bounds });
    }

    [Fact]
    public void A_scroll_box_in_a_column_too_short_for_it_gives_up_room_and_scrolls()
    {
        var stack = new VStack();
        var title = stack.Add(Box(0, 60));
        var scroll = stack.Add(new ScrollBox { LeastHeight = 50 });
        scroll.Add(new VStack()).Add(Box(0, 300));

        stack.Place(Measure(), new RectF(0, 0, 200, 200));

        Assert.Equal(new RectF(0, 60, 200, 140), scroll.Bounds);
        Assert.Equal(160f, scroll.ScrollRange);
        Assert.Equal(new RectF(0, 0, 200, 60), title.Bounds);
    }

    [Fact]
    public void Content_taller_than_its_box_scrolls_by_the_wheel_and_brings_the_focused_control_into_view()
    {
        var screen = new UiScreen("test");
        var scroll = screen.Root.Add(new ScrollBox { Area = () => new RectF(0, 52, 480, 300) });
        var content = scroll.Add(new VStack { Spacing = 10 });
        var buttons = Enumerable.Range(0, 8).Select(i => content.Add(new Button(new RectF(0, 0, 0, 40), $"b{i}", null))).ToList();
        var hidden = content.Add(new Button(new RectF(0, 0, 0, 400), "hidden", null) { Visible = false });

        screen.Arrange();
        // Eight rows of 40 and seven gaps of 10: 390 in 300, the hidden one taking nothing.
        Assert.Equal(90f, scroll.ScrollRange);
        Assert.True(scroll.ClipChildren);
        Assert.Equal(52f, buttons[0].Bounds.Y);

        Assert.True(screen.Handle(new WheelEvent(new Vector2(200, 100), -1f)));
        screen.Arrange();
        Assert.Equal(52f - 48f, buttons[0].Bounds.Y);
        Assert.False(screen.Handle(new WheelEvent(new Vector2(200, 100), -5f)) && scroll.Offset > 90f);
        screen.Arrange();
        Assert.Equal(352f, buttons[^1].Bounds.Bottom);

        screen.Handle(new WheelEvent(new Vector2(200, 100), 10f));
        screen.Focus(buttons[^1]);
        screen.Arrange();
        Assert.True(buttons[^1].Bounds.Bottom <= 352f, $"the focused button ends at {buttons[^1].Bounds.Bottom}");

        hidden.Visible = true;
        buttons.ForEach(b => b.Visible = false);
        hidden.Bounds = new RectF(0, 0, 0, 100);
        screen.Arrange();
        Assert.Equal(100f, scroll.ScrollRange);
        hidden.Visible = false;
        screen.Arrange();
        Assert.Equal(0f, scroll.ScrollRange);
        Assert.False(scroll.ClipChildren);
    }

    [Fact]
    public void A_child_that_is_no_box_carries_its_own_children_with_it()
    {
        var stack = new VStack { Padding = new Edges(5) };
        var group = stack.Add(new Widget(new RectF(100, 100, 60, 30)));
        var inner = group.Add(new Widget(new RectF(110, 105, 20, 20)));

        stack.Place(Measure(), new RectF(0, 0, 200, 200));

        Assert.Equal(new RectF(15, 10, 20, 20), inner.Bounds);
    }

    /// <summary>Measures every character at half the text's size, one line at the size.</summary>
    private sealed class MonoCanvas : NullCanvas
    {
        public override Vector2 MeasureText(string text, float size, ResistorCalculator.Toolkit.FontWeight weight = ResistorCalculator.Toolkit.FontWeight.Regular) =>
            new(text.Length * size / 2f, size);
    }
}
