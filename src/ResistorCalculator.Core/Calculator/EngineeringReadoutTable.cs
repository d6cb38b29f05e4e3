namespace ResistorCalculator.Calculator;

/// <summary>How the engineering readout writes the significant digits.</summary>
public enum EngineeringReadoutForm
{
    /// <summary>The digits as written, a blank, then the suffix.</summary>
    Digits,
    /// <summary>The digits times a factor, a blank, then the suffix.</summary>
    Scaled,
    /// <summary>The digits followed by "0" and " Ω ± " (three- and four-band mode, ×10 only).</summary>
    AppendedZero,
}

/// <summary>One case of the engineering readout.</summary>
/// <param name="Form">How the digits are written.</param>
/// <param name="Suffix">The unit suffix: "", "0", "K", "M" or "G".</param>
/// <param name="Factor">The single-precision scale factor kept in <c>JuncaoCientico</c> (scaled form only).</param>
/// <param name="ExactFactor">The same factor exactly, used for the text shown (scaled form only).</param>
public sealed record EngineeringReadoutCase(EngineeringReadoutForm Form, string Suffix, float Factor, decimal ExactFactor)
{
    /// <summary>The digits as written with <paramref name="suffix"/>.</summary>
    public static EngineeringReadoutCase Digits(string suffix) => new(EngineeringReadoutForm.Digits, suffix, 1f, 1m);

    /// <summary>The digits scaled by a factor with <paramref name="suffix"/>.</summary>
    public static EngineeringReadoutCase Scaled(float factor, decimal exactFactor, string suffix) => new(EngineeringReadoutForm.Scaled, suffix, factor, exactFactor);

    /// <summary>The digits with one zero appended, suffix "0".</summary>
    public static readonly EngineeringReadoutCase AppendedZero = new(EngineeringReadoutForm.AppendedZero, "0", 1f, 1m);
}

/// <summary>The engineering-readout cases of one multiplier position code, per band-count mode.</summary>
/// <param name="Pospole">The multiplier position code.</param>
/// <param name="ThreeOrFour">The case for three- and four-band mode (two significant digits).</param>
/// <param name="Five">The case for five-band mode (three significant digits).</param>
/// <param name="Six">The case for six-band mode (three significant digits).</param>
public sealed record EngineeringReadoutRow(string Pospole, EngineeringReadoutCase ThreeOrFour, EngineeringReadoutCase Five, EngineeringReadoutCase Six)
{
    /// <summary>The case for band-count mode <paramref name="contValor"/>; null outside 3 to 6.</summary>
    public EngineeringReadoutCase? ForMode(int contValor) => contValor switch
    {
        3 or 4 => ThreeOrFour,
        5 => Five,
        6 => Six,
        _ => null,
    };
}

/// <summary>The engineering-readout table: for each multiplier position code, how the readout puts the value in its unit.</summary>
public static class EngineeringReadoutTable
{
    private static EngineeringReadoutCase Digits(string suffix) => EngineeringReadoutCase.Digits(suffix);
    private static EngineeringReadoutCase Hundredth(string suffix) => EngineeringReadoutCase.Scaled(0.01f, 0.01m, suffix);
    private static EngineeringReadoutCase Tenth(string suffix) => EngineeringReadoutCase.Scaled(0.1f, 0.1m, suffix);
    private static EngineeringReadoutCase Ten(string suffix) => EngineeringReadoutCase.Scaled(10f, 10m, suffix);

    /// <summary>The rows for "1" to "12", in that order.</summary>
    public static readonly IReadOnlyList<EngineeringReadoutRow> All =
    [
        new("1", Digits(""), Digits(""), Digits("")),
        new("2", EngineeringReadoutCase.AppendedZero, Hundredth("K"), Hundredth("K")),
        new("3", Tenth("K"), Tenth("K"), Tenth("K")),
        new("4", Digits("K"), Digits("K"), Digits("K")),
        new("5", Ten("K"), Hundredth("M"), Hundredth("M")),
        new("6", Tenth("M"), Tenth("M"), Tenth("M")),
        new("7", Digits("M"), Digits("M"), Digits("M")),
        new("8", Ten("M"), Hundredth("G"), Hundredth("G")),
        new("9", Tenth("G"), Tenth("G"), Tenth("G")),
        new("10", Digits("G"), Digits("G"), Digits("G")),
        new("11", Hundredth(""), Hundredth(""), Hundredth("")),
        new("12", Tenth(""), Tenth(""), Tenth("")),
    ];

    /// <summary>The row of <paramref name="pospole"/>, or null when it names no multiplier.</summary>
    public static EngineeringReadoutRow? Find(string? pospole)
    {
        foreach (var row in All)
        {
            if (row.Pospole == pospole) return row;
        }
        return null;
    }
}
