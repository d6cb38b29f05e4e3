using ResistorCalculator.Resistors;

namespace ResistorCalculator.Calculator;

/// <summary>
/// The short codes that name the band handlers (<c>Cor&lt;n&gt;_&lt;code&gt;</c>) and the band image references
/// (<c>C&lt;n&gt;_&lt;code&gt;</c>) of the calculator, one for each <see cref="BandColour"/>.
/// </summary>
public static class ColourCodes
{
    private static readonly string[] Codes = ["Pt", "Mr", "Vm", "Lj", "Am", "Vd", "Az", "Rx", "Cz", "Br", "Ouro", "Prata"];

    /// <summary>The code of <paramref name="colour"/>: "Pt" for black, "Ouro" for gold.</summary>
    public static string Of(BandColour colour) => Codes[(int)colour];

    /// <summary>The colour that <paramref name="code"/> names; null when it names none.</summary>
    public static BandColour? Parse(string code)
    {
        var index = Array.IndexOf(Codes, code);
        return index < 0 ? null : (BandColour)index;
    }
}
