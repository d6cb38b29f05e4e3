using ResistorCalculator.Resistors;

namespace ResistorCalculator.Texts;

/// <summary>
/// Every text a person reads in the app, once per language. A typed table rather than resource files:
/// the compiler refuses a language that lacks a text, messages take typed values instead of format
/// strings, and a Native AOT build needs no satellite assemblies. Texts are grouped by the page that
/// shows them; numbers are formatted before they get here, always with a full stop.
/// </summary>
public abstract class UiTexts
{
    /// <summary>The Portuguese table.</summary>
    public static UiTexts Portuguese { get; } = new PortugueseTexts();

    /// <summary>The English table.</summary>
    public static UiTexts English { get; } = new EnglishTexts();

    /// <summary>Every table, one per language.</summary>
    public static IReadOnlyList<UiTexts> All { get; } = [Portuguese, English];

    /// <summary>The table of <paramref name="language"/>.</summary>
    public static UiTexts For(Language language) => language == Language.English ? English : Portuguese;

    /// <summary>The language of this table.</summary>
    public abstract Language Language { get; }

    /// <summary>The language's own name, as the language choice lists it.</summary>
    public abstract string LanguageName { get; }

    // The app as a whole.

    /// <summary>The app's name: window title and about page.</summary>
    public abstract string AppName { get; }

    /// <summary>A short description of the app.</summary>
    public abstract string AppDescription { get; }

    /// <summary>The version line, e.g. "Versão 1.0.0".</summary>
    public abstract string Version(string version);

    // Navigation: the tab caption and the page heading of each page.

    /// <summary>Tab of the calculator page.</summary>
    public abstract string CalculatorTab { get; }

    /// <summary>Heading of the calculator page.</summary>
    public abstract string CalculatorTitle { get; }

    /// <summary>Tab of the 3D page.</summary>
    public abstract string PieceTab { get; }

    /// <summary>Heading of the 3D page.</summary>
    public abstract string PieceTitle { get; }

    /// <summary>Tab of the colour-code chart.</summary>
    public abstract string ChartTab { get; }

    /// <summary>Heading of the colour-code chart.</summary>
    public abstract string ChartTitle { get; }

    /// <summary>Tab of the sample widgets.</summary>
    public abstract string SamplesTab { get; }

    /// <summary>Heading of the sample widgets.</summary>
    public abstract string SamplesTitle { get; }

    /// <summary>Tab of the about page.</summary>
    public abstract string AboutTab { get; }

    /// <summary>Heading of the about page.</summary>
    public abstract string AboutTitle { get; }

    // The about page.

    /// <summary>The caption of the store button.</summary>
    public abstract string StoreCaption { get; }

    /// <summary>Shown in place of the address when the build's store settings give none.</summary>
    public abstract string NoStoreAddress { get; }

    /// <summary>The caption of the exit button.</summary>
    public abstract string ExitCaption { get; }

    /// <summary>The note on what the app keeps.</summary>
    public abstract string Privacy { get; }

    /// <summary>The heading of the language choice, in both languages so that either reader finds it.</summary>
    public string LanguageChoiceLabel => "Idioma / Language";

    // The calculator page.

    /// <summary>A band row's title: the band as the user counts it (1 to n from the left) and what it stands for, e.g. "Faixa 3 · multiplicador".</summary>
    public abstract string BandRowTitle(int position, BandRole role);

    // The local ad layer.

    /// <summary>The text of a demonstration ad.</summary>
    public abstract string AdText { get; }

    /// <summary>The caption of the interstitial's close button.</summary>
    public abstract string CloseAd { get; }
}
