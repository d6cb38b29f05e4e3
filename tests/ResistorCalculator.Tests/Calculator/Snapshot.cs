using System.Collections.Immutable;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>The calculator's state and the state of every view handle it references, at one moment.</summary>
internal sealed record Snapshot(CalculatorState State, ImmutableSortedDictionary<string, string> Views)
{
    public static Snapshot Of(MudancaCor calculator) =>
        new(calculator.State, Binding.ViewFields.ToImmutableSortedDictionary(
            field => field.Name,
            field => Describe(field.GetValue(calculator)),
            StringComparer.Ordinal));

    /// <summary>The views whose description differs in <paramref name="later"/>, with their later description.</summary>
    public IReadOnlyDictionary<string, string> ChangedViews(Snapshot later) =>
        Views.Where(view => later.Views[view.Key] != view.Value)
             .ToImmutableSortedDictionary(view => view.Key, view => later.Views[view.Key], StringComparer.Ordinal);

    /// <summary>Asserts that nothing at all differs between this snapshot and <paramref name="later"/>.</summary>
    public void AssertUnchanged(Snapshot later)
    {
        Assert.Equal(State, later.State);
        Assert.Empty(ChangedViews(later).Select(view => $"{view.Key}: {Views[view.Key]} -> {view.Value}"));
    }

    public static string Describe(object? handle) => handle switch
    {
        RichLabel label => $"text '{label.Text}'",
        TextElement text => $"text '{text.Text}'",
        ImageElement image => $"tint {image.Tint} enabled {image.Enabled}",
        SceneObject sceneObject => sceneObject.Active ? "shown" : "hidden",
        _ => throw new InvalidOperationException($"Unknown handle {handle}."),
    };

    public static string Shown => "shown";
    public static string Hidden => "hidden";
}
