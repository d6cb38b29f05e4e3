namespace ResistorCalculator.Texts;

/// <summary>A language the app speaks.</summary>
public enum Language
{
    /// <summary>Brazilian Portuguese, the app's own language and the fallback for any other.</summary>
    Portuguese,

    /// <summary>English.</summary>
    English,
}
