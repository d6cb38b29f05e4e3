using System.Numerics;
using ResistorCalculator.App;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Piece;

/// <summary>"Pagina2": the resistor as a 3D piece that a one-finger drag turns, with what its bands read.</summary>
public static class PiecePage
{
    /// <summary>The hint under the view.</summary>
    public const string Hint = "Arraste para girar a peça";

    /// <summary>
    /// The camera: a little above the piece and far enough back that the leads stay in view whichever
    /// way the drag turns it (the piece spins about the world origin, where it lies).
    /// </summary>
    public static readonly SceneCamera Camera = new(new Vector3(0f, 2.3f, 7.03f), Vector3.Zero, Vector3.UnitY, 45f);

    private static readonly Rgba32 ViewFill = new(30, 33, 42, 255);

    /// <summary>Builds the scene.</summary>
    public static void Build(SceneBuilder builder, PageContext context)
    {
        var piece = builder.CreateObject("peca");
        piece.Add(new GirarPeca());
        PageFrame.Build(builder, context, (screen, area) => Fill(screen, area, context.Texts, piece));
    }

    private static void Fill(UiScreen screen, RectF area, UiTexts texts, SceneObject piece)
    {
        var root = screen.Root;
        var theme = screen.Theme;
        root.Add(new Label(new RectF(12, area.Y + 12, area.Width - 24, 36), PageInfo.Of(screen.Name).Title(texts))
            { FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        root.Add(new Label(new RectF(12, area.Y + 50, area.Width - 24, 26), PieceCaption.Of(ResistorModel.DefaultBands))
            { Name = "leitura", FontSize = 17, Color = theme.TextMuted, Align = TextAlign.Center });

        var frame = new RectF(12, area.Y + 86, area.Width - 24, 520);
        root.Add(new Panel(frame, ViewFill) { Name = "moldura", CornerRadius = 16, Border = theme.Border });
        var scene = new Scene3D { Camera = Camera, Background = new Rgba32(0, 0, 0, 0) };
        scene.Parts.AddRange(ModelParts.Of(ResistorModel.Default, piece.Transform));
        root.Add(new SceneView3D(frame.Inflate(-6, -6), scene) { Name = "peca3d" });

        root.Add(new Label(new RectF(12, frame.Bottom + 14, area.Width - 24, 28), Hint)
            { Name = "dica", FontSize = 18, Align = TextAlign.Center });
        root.Add(new Button(new RectF((area.Width - 200) / 2, frame.Bottom + 54, 200, 44), "Posição inicial", () => Reset(piece.Transform))
            { Name = "reiniciar", FontSize = 17 });
    }

    private static void Reset(Transform3D transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
    }
}
