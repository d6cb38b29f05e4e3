/*
 * Builds small screens, draws them onto a recording canvas and compares the recorded operations,
 * so layout and draw order are checked without a window. Text expectations rest on the recorder's
 * fixed width of 10 pixels a character at size 20. The last test draws nothing and reads a part's
 * world matrix from the scene instead.
 */
using ResistorCalculator.Tests.Fakes;
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

public class DrawingTests
{
    private static readonly Rgba32 Orange = new(255, 165, 0, 255);

    /// <summary>
    /// Each row changes either the image element or the scene object that VisibleWhen points to,
    /// and says whether the tint should still be drawn.
    /// </summary>
    public static TheoryData<string, Action<ImageElement, SceneObject>, bool> ImageStates => new()
    {
        { "enabled and opaque", (_, _) => { }, true },
        { "disabled", (i, _) => i.SetEnabled(false), false },
        { "alpha 0", (i, _) => i.SetTint(Orange with { A = 0 }), false },
        { "object inactive", (_, o) => o.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(ImageStates))]
    public void An_image_view_draws_its_tint_only_while_it_can_be_seen(string state, Action<ImageElement, SceneObject> change, bool drawn)
    {
        var screen = new UiScreen("test");
        var image = new ImageElement(Orange);
        var stripe = new SceneObject("Img4");
        screen.Root.Add(new ImageView(new RectF(10, 10, 20, 80), image) { VisibleWhen = stripe });
        change(image, stripe);

        var canvas = new RecordingCanvas();
        screen.Draw(canvas);

        // An operation counts only with the exact colour and rectangle; the state name is the
        // failure message that tells the rows apart.
        Assert.True(drawn == canvas.Ops.Any(o => o.Color == Orange && o.Rect == new RectF(10, 10, 20, 80)), state);
    }

    [Fact]
    public void Bound_labels_draw_the_current_text_of_their_element()
    {
        var screen = new UiScreen("test");
        var readout = new TextElement("11 K\u2126 \u00B1 5% ");
        var caption = new RichLabel("1");
        screen.Root.Add(new Label(new RectF(0, 0, 480, 40), readout));
        screen.Root.Add(new Label(new RectF(0, 40, 480, 40), caption));

        // The texts change after the labels are built, so a label that copied its text at
        // construction would still draw the old one.
        readout.SetText("47 K\u2126 \u00B1 5% ");
        caption.SetText("4");

        Assert.Equal(["47 K\u2126 \u00B1 5% ", "4"], screen.DrawnTexts());
    }

    [Fact]
    public void Wrapped_labels_break_between_words_to_fit()
    {
        var screen = new UiScreen("test");
        screen.Root.Add(new Label(new RectF(0, 0, 100, 200), "um dois tres quatro") { Wrap = true, FontSize = 20 });

        // At 10 pixels a character "um dois" takes 70 of the 100, adding "tres" would need 120,
        // and "tres quatro" would need 110, so both of those break.
        Assert.Equal(["um dois", "tres", "quatro"], screen.DrawnTexts());
    }

    [Fact]
    public void A_no_break_space_keeps_its_words_on_one_line_and_is_drawn_as_a_space()
    {
        // 10 px a character at size 20: "um dois" (70) fits in 100, "tres" would follow it on one line of 120.
        var screen = new UiScreen("test");
        screen.Root.Add(new Label(new RectF(0, 0, 100, 200), "um dois\u00A0tres quatro") { Wrap = true, FontSize = 20 });

        // "dois tres" counts as one word of 90 pixels: it fits alone but not after "um", which
        // would make 120. The break therefore moves before "dois", and the expected text has an
        // ordinary space.
        Assert.Equal(["um", "dois tres", "quatro"], screen.DrawnTexts());
    }

    [Fact]
    public void Centred_text_sits_in_the_middle_of_its_box()
    {
        var canvas = new RecordingCanvas();

        TextLayout.Draw(canvas, ["abcd"], new RectF(100, 100, 200, 50), 20, Orange, FontWeight.Regular, TextAlign.Center, VerticalAlign.Middle);

        // Four characters make a box of 40 by 20. Centred in 200 by 50 it starts at x = 100 + (200
        // - 40) / 2 = 180 and y = 100 + (50 - 20) / 2 = 115.
        Assert.Equal(new RectF(180, 115, 40, 20), canvas.Ops.Single().Rect);
    }

    [Fact]
    public void Clips_are_balanced_and_popups_draw_above_the_page()
    {
        var screen = new UiScreen("test");
        var panel = screen.Root.Add(new Panel(new RectF(0, 0, 480, 400)) { ClipChildren = true });
        var dropdown = panel.Add(new Picker(new RectF(10, 10, 200, 44), new RichLabel("x"), [new PickerEntry("a"), new PickerEntry("b")], null));
        // Added after the panel that holds the picker, so in plain tree order this label would be
        // drawn later than the open list.
        screen.Root.Add(new Label(new RectF(0, 500, 480, 40), "page"));
        dropdown.Open();

        var canvas = new RecordingCanvas();
        screen.Draw(canvas);

        // A depth of zero means that each clip pushed while drawing was popped again; one left
        // over would cut off whatever is drawn next.
        Assert.Equal(0, canvas.ClipDepth);
        var texts = canvas.Texts.ToList();
        Assert.True(texts.IndexOf("page") < texts.IndexOf("a"));
    }

    [Fact]
    public void A_3d_view_hands_its_scene_and_rectangle_to_the_canvas()
    {
        var screen = new UiScreen("test");
        var scene = new Scene3D { Background = Orange };
        screen.Root.Add(new SceneView3D(new RectF(0, 100, 480, 300), scene));

        var canvas = new RecordingCanvas();
        screen.Draw(canvas);

        // The recorded operation carries the scene's background as its colour, which ties it to
        // this scene as well as to the rectangle.
        Assert.Contains(new DrawOp("3d", new RectF(0, 100, 480, 300), Orange), canvas.Ops);
    }

    [Fact]
    public void A_mounted_part_moves_and_turns_with_its_transform()
    {
        var piece = new SceneObject("piece");
        var scene = new Scene3D();
        scene.Parts.Add(new Part3D(SolidShape.Cylinder, new Vector3(1, 4, 1), Orange) { Offset = new Vector3(0, 2, 0), Mount = piece.Transform });

        // The piece moves after the part is mounted, so the world matrix has to follow the
        // transform's present state. The offset first puts the centre at (10, 2, 0); a quarter
        // turn about the x axis through (10, 0, 0) then swings those 2 units from y into z.
        piece.Transform.Position = new Vector3(10, 0, 0);
        piece.Transform.RotateAround(new Vector3(10, 0, 0), World.Right, 90f);
        var world = scene.Solids.Single().World;

        var centre = Vector3.Transform(Vector3.Zero, world);
        Assert.Equal(10f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        // Only the distance is checked, so either direction of turn passes.
        Assert.Equal(2f, MathF.Abs(centre.Z), 3);
    }
}
