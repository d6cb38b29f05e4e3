using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages.Samples;

/// <summary>Sample dropdown: writes fixed texts into two labels for some entries and for a button.</summary>
public sealed class DropDown : Component
{
    private const string ButtonText = "5";

    private static readonly IReadOnlyDictionary<int, (string Output, string Number)> Entries =
        new Dictionary<int, (string, string)>
        {
            [0] = ("I LOVE MINECRAFT", "0"),
            [1] = ("I LOVE FORTNITE", "1"),
            [2] = ("I LOVE CS:GO", "2"),
            [5] = ("5", "5"),
        };

    /// <summary>Label that receives the main text; bound by the scene before the first call.</summary>
    public RichLabel output = null!;

    /// <summary>Plain text that receives the entry's number; bound by the scene before the first call.</summary>
    public TextElement Testoteste = null!;

    /// <summary>Handles the choice of the dropdown entry at zero-based <paramref name="val"/>;
    /// entries without a text leave both labels unchanged.</summary>
    public void HandleInputData(int val)
    {
        if (!Entries.TryGetValue(val, out var entry)) return;
        output.SetText(entry.Output);
        Testoteste.SetText(entry.Number);
    }

    /// <summary>Sets <see cref="output"/> to "5"; <see cref="Testoteste"/> keeps its text.</summary>
    public void Botao() => output.SetText(ButtonText);
}
