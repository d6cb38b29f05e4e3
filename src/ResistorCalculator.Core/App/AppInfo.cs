namespace ResistorCalculator.App;

/// <summary>What the app says about itself on its about page.</summary>
public static class AppInfo
{
    /// <summary>The app's name.</summary>
    public const string Name = "Calculadora de Resistores";

    /// <summary>A short description.</summary>
    public const string Description =
        "Descubra o valor de um resistor pelas faixas coloridas: escolha de 3 a 6 faixas, clique nas cores " +
        "e veja a resistência, a tolerância e o coeficiente de temperatura. A tabela de cores e o resistor " +
        "em 3D ajudam a conferir a leitura.";

    /// <summary>The version of this build as major.minor.patch.</summary>
    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
