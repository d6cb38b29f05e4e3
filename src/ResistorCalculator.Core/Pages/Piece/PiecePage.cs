using System.Numerics;
using ResistorCalculator.App;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Piece;

/// <summary>"Pagina2": the resistor as a 3D piece that a one-finger drag turns, with what its bands read.</summary>
public static class PiecePage
{

    /// <summary>
    /// The camera: a little above the piece and far enough back that the leads stay in view whichever
    /// way the drag turns it (the piece spins about the world origin, where it lies).
    /// </summary>
    public static readonly SceneCamera Camera = new(new Vector3(0f, 2.3f, 7.03f), Vector3.Zero, Vector3.UnitY, 45f);

    public static void Build(SceneBuilder builder, PageContext context)
    {
        var piece = builder.CreateObject("peca");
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
        var column = new Column(area.Inset(12, 0, 12, 0));
        root.Add(new Label(column.Space(12).Take(36), context.TitleOf(screen.Name))
            { FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        // Six bands' names take two lines.
        root.Add(new Label(column.Space(2).Take(42), shown is null ? PieceCaption.Of(ResistorModel.DefaultBands, context.Texts) : PieceCaption.Of(shown, context.Texts))
            { Name = "leitura", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center, Wrap = true });

        var frame = column.Space(10).Take(520);
        root.Add(new Panel(frame, theme.Card) { Name = "moldura", CornerRadius = 16, Border = theme.Border });
        var scene = new Scene3D { Camera = Camera, Background = new Rgba32(0, 0, 0, 0) };
        scene.Parts.AddRange(ModelParts.Of(shown is null ? ResistorModel.Default : ResistorModel.Build(TintsOf(shown)), piece.Transform));
        root.Add(new SceneView3D(frame.Inflate(-6, -6), scene) { Name = "peca3d" });

        root.Add(new Label(column.Space(14).Take(28), context.Texts.PieceHint)
            { Name = "dica", FontSize = 18, Align = TextAlign.Center });
        root.Add(new Button(column.Space(12).Take(44, 200), context.Texts.PieceReset, () => Reset(piece.Transform))
            { Name = "reiniciar", FontSize = 17 });
    }

    private static void Reset(Transform3D transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
    }
}
