namespace ResistorCalculator.Engine;

/// <summary>How a file chooser answered.</summary>
public enum FileChoiceOutcome
{
    /// <summary>The person chose a file.</summary>
    Chosen,
    /// <summary>The person closed the chooser without choosing.</summary>
    Cancelled,
    /// <summary>No such chooser here: the next one may be asked.</summary>
    Unavailable,
}

/// <summary>A file chooser's answer: the file chosen, or why there is none.</summary>
/// <param name="Outcome">How the chooser answered.</param>
/// <param name="Path">The local path of the file chosen; null unless <see cref="FileChoiceOutcome.Chosen"/>.</param>
public readonly record struct FileChoice(FileChoiceOutcome Outcome, string? Path = null)
{
    /// <summary>No chooser answered.</summary>
    public static FileChoice Unavailable => new(FileChoiceOutcome.Unavailable);

    /// <summary>The chooser was closed without a choice.</summary>
    public static FileChoice Cancelled => new(FileChoiceOutcome.Cancelled);

    /// <summary>The file at <paramref name="path"/> was chosen.</summary>
    public static FileChoice Chose(string path) => new(FileChoiceOutcome.Chosen, path);
}

/// <summary>What a file chooser is asked for.</summary>
/// <param name="Title">The chooser window's title, in the app's language.</param>
/// <param name="FilterName">The name of the kind of file shown, e.g. "Fotos".</param>
/// <param name="MimeTypes">The media types of the files shown, e.g. "image/jpeg".</param>
/// <param name="Patterns">The same files as name patterns, for choosers that filter by name, e.g. "*.jpg".</param>
public sealed record FileRequest(string Title, string FilterName, IReadOnlyList<string> MimeTypes, IReadOnlyList<string> Patterns);

/// <summary>Asks the person for a file with the desktop's own chooser.</summary>
public interface IFileChooser
{
    /// <summary>
    /// Opens the chooser and completes when the person has answered; the caller never waits on it on the frame
    /// loop. Never throws, neither does the task: a chooser that cannot be shown answers
    /// <see cref="FileChoiceOutcome.Unavailable"/>.
    /// </summary>
    Task<FileChoice> Choose(FileRequest request, CancellationToken cancel = default);
}

/// <summary>
/// Asks each chooser in turn until one answers: the first that chose or was cancelled decides, one that is not
/// there (or fails) hands over to the next. When none answers the chain answers unavailable, and the caller falls
/// back on a typed path.
/// </summary>
public sealed class FileChooserChain(params IFileChooser[] choosers) : IFileChooser
{
    /// <inheritdoc />
    public async Task<FileChoice> Choose(FileRequest request, CancellationToken cancel = default)
    {
        foreach (var chooser in choosers)
        {
            if (cancel.IsCancellationRequested) return FileChoice.Cancelled;
            FileChoice answer;
            try
            {
                answer = await chooser.Choose(request, cancel).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                return FileChoice.Cancelled;
            }
            catch (Exception)
            {
                // A chooser that breaks its promise not to throw is one that is not there.
                continue;
            }
            if (answer.Outcome == FileChoiceOutcome.Chosen && string.IsNullOrEmpty(answer.Path)) continue;
            if (answer.Outcome != FileChoiceOutcome.Unavailable) return answer;
        }
        return FileChoice.Unavailable;
    }
}
