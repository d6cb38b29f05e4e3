using System.Numerics;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Ads;

/// <summary>
/// Draws the ads on a screen's top layer, above the page and its popups: the bottom banner and,
/// while one is shown, the interstitial over the whole window. It takes the pointer only where an
/// ad is on screen, and while the interstitial is shown every input: Escape closes it, as its close
/// button does.
/// </summary>
public sealed class AdLayerWidget : Widget
{
    private readonly IAdOverlay _ads;
    private readonly UiTexts _texts;
    private bool _pressed;

    /// <summary>Creates the layer over the whole design, with the words of <paramref name="texts"/>.</summary>
    public AdLayerWidget(IAdOverlay ads, UiTexts texts) : base(DesignSize.Bounds)
    {
        _ads = ads;
        _texts = texts;
        Name = "ads";
    }

    /// <inheritdoc />
    public override bool TakesPointer => _ads.IsInterstitialShown || _ads.ReservedBottomHeight > 0;

    /// <inheritdoc />
    public override bool IsModal => _ads.IsInterstitialShown;

    /// <inheritdoc />
    public override RectF HitRect => _ads.IsInterstitialShown ? DesignSize.Bounds : Across(ToRect(AdLayout.BannerStrip));

    /// <inheritdoc />
    public override string? DisplayText => _ads.IsInterstitialShown ? _texts.CloseAd : null;

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        foreach (var element in _ads.Elements(_texts))
        {
            // The strip runs across the whole screen, however wide; the banner keeps its own size in its middle.
            var rect = element.Bounds == AdLayout.BannerStrip ? Across(ToRect(element.Bounds)) : ToRect(element.Bounds);
            canvas.FillRect(rect, element.Fill);
            if (element.Text.Length == 0) continue;
            var size = canvas.MeasureText(element.Text, element.FontSize, FontWeight.Bold);
            canvas.DrawText(element.Text, new Vector2(rect.X + (rect.Width - size.X) / 2, rect.Y + (rect.Height - size.Y) / 2),
                element.FontSize, element.TextColor, FontWeight.Bold);
        }
    }

    /// <inheritdoc />
    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Key == Key.Escape) _ads.CloseInterstitial();
        return _ads.IsInterstitialShown || key.Key == Key.Escape;
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(Vector2 position) => _pressed = true;

    /// <inheritdoc />
    protected internal override void OnPointerCancel() => _pressed = false;

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position)
    {
        if (_pressed) _ads.HandlePress(position.X, position.Y);
        _pressed = false;
    }

    private RectF Across(RectF strip) =>
        Screen is { } screen ? strip with { X = screen.TopLayerExtent.X, Width = screen.TopLayerExtent.Width } : strip;

    private static RectF ToRect(OverlayRect r) => new(r.X, r.Y, r.Width, r.Height);
}
