using System.Numerics;
using ResistorCalculator.Toolkit;
using ResistorCalculator.Toolkit.Layout;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// The colour-blind captions under the drawing: one cell a band the resistor has, side by side across the drawing's
/// width in the stripes' order, each joined to its stripe by a thin line. Stripes stand closer than a caption is
/// wide ("×10 k", "vermelho"), so a caption under its own stripe would run into its neighbour; cells of equal width
/// never do. The row keeps its height while the captions are off, so turning them on moves nothing.
/// </summary>
internal sealed class StripeCaptions : HStack
{
    /// <summary>The room above the captions where the lines from the stripes run.</summary>
    public const float LeaderRoom = 8f;

    /// <summary>The captions' size: two lines a band, each whole in its cell at the design's size and readable from a distance.</summary>
    public const float CaptionSize = 13f;

    // A caption's two lines: what the band means and its colour.
    private const int Lines = 2;

    private readonly ResistorDrawing _drawing;
    private readonly List<(int Band, Label Caption)> _captions = [];

    public StripeCaptions(ResistorDrawing drawing) : base()
    {
        _drawing = drawing;
        Spacing = 4f;
        Padding = new Edges(12f, LeaderRoom, 12f, 0f);
    }

    /// <summary>Adds band <paramref name="band"/>'s caption, after those of the bands before it.</summary>
    public Label AddCaption(int band, Label caption)
    {
        caption.HiddenWhen = _drawing.AbsentWhen(band);
        _captions.Add((band, Add(caption, Extent.Fill())));
        return caption;
    }

    /// <inheritdoc />
    public override Vector2 Measure(TextMeasure measure, float width)
    {
        var asked = base.Measure(measure, width);
        return asked with { Y = MathF.Max(asked.Y, LeaderRoom + MathF.Ceiling(Lines * CaptionSize * TextLayout.LineSpacing)) };
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        base.OnDraw(canvas, theme);
        foreach (var (band, caption) in _captions)
        {
            if (!caption.IsShownInTree || _drawing.StripeOf(band) is not { } stripe) continue;
            var top = new Vector2(caption.Bounds.Center.X, caption.Bounds.Y - 1f);
            canvas.DrawLine(new Vector2(stripe.Center.X, stripe.Bottom + 2f), top, 1f, theme.TextMuted);
        }
    }
}
