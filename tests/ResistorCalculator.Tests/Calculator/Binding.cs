using System.Reflection;
using System.Text.RegularExpressions;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>Binds a calculator's view references the way a scene would, with values that show every change.</summary>
internal static partial class Binding
{
    /// <summary>The tint of an image nothing has tinted yet; no palette colour.</summary>
    public static readonly Rgba32 Untinted = new(1, 2, 3, 4);

    /// <summary>The text the scene gives every label and text before the calculator writes it.</summary>
    public const string SceneText = "scene";

    public static readonly IReadOnlyList<FieldInfo> ViewFields =
        typeof(MudancaCor).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Every view reference gets a handle of its own: images untinted and disabled, white stripes hidden.</summary>
    public static void Distinct(MudancaCor calculator, params string[] hiddenObjects)
    {
        foreach (var field in ViewFields)
        {
            field.SetValue(calculator, Fresh(field, hiddenObjects));
        }
    }

    /// <summary>
    /// Like <see cref="Distinct"/>, but all twelve band image references of a band share the one image
    /// of that band's stripe, as in the real scene. Returns those images by band number (1 to 6).
    /// </summary>
    public static ImageElement[] SceneLike(MudancaCor calculator)
    {
        Distinct(calculator);
        var stripes = new ImageElement[7];
        for (var band = 1; band <= 6; band++) stripes[band] = new ImageElement(Untinted, enabled: false);
        foreach (var field in ViewFields)
        {
            if (BandReference(field.Name) is { } reference) field.SetValue(calculator, stripes[reference.Band]);
        }
        return stripes;
    }

    /// <summary>The band and colour of a band image reference name such as C4_Ouro; null for other names.</summary>
    public static (int Band, BandColour Code)? BandReference(string name)
    {
        var match = BandReferenceName().Match(name);
        if (!match.Success) return null;
        return (match.Groups[1].Value[0] - '0', ColourCodes.Parse(match.Groups[2].Value)!.Value);
    }

    private static object Fresh(FieldInfo field, string[] hiddenObjects)
    {
        if (field.FieldType == typeof(RichLabel)) return new RichLabel(SceneText);
        if (field.FieldType == typeof(TextElement)) return new TextElement(SceneText);
        if (field.FieldType == typeof(ImageElement)) return new ImageElement(Untinted, enabled: false);
        if (field.FieldType == typeof(SceneObject))
        {
            var hidden = field.Name.EndsWith("Branco", StringComparison.Ordinal) || hiddenObjects.Contains(field.Name);
            return new SceneObject(field.Name, active: !hidden);
        }
        throw new InvalidOperationException($"No handle for {field.Name} of type {field.FieldType.Name}.");
    }

    [GeneratedRegex("^C([1-6])_(Pt|Mr|Vm|Lj|Am|Vd|Az|Rx|Cz|Br|Ouro|Prata)$")]
    private static partial Regex BandReferenceName();
}
