using System.Globalization;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Runs a test body under another current culture and restores the previous one.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    /// <summary>A culture whose decimal separator is a comma.</summary>
    public static CultureScope CommaCulture() => new("pt-BR");

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
