namespace ResistorCalculator.Texts;

/// <summary>The language the pages speak now, shared by every page of a session; the about page changes it.</summary>
public sealed class LanguageChoice(Language language = Language.Portuguese)
{
    /// <summary>The language chosen.</summary>
    public Language Current { get; private set; } = language;

    /// <summary>The texts of the language chosen.</summary>
    public UiTexts Texts => UiTexts.For(Current);

    /// <summary>Raised after the language changed.</summary>
    public event Action? Changed;

    /// <summary>Switches to <paramref name="language"/>; choosing the current one changes nothing.</summary>
    public void Choose(Language language)
    {
        if (language == Current) return;
        Current = language;
        Changed?.Invoke();
    }
}
