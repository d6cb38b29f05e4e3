using ResistorCalculator.Texts;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// The app cannot start: no display, or a missing or broken font file. <see cref="Reason"/> words it in a
/// language, as one line for the user; the exception's own message is the English wording, for logs.
/// </summary>
public sealed class StartupException(Func<UiTexts, string> reason, Exception? inner = null) : Exception(reason(UiTexts.English), inner)
{
    /// <summary>Why the app cannot start, in the words of a language.</summary>
    public Func<UiTexts, string> Reason { get; } = reason;
}
