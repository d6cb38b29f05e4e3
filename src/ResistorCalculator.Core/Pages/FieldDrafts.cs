using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>
/// What a person typed in a page's text fields and has not applied, kept for the run: a visit to another page, or
/// a change of language on the about page, builds the page again, and its fields came back empty. A draft comes
/// back only while the page builds its field as it did when the draft was typed, so a photo dropped meanwhile,
/// whose path the page puts in its field, is not hidden by a path half typed before.
/// </summary>
public sealed class FieldDrafts
{
    private readonly Dictionary<string, (string Built, string Typed)> _drafts = new(StringComparer.Ordinal);

    /// <summary>Puts back the drafts of the named text fields of <paramref name="screen"/>, the page <paramref name="page"/>, and keeps their edits from now on.</summary>
    public void Keep(string page, UiScreen screen)
    {
        foreach (var field in screen.Root.DescendantsAndSelf().OfType<TextField>().Where(f => f.Name.Length > 0))
        {
            var key = page + "\n" + field.Name;
            var built = field.Text;
            if (_drafts.TryGetValue(key, out var draft) && draft.Built == built) field.Text = draft.Typed;
            else _drafts.Remove(key);
            var changed = field.Changed;
            field.Changed = text =>
            {
                _drafts[key] = (built, text);
                changed?.Invoke(text);
            };
        }
    }
}
