/*
 * Runs the samples page in a session harness, through clicks on its picker and buttons, and checks
 * the two texts and the tinted image over its checkerboard. Each test builds its own session and
 * opens the page, but the steps inside a test build on each other: what one choice or click leaves
 * behind is what the next is checked against.
 */
using ResistorCalculator.Pages;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Samples;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Toolkit;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages;

[Collection(AdsCollection.Name)]
public sealed class SamplesPageTests
{
    private static readonly Rgba32 Brown = new(139, 69, 19, 255);

    private readonly SessionHarness _app = new SessionHarness().StartPastInterstitial();

    public SamplesPageTests() => _app.Open(ScenePages.Pagina4);

    private string Output => _app.Find<Label>(SamplesScreen.Output).Text;

    private string Testoteste => _app.Find<Label>(SamplesScreen.Number).Text;

    /// <summary>
    /// Opens the picker and clicks the row at the entry's index in SamplesPage.Entries, so the rows
    /// must be in that order. The caption check confirms that the intended row was hit.
    /// </summary>
    private void Choose(string entry)
    {
        var dropdown = _app.Find<Picker>(SamplesScreen.Dropdown);
        _app.Click(dropdown);
        var list = Assert.IsType<PickerList>(dropdown.List);
        _app.Click(list.RowBounds(SamplesPage.Entries(UiTexts.Portuguese).ToList().IndexOf(entry)).Center);
        Assert.Equal(entry, dropdown.Caption.Text);
    }

    [Fact]
    public void Entries_write_both_texts_or_leave_them_and_the_button_writes_only_output()
    {
        Assert.Equal(UiTexts.Portuguese.SamplePrompt, _app.Find<Picker>(SamplesScreen.Dropdown).Caption.Text);

        Choose("Minecraft");
        Assert.Equal(("I LOVE MINECRAFT", "0"), (Output, Testoteste));
        Choose("Outro");
        Assert.Equal(("I LOVE MINECRAFT", "0"), (Output, Testoteste));
        Choose("Nenhum");
        Assert.Equal(("I LOVE MINECRAFT", "0"), (Output, Testoteste));
        Choose("Cinco");
        Assert.Equal(("5", "5"), (Output, Testoteste));
        // Moves both texts off "5", so the button's write to the output shows and so does the
        // number it leaves alone.
        Choose("Fortnite");
        Assert.Equal(("I LOVE FORTNITE", "1"), (Output, Testoteste));

        _app.Click(_app.Find<Button>(SamplesScreen.Botao));

        Assert.Equal(("5", "1"), (Output, Testoteste));
        Choose("CS:GO");
        Assert.Contains("I LOVE CS:GO", _app.Screen.DrawnTexts());
    }

    [Fact]
    public void The_tint_buttons_make_the_image_brown_or_let_the_checkerboard_show()
    {
        var image = _app.Find<ImageView>(SamplesScreen.Image);
        var board = _app.Find<Checkerboard>(SamplesScreen.Checkerboard);
        Assert.Equal(board.Bounds, image.Bounds);
        var drawOrder = _app.Screen.Root.DescendantsAndSelf().ToList();
        Assert.True(drawOrder.IndexOf(board) < drawOrder.IndexOf(image), "the checkerboard lies under the image");

        _app.Click(_app.Find<Button>(SamplesScreen.Botao2));
        Assert.Equal(Brown, image.Image.Tint);
        Assert.Contains(Drawn(), op => op.Color == Brown && op.Rect == image.Bounds);

        _app.Click(_app.Find<Button>(SamplesScreen.Botao3));
        Assert.False(image.Draws);
        // 69 is the green part of Brown, so this looks for a brown fill and lets the
        // checkerboard's drawing in the same rectangle pass.
        Assert.DoesNotContain(Drawn(), op => op.Rect == image.Bounds && op.Kind == "fill" && op.Color.G == 69);

        _app.Click(_app.Find<Button>(SamplesScreen.Botao2));
        Assert.True(image.Draws);
    }

    /// <summary>
    /// Draws onto a new canvas each time, so the operations come from a single pass and none from
    /// before a click.
    /// </summary>
    private List<DrawOp> Drawn()
    {
        var canvas = new RecordingCanvas();
        _app.Screen.Draw(canvas);
        return canvas.Ops;
    }
}
