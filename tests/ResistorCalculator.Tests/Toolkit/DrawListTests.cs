/*
 * Checks the two halves of a partial redraw: finding the area that changed between two recorded
 * frames, and replaying just the commands that area needs. Record turns drawing calls into a
 * DrawList; Changed compares two lists, LastCovering finds the command to start from, and Replay
 * sends commands to another canvas. The nested Calls canvas serves both ends: it gives text a
 * predictable size while recording and logs fills and clips while replaying.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Frames;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>Which area a recorded frame changes against the one before: what a partial redraw must cover.</summary>
public sealed class DrawListTests
{
    private static readonly Rgba32 Grey = new(40, 40, 40, 255);
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly RectF Left = new(10, 10, 50, 20);
    private static readonly RectF Right = new(300, 400, 60, 30);

    /// <summary>
    /// Holds the drawing before, the drawing after and the area expected to change, with null for
    /// no change. For a changed text the wider wording counts: "4.7 K" has five characters of 10,
    /// hence 50 by 20.
    /// </summary>
    public static TheoryData<string, Action<ICanvas>, Action<ICanvas>, RectF?> Frames => new()
    {
        { "the same calls", c => Page(c, Grey), c => Page(c, Grey), null },
        { "a colour changed in the middle", c => Page(c, Grey), c => Page(c, Red), Left },
        { "a shape moved", c => c.FillRect(Left, Grey), c => c.FillRect(Right, Grey), Union(Left, Right) },
        { "a shape added on top", c => c.FillRect(Left, Grey), c => { c.FillRect(Left, Grey); c.FillRect(Right, Red); }, Right },
        { "a shape taken away", c => { c.FillRect(Left, Grey); c.FillRect(Right, Red); }, c => c.FillRect(Left, Grey), Right },
        { "a text changed", c => c.DrawText("4.7 K", new Vector2(300, 400), 20, Grey), c => c.DrawText("47 K", new Vector2(300, 400), 20, Grey), new RectF(300, 400, 50, 20) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_changed_area_covers_what_differs_and_little_more(string change, Action<ICanvas> before, Action<ICanvas> after, RectF? expected)
    {
        var changed = DrawList.Changed(Record(before), Record(after));

        // No expected area means that Changed must return null, not an empty rectangle.
        if (expected is not { } area)
        {
            Assert.True(changed is null, $"{change}: {changed}");
            return;
        }
        var got = Assert.IsType<RectF>(changed);
        // The intersection equals the expected area only when the result contains it completely.
        Assert.True(got.Intersect(area) == area, $"{change}: {got} misses {area}");
        // Leaves room for some padding but refuses a needlessly large redraw: for Left, 50 by 20,
        // the result must stay under 3000 square pixels.
        Assert.True(got.Width * got.Height < 3 * area.Width * area.Height, $"{change}: {got} is much more than {area}");
    }

    [Fact]
    public void Replaying_an_area_skips_what_paints_outside_it_but_keeps_the_clips()
    {
        // The first fill lies outside the replayed area and must vanish. The clip commands paint
        // nothing but must stay in pairs, or the fills between them would land under the wrong
        // clip.
        var list = Record(c =>
        {
            c.FillRect(Left, Grey);
            c.PushClip(Right);
            c.FillRect(Right, Red);
            c.PopClip();
        });
        var replayed = new Calls();

        list.Replay(replayed, Right);

        Assert.Equal(["clip", "fill " + Right, "unclip"], replayed.Log);
    }

    private static readonly RectF Card = new(12, 154, 456, 520);
    /// <summary>
    /// Half transparent: what lies beneath shows through, so a partial frame cannot start at such a
    /// fill.
    /// </summary>
    private static readonly Rgba32 Glass = new(255, 255, 255, 128);

    // A page, a rounded card on it and a piece drawn over the card, as the 3D page draws them.
    public static TheoryData<string, Action<ICanvas>, RectF, int> Coverings => new()
    {
        { "the card holds the area", CardPage, new RectF(150, 235, 172, 373), 1 },
        { "the area reaches the card's corner square but stays inside its arc", CardPage, new RectF(18, 160, 100, 100), 1 },
        { "the area reaches past the card's rounded corner", CardPage, new RectF(13, 155, 100, 100), 0 },
        { "the area crosses the card's edge", CardPage, new RectF(440, 300, 40, 40), 0 },
        { "the area leaves the page", CardPage, new RectF(-10, 300, 40, 40), -1 },
        { "a see-through fill covers nothing", c => { CardPage(c); c.FillRect(DesignSize.Bounds, Glass); }, new RectF(150, 235, 100, 100), 1 },
        { "a fill inside a clip covers nothing", c => { CardPage(c); c.PushClip(Card); c.FillRect(Card, Red); c.PopClip(); }, new RectF(150, 235, 100, 100), 1 },
        { "a fill after the clip is closed covers", c => { c.PushClip(Card); c.PopClip(); CardPage(c); c.FillRect(Left, Red); }, new RectF(20, 15, 20, 10), 6 },
    };

    /// <summary>
    /// The expected number is the index of a command in the list, or -1 when none covers the area.
    /// In CardPage 0 is the page and 1 the card. Clip commands count too: after a push, a pop and
    /// the four calls of CardPage, the last fill has index 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Coverings))]
    public void The_last_opaque_fill_outside_any_clip_that_holds_the_area_is_where_a_partial_frame_starts(string layout, Action<ICanvas> draw, RectF area, int expected)
    {
        // The margin widens the area before the test. The card's corner arc has its centre at (28,
        // 170) and radius 16: the area's corner (18, 160), widened to (17, 159), is 15.6 away and
        // still inside, while (13, 155) is 21 away and outside.
        Assert.True(expected == Record(draw).LastCovering(area, margin: 1f), layout);
    }

    [Fact]
    public void Replaying_from_a_command_leaves_out_everything_before_it()
    {
        var list = Record(c =>
        {
            c.FillRect(DesignSize.Bounds, Grey);
            c.FillRect(Left, Red);
            c.FillRect(Right, Grey);
        });
        var replayed = new Calls();

        // The index is inclusive and starts at 0, so from 2 replays the third fill and what
        // follows.
        list.Replay(replayed, from: 2);

        Assert.Equal(["fill " + Right], replayed.Log);
    }

    /// <summary>
    /// The order fixes the indices that Coverings expects; a call added before the card would shift
    /// them.
    /// </summary>
    private static void CardPage(ICanvas c)
    {
        c.FillRect(DesignSize.Bounds, Grey);
        c.FillRoundedRect(Card, 16, new Rgba32(32, 35, 44, 255));
        c.StrokeRoundedRect(Card, 16, 1, new Rgba32(84, 92, 112, 255));
        c.FillCircle(new Vector2(240, 414), 60, Red);
    }

    /// <summary>
    /// Only the middle fill depends on the argument, so two pages differ in one command with equal
    /// ones before and after it.
    /// </summary>
    private static void Page(ICanvas c, Rgba32 middle)
    {
        c.FillRect(DesignSize.Bounds, Grey);
        c.FillRect(Left, middle);
        c.DrawText("Calcular", new Vector2(200, 20), 18, Red);
    }

    /// <summary>
    /// The smallest rectangle around both; for Left and Right it runs from (10, 10) to (360, 430).
    /// </summary>
    private static RectF Union(RectF a, RectF b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new RectF(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    private static DrawList Record(Action<ICanvas> draw)
    {
        var list = new DrawList();
        // The recorder wraps a Calls canvas, which supplies the text sizes that the expected areas
        // rely on.
        new RecordingCanvas(new Calls()).Record(list, draw);
        return list;
    }

    /// <summary>Measures text at half its size a character and notes fills and clips.</summary>
    private sealed class Calls : NullCanvas
    {
        public List<string> Log { get; } = [];

        public override Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) => new(text.Length * size * 0.5f, size);

        public override void FillRect(RectF rect, Rgba32 color) => Log.Add("fill " + rect);

        public override void PushClip(RectF rect) => Log.Add("clip");

        public override void PopClip() => Log.Add("unclip");
    }
}
