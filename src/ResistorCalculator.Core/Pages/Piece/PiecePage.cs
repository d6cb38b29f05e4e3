using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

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

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var piece = builder.CreateObject("piece");
        piece.Add(new GirarPeca());
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, context, piece));
    }

    /// <summary>The tints of <paramref name="reading"/>'s bands as the model draws them (white, which has no tint, as white).</summary>
    public static IReadOnlyList<Rgba32> TintsOf(BandReading reading) =>
        [.. reading.Colors.Select(code => Palette.Of(code).Tint ?? Rgba32.White)];

    // The piece shows the resistor the calculator last showed; before any, the default piece.
    private static void Fill(UiScreen screen, RectF area, PageContext context, SceneObject piece)
    {
        var shown = context.Resistor.Last;
        var root = screen.Root;
        var theme = screen.Theme;
        // A wide window gives the piece the left of the page at full height and stacks its words and button beside it.
        var wide = new WideLayout(root);
        var content = PageLayout.WideContent;
        var frameWide = new RectF(Margin, content.Y + 10, FrameWideWidth, content.Height - 20);
        var sideArea = new RectF(frameWide.Right + 16, frameWide.Y, content.Right - Margin - frameWide.Right - 16, frameWide.Height);
        var side = new Column(sideArea);
        // The words and the button stay together beside the middle of the piece.
        var rows = wide.OnlyWide(root.Add(new CentredRows(sideArea) { Name = "piece.column" }));
        var column = new Column(area.Inset(Margin, 0, Margin, 0));
        rows.AddRow(0, wide.Place(root.Add(new Label(column.Space(12).Take(36), context.TitleOf(screen.Name))
            { FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center }), side.Take(36)));
        // Six bands' names take two lines, here and in the column beside a wide piece.
        rows.AddRow(12, wide.Place(root.Add(new Label(column.Space(2).Take(42), shown is null ? PieceCaption.Of(ResistorModel.DefaultBands, context.Texts) : PieceCaption.Of(shown, context.Texts))
            { Name = "reading", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center, Wrap = true, VerticalAlign = VerticalAlign.Top }),
            side.Space(12).Take(42)));

        var frame = column.Space(10).Take(520);
        wide.Place(root.Add(new Panel(frame, theme.Card) { Name = "frame", CornerRadius = 16, Border = theme.Border }), frameWide);
        var scene = new Scene3D { Camera = Camera, Background = new Rgba32(0, 0, 0, 0) };
        scene.Parts.AddRange(ModelParts.Of(shown is null ? ResistorModel.Default : ResistorModel.Build(TintsOf(shown)), piece.Transform));
        wide.Place(root.Add(new SceneView3D(frame.Inflate(-6, -6), scene) { Name = "piece3d", FitRadius = Reach }), frameWide.Inflate(-6, -6));

        rows.AddRow(24, wide.Place(root.Add(new Label(column.Space(14).Take(28), context.Texts.PieceHint)
            { Name = "hint", FontSize = 18, Align = TextAlign.Center }), side.Space(24).Take(28)));
        rows.AddRow(12, wide.Place(root.Add(new Button(column.Space(12).Take(44, 200), context.Texts.PieceReset, () => Reset(piece.Transform))
            { Name = "reset", FontSize = 17 }), side.Space(12).Take(44, 200)));
        wide.Attach(screen, PageLayout.WideSize);
    }

    private static void Reset(Transform3D transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
    }
}
