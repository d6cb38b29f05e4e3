/*
 * Checks two sample classes without a page or session: a dropdown handler that writes a pair of
 * texts for some indexes and leaves them alone for others, and buttons that write a text or tint
 * an image. The labels start with a marker text, so one that was not written can be told from one
 * that was.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Samples;

namespace ResistorCalculator.Tests.Pages.Samples;

public sealed class SampleWidgetTests
{
    private const string Untouched = "untouched";

    private readonly DropDown _dropDown = new()
    {
        output = new RichLabel(Untouched),
        Testoteste = new TextElement(Untouched),
    };

    private readonly NewBehaviourScript _buttons = new() { CorBtn1 = new ImageElement() };

    /// <summary>
    /// Indexes 3 and 4 lie between entries that write, yet change nothing. Negative and too large
    /// indexes, up to the limits of int, must be ignored rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0, "I LOVE MINECRAFT", "0")]
    [InlineData(1, "I LOVE FORTNITE", "1")]
    [InlineData(2, "I LOVE CS:GO", "2")]
    [InlineData(5, "5", "5")]
    [InlineData(3, Untouched, Untouched)]
    [InlineData(4, Untouched, Untouched)]
    [InlineData(6, Untouched, Untouched)]
    [InlineData(-1, Untouched, Untouched)]
    [InlineData(-5, Untouched, Untouched)]
    [InlineData(int.MinValue, Untouched, Untouched)]
    [InlineData(int.MaxValue, Untouched, Untouched)]
    public void A_dropdown_entry_writes_its_texts_or_nothing(int index, string output, string number)
    {
        _dropDown.HandleInputData(index);

        Assert.Equal(output, _dropDown.output.Text);
        Assert.Equal(number, _dropDown.Testoteste.Text);
    }

    [Fact]
    public void An_entry_without_texts_keeps_what_the_previous_entry_wrote()
    {
        _dropDown.HandleInputData(2);
        _dropDown.HandleInputData(4);

        Assert.Equal("I LOVE CS:GO", _dropDown.output.Text);
        Assert.Equal("2", _dropDown.Testoteste.Text);
    }

    [Fact]
    public void The_button_writes_five_into_the_main_label_only()
    {
        // Entry 1 fills both labels first, so the unchanged "1" shows that the button left the
        // second label alone.
        _dropDown.HandleInputData(1);

        _dropDown.Botao();

        Assert.Equal("5", _dropDown.output.Text);
        Assert.Equal("1", _dropDown.Testoteste.Text);
    }

    [Fact]
    public void The_two_buttons_tint_the_image_transparent_and_back_to_opaque_brown()
    {
        _buttons.Botao3();
        // Red and alpha drop to zero while green and blue keep brown's values, so Botao2 has to
        // restore both red and alpha.
        Assert.Equal(new Rgba32(0, 69, 19, 0), _buttons.CorBtn1.Tint);

        _buttons.Botao2();
        Assert.Equal(new Rgba32(139, 69, 19, 255), _buttons.CorBtn1.Tint);

        _buttons.Botao3();
        Assert.Equal(0, _buttons.CorBtn1.Tint.A);
    }
}
