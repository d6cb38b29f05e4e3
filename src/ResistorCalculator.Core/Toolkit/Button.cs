using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>
/// A push button: text, a colour swatch, or both. It clicks when the pointer goes down and comes
/// back up inside it; a release elsewhere, a hidden or disabled button never clicks.
/// </summary>
public class Button : Control
{

    /// <summary>Creates a button with fixed text.</summary>
    public Button(RectF bounds, string text, Action? onClick) : base(bounds)
    {
        Text = text;
        Clicked = onClick;
    }

    /// <summary>Creates a button whose caption is whatever <paramref name="text"/> holds when drawn.</summary>
    public Button(RectF bounds, TextElement text, Action? onClick) : this(bounds, "", onClick) => TextSource = text;

    /// <summary>Creates a button whose face is the tint of <paramref name="swatch"/>.</summary>
    public Button(RectF bounds, ImageElement swatch, Action? onClick) : this(bounds, "", onClick) => Swatch = swatch;

    /// <summary>The fixed caption, used when <see cref="TextSource"/> is null.</summary>
    public string Text { get; set; }

    /// <summary>A bound caption, or null.</summary>
    public TextElement? TextSource { get; set; }

    /// <summary>A caption worked out when drawn, or null; it comes before <see cref="TextSource"/> and <see cref="Text"/>.</summary>
    public Func<string>? CaptionSource { get; set; }

    /// <summary>
    /// A bound colour: without a caption it fills the whole face, with one it is a square before the caption.
    /// It shows while the image is enabled and its tint has alpha above 0.
    /// </summary>
    public ImageElement? Swatch { get; set; }

    /// <summary>When set and true, the button is marked as the current choice: a ring around it and a check mark on a swatch.</summary>
    public Func<bool>? Selected { get; set; }

    /// <summary>True when the swatch is a metal (gold, silver) and is drawn with a sheen.</summary>
    public bool Metallic { get; set; }

    /// <summary>True while the button is marked as the current choice.</summary>
    public bool IsSelected => Selected?.Invoke() ?? false;

    /// <summary>Called on a click.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Caption size; null uses the theme's size.</summary>
    public float? FontSize { get; set; }

    /// <summary>Caption colour; null uses the theme's text colour.</summary>
    public Rgba32? TextColor { get; set; }

    /// <summary>Face colour instead of the theme's surface, or null.</summary>
    public Rgba32? Fill { get; set; }

    /// <summary>The caption's face.</summary>
    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>The caption shown now.</summary>
    public string Caption => CaptionSource?.Invoke() ?? TextSource?.Text ?? Text;

    /// <inheritdoc />
    public override string? DisplayText => Caption.Length > 0 ? Caption : null;

    /// <inheritdoc />
    protected override void OnActivated() => Clicked?.Invoke();

    /// <inheritdoc />
    protected override bool IsActivationKey(Key key) => key is Key.Space or Key.Enter;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        var face = FaceBounds;
        var radius = MathF.Min(theme.CornerRadius, MathF.Min(face.Width, face.Height) / 2f);
        var caption = Caption;
        var swatch = Swatch is { Enabled: true, Tint.A: > 0 } image ? image.Tint : (Rgba32?)null;

        if (caption.Length == 0 && swatch is { } faceColor)
        {
            var enabled = Enabled;
            ResistorCalculator.Toolkit.Swatch.Draw(canvas, face, radius, enabled ? faceColor : Dim(faceColor), Metallic && enabled);
            if (IsPressed) canvas.FillRoundedRect(face, radius, new Rgba32(0, 0, 0, 80));
            if (IsHovered || IsPressed) canvas.StrokeRoundedRect(face, radius, 2f, theme.Text);
            if (!enabled)
            {
                // Struck through, so that an entry that does nothing now reads as unavailable without relying on colour.
                var inner = face.Inflate(-4f, -4f);
                canvas.DrawLine(new Vector2(inner.X, inner.Bottom), new Vector2(inner.Right, inner.Y), 2f, ResistorCalculator.Toolkit.Swatch.Outline);
            }
            if (IsSelected)
            {
                canvas.StrokeRoundedRect(face.Inflate(4f, 4f), radius + 4f, 2.5f, theme.Text);
                ResistorCalculator.Toolkit.Swatch.DrawCheck(canvas, face, faceColor);
            }
            return;
        }

        var fill = Fill is { } custom
            ? (IsPressed ? Shade(custom, 0.8f) : IsHovered ? Shade(custom, 1.15f) : custom)
            : FaceColor(theme, IsPressed);
        canvas.FillRoundedRect(face, radius, Enabled ? fill : Dim(fill));
        canvas.StrokeRoundedRect(face, radius, 1f, theme.Border);

        var textBox = face.Inflate(-theme.Padding / 2f, 0f);
        if (swatch is { } chip)
        {
            var side = MathF.Min(face.Height - 16f, 28f);
            var chipRect = new RectF(face.X + theme.Padding, face.Center.Y - side / 2f, side, side);
            canvas.FillRoundedRect(chipRect, 4f, chip);
            canvas.StrokeRoundedRect(chipRect, 4f, 1f, theme.Border);
            textBox = new RectF(chipRect.Right + theme.Padding / 2f, face.Y, face.Right - chipRect.Right - theme.Padding, face.Height);
        }
        if (caption.Length == 0) return;
        var size = FitSize(canvas, caption, FontSize ?? theme.FontSize, textBox.Width);
        var color = TextColor ?? theme.Text;
        TextLayout.Draw(canvas, TextLayout.Lines(canvas, caption, size, Weight, null), textBox, size,
            Enabled ? color : Dim(color), Weight, swatch is null ? TextAlign.Center : TextAlign.Left, VerticalAlign.Middle);
    }

    /// <summary>
    /// The caption's size, made smaller in whole steps while a one-line caption is wider than its box, so that a
    /// caption longer in one language than in another still fits its button; never below 70 % of the size asked for.
    /// </summary>
    private float FitSize(ICanvas canvas, string caption, float size, float width)
    {
        if (caption.Contains('\n', StringComparison.Ordinal)) return size;
        var smallest = MathF.Ceiling(size * 0.7f);
        while (size > smallest && canvas.MeasureText(caption, size, Weight).X > width) size = MathF.Floor(size - 1f);
        return size;
    }

    private static Rgba32 Shade(Rgba32 c, float factor) => new(
        (byte)Math.Clamp(c.R * factor, 0f, 255f), (byte)Math.Clamp(c.G * factor, 0f, 255f),
        (byte)Math.Clamp(c.B * factor, 0f, 255f), c.A);
}
