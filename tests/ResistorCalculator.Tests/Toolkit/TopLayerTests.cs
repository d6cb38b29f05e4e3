/*
 * Draws a modal cover with a close button in the top layer for several window sizes, then clicks
 * where the caption was drawn. Fit must come before drawing, since it sets the layout and returns
 * the viewport whose visible part is the yardstick.
 */
using System.Numerics;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Toolkit;

/// <summary>A modal widget on the top layer (an interstitial ad) in windows of every shape: always inside what the window shows.</summary>
public class TopLayerTests
{
    [Theory]
    [InlineData(480, 854)]
    [InlineData(304, 540)]
    [InlineData(200, 900)]
    [InlineData(1280, 720)]
    public void The_top_layer_is_drawn_inside_the_visible_part_of_the_screen_and_takes_clicks_where_it_is_drawn(int width, int height)
    {
        var screen = new UiScreen("t") { LandscapeSize = new Vector2(960, 540) };
        var clicks = 0;
        screen.TopLayer.Add(new ModalCover()).Add(new Button(new RectF(380, 10, 96, 48), "Fechar", () => clicks++));
        var viewport = screen.Fit(width, height);

        var canvas = new RecordingCanvas();
        screen.Draw(canvas);
        var caption = canvas.Ops.Last(o => o.Kind == "text" && o.Text == "Fechar").Rect;
        var visible = viewport.Visible;
        Assert.True(caption.X >= visible.X && caption.Right <= visible.Right + 0.5f && caption.Y >= visible.Y && caption.Bottom <= visible.Bottom + 0.5f,
            $"the close caption at {caption} lies outside the visible {visible}");

        // The point comes from the drawn caption, not the button's own bounds, so drawing and hit
        // testing have to agree on any shift of the layer.
        screen.Click(new Vector2(caption.X + caption.Width / 2f, caption.Y + caption.Height / 2f));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Fills the 480 by 854 portrait design and changes nothing but modality.
    /// </summary>
    private sealed class ModalCover() : Widget(new RectF(0, 0, 480, 854))
    {
        public override bool IsModal => true;
    }
}
