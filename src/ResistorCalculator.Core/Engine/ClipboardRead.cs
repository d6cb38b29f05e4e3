namespace ResistorCalculator.Engine;

/// <summary>Why a clipboard's text could not be had.</summary>
public enum ClipboardFailure
{
    /// <summary>The program that holds the clipboard did not answer in time.</summary>
    NoAnswer,

    /// <summary>The program answered with more text than a read takes (or offered it in pieces, as only large texts are).</summary>
    TooLarge,

    /// <summary>The text was read but is longer than the field it was pasted into takes; none of it was pasted.</summary>
    DoesNotFit,
}

/// <summary>What a read of the clipboard gave: its text (empty when it holds none), or why there is none.</summary>
public readonly record struct ClipboardRead
{
    private ClipboardRead(string? text, ClipboardFailure failure) => (Text, Failure) = (text, failure);

    /// <summary>The text read; null when the read failed.</summary>
    public string? Text { get; }

    /// <summary>Why the read failed; meaningful only when <see cref="Text"/> is null.</summary>
    public ClipboardFailure Failure { get; }

    /// <summary>A read that gave <paramref name="text"/>.</summary>
    public static ClipboardRead Of(string text) => new(text, default);

    /// <summary>A read that failed for <paramref name="failure"/>.</summary>
    public static ClipboardRead Failed(ClipboardFailure failure) => new(null, failure);
}
