/*
 * Drives the dropdown handlers by index and checks them against the buttons, which serve as the
 * reference. A valid entry must leave the same state and views as the button of its colour, and an
 * entry that does not apply must leave everything untouched. Both theories cover all six bands in
 * every mode from 3 to 6.
 */
namespace ResistorCalculator.Tests.Calculator;

public sealed class PickerTests
{
    private static readonly int[] Modes = [3, 4, 5, 6];

    /// <summary>
    /// For each band and mode this takes the indexes just outside the list at both ends, plus the
    /// integer extremes. Band 1 has nine entries, so its first index past the end is 9.
    /// </summary>
    public static TheoryData<int, int, int> InvalidIndexes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var mode in Modes)
        {
            for (var band = 1; band <= 6; band++)
            {
                foreach (var index in new[] { -1, ColourMeanings.Entries(band).Length, int.MinValue, int.MaxValue })
                {
                    data.Add(band, index, mode);
                }
            }
        }
        // Black on band 2 cannot be the first digit, so its entry does nothing with two digit bands.
        data.Add(2, 0, 3);
        data.Add(2, 0, 4);
        return data;
    }

    [Theory]
    [MemberData(nameof(InvalidIndexes))]
    public void An_entry_outside_the_dropdown_changes_nothing(int band, int index, int mode)
    {
        var calculator = Calculators.StartedIn(mode);
        // Move away from the defaults so that a stray reset or choice would show.
        calculator.Cor3_Br();
        calculator.Cor4_Ouro();
        calculator.Cor5_Az();
        calculator.Cor6_Lj();
        var before = Snapshot.Of(calculator);

        Handlers.Picker(band)(calculator, index);

        before.AssertUnchanged(Snapshot.Of(calculator));
    }

    /// <summary>
    /// Black on band 2 with 3 or 4 bands is included too: it does nothing there, and the button has
    /// to do nothing as well.
    /// </summary>
    public static TheoryData<int, int, int> Entries()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var mode in Modes)
        {
            for (var band = 1; band <= 6; band++)
            {
                for (var index = 0; index < ColourMeanings.Entries(band).Length; index++) data.Add(band, index, mode);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_does_what_the_button_of_its_colour_does(int band, int index, int mode)
    {
        // Two calculators start alike, so any difference afterwards comes from the way the colour
        // was chosen.
        var byButton = Calculators.StartedIn(mode);
        var byDropdown = Calculators.StartedIn(mode);
        var testotesteBefore = byDropdown.Testoteste.Text;

        Handlers.For(band, ColourMeanings.Entries(band)[index]).Press(byButton);
        Handlers.Picker(band)(byDropdown, index);

        var afterButton = Snapshot.Of(byButton);
        var afterDropdown = Snapshot.Of(byDropdown);
        Assert.Equal(afterButton.State, afterDropdown.State);
        // The diagnostic text may differ between dropdown and button, so it is removed from both
        // sides here and checked by itself below.
        Assert.Equal(
            afterButton.Views.Remove(nameof(byButton.Testoteste)),
            afterDropdown.Views.Remove(nameof(byDropdown.Testoteste)));
        // Only the first two band-4 entries write the diagnostic text.
        var expectedTestoteste = (band, index) switch
        {
            (4, 0) => "0",
            (4, 1) => "1",
            _ => testotesteBefore,
        };
        Assert.Equal(expectedTestoteste, byDropdown.Testoteste.Text);
    }
}
