using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>The app's texts in Brazilian Portuguese.</summary>
internal sealed class PortugueseTexts : UiTexts
{
    public override Language Language => Language.Portuguese;

    public override string LanguageName => "Português";

    public override string AppName => "Calculadora de Resistores";

    public override string AppDescription =>
        "Descubra o valor de um resistor pelas faixas coloridas: escolha de 3 a 6 faixas, clique nas cores " +
        "e veja a resistência, a tolerância e o coeficiente de temperatura. A tabela de cores e o resistor " +
        "em 3D ajudam a conferir a leitura.";

    public override string Version(string version) => "Versão " + version;

    public override string CalculatorTab => "Calcular";

    public override string CalculatorTitle => "Calculadora";

    public override string PieceTab => "3D";

    public override string PieceTitle => "Resistor em 3D";

    public override string ChartTab => "Tabela";

    public override string ChartTitle => "Código de cores";

    public override string SamplesTab => "Exemplos";

    public override string SamplesTitle => "Exemplos";

    public override string AboutTab => "Sobre";

    public override string AboutTitle => "Sobre";

    public override string StoreCaption => "Abrir na loja";

    public override string NoStoreAddress => "Endereço da loja indisponível";

    public override string ExitCaption => "Sair";

    public override string Privacy => "O app não guarda dados entre um uso e outro.";

    public override string BandRowTitle(int position, BandRole role) => $"Faixa {position} · " + role switch
    {
        BandRole.Digit => "dígito",
        BandRole.Multiplier => "multiplicador",
        BandRole.Tolerance => "tolerância",
        _ => "coeficiente",
    };

    public override string AdText => "Anúncio (demonstração)";

    public override string CloseAd => "Fechar";
}
