using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Piece;

/// <summary>"Pagina2": the resistor as a 3D piece that a one-finger drag turns, with what its bands read.</summary>
public static class PiecePage
{

    /// <summary>
    /// The camera's line of sight: a little above the piece, looking at the world origin, about which the drag spins
    /// it. The view moves the eye along this line to frame <see cref="Reach"/> in whatever shape of frame it has.
    /// </summary>
    public static readonly SceneCamera Camera = new(new Vector3(0f, 2.3f, 7.03f), Vector3.Zero, Vector3.UnitY, 45f);

    /// <summary>How far from the origin the piece reaches, a lead's tip, wherever the drag turns it: the ball the view frames.</summary>
    public const float Reach = ResistorModel.LeadHalfLength + ResistorModel.LeadRadius;

    private const float Margin = 12;

    // The piece's frame in a wide window: the page's height, and a quarter wider, so the ball the piece turns in fills
    // its height and the piece at rest most of its width; the column beside it takes the rest.
    private const float FrameWideWidth = 520;

    // The frame's height in the portrait page, under the title and the reading.
    private const float FrameHeight = 520;

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var piece = builder.CreateObject("piece");
        piece.Add(new GirarPeca());
        PageFrame.Build(builder, context, screen => Fill(screen, context, piece));
    }

    /// <summary>The tints of <paramref name="reading"/>'s bands as the model draws them (white, which has no tint, as white).</summary>
    public static IReadOnlyList<Rgba32> TintsOf(BandReading reading) =>
        [.. reading.Colors.Select(code => Palette.Of(code).Tint ?? Rgba32.White)];

    // The piece shows the resistor the calculator last showed; before any, the default piece.
    private static Widget Fill(UiScreen screen, PageContext context, SceneObject piece)
    {
        var shown = context.Resistor.Last;
        var theme = screen.Theme;
        // A wide window gives the piece the left of the page at full height and stands its words and button beside its middle.
        var page = new FoldingColumns { Name = "piece.page", Padding = new Edges(Margin, 10), Spacing = 10, ColumnWidths = [Extent.Fixed(FrameWideWidth), Extent.Fill()] };
        page.Add(new Label(new RectF(0, 0, 0, 36), context.TitleOf(screen.Name)) { FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center },
            column: 1);
        // Six bands' names take two lines, here and in the column beside a wide piece.
        page.Add(new Label(new RectF(0, 0, 0, 42), shown is null ? PieceCaption.Of(ResistorModel.DefaultBands, context.Texts) : PieceCaption.Of(shown, context.Texts))
        { Name = "reading", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center, Wrap = true, VerticalAlign = VerticalAlign.Top }, column: 1);

        var frame = page.Add(new Layers { Name = "frame", Fill = theme.Card, CornerRadius = 16, Border = theme.Border, Padding = new Edges(6) },
            column: 0, folded: Extent.Fixed(FrameHeight), wide: Extent.Fill());
        var scene = new Scene3D { Camera = Camera, Background = new Rgba32(0, 0, 0, 0) };
        scene.Parts.AddRange(ModelParts.Of(shown is null ? ResistorModel.Default : ResistorModel.Build(TintsOf(shown)), piece.Transform));
        frame.Add(new SceneView3D(default, scene) { Name = "piece3d", FitRadius = Reach });

        page.Add(new Label(new RectF(0, 0, 0, 28), context.Texts.PieceHint) { Name = "hint", FontSize = 18, Align = TextAlign.Center }, column: 1);
        page.Add(new Button(new RectF(0, 0, 200, 44), context.Texts.PieceReset, () => Reset(piece.Transform)) { Name = "reset", FontSize = 17 },
            column: 1, align: Align.Centre);
        return page;
    }

    private static void Reset(Transform3D transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
    }
}
