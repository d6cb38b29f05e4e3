using System.Collections;
using System.Reflection;
using ResistorCalculator.Texts;
using System.Globalization;

namespace ResistorCalculator.Tests.Texts;

/// <summary>
/// The tables beside <see cref="UiTexts"/> (typed-value answers, SMD, photo, command line) are records filled in per
/// language: the compiler sees that each member is set, not that a keyed list names every case or that the English
/// is not the Portuguese left in place. These checks read every member of both languages.
/// </summary>
public sealed class CompanionTableTests
{
    /// <summary>Texts that read the same in both languages on purpose, as Type.Member or Type.Member[key].</summary>
    private static readonly HashSet<string> SameInBoth =
    [
        "SmdTexts.Tab", // "SMD"
        "SmdTexts.SystemNames[3]", // "EIA-96"
    ];

    public static TheoryData<string> Tables => [.. CompanionTables().Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_member_is_filled_in_for_every_case_and_the_English_is_translated(string table)
    {
        var type = CompanionTables().Single(t => t.Name == table);
        var portuguese = type.GetProperty("Portuguese", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        var english = type.GetProperty("English", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        var problems = new List<string>();
        foreach (var member in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0))
        {
            var name = $"{type.Name}.{member.Name}";
            var pt = Words(member.GetValue(portuguese));
            var en = Words(member.GetValue(english));
            if (pt is null || en is null) continue;
            if (pt.Count != en.Count) problems.Add($"{name} has {pt.Count} texts in Portuguese and {en.Count} in English");
            foreach (var (key, text) in pt.Concat(en).Where(entry => string.IsNullOrWhiteSpace(entry.Value)))
                problems.Add($"{name}[{key}] is empty");
            foreach (var key in pt.Keys.Intersect(en.Keys))
                if (pt[key] == en[key] && !SameInBoth.Contains(key.Length == 0 ? name : $"{name}[{key}]"))
                    problems.Add($"{name}[{key}] is not translated: \"{en[key]}\"");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_text_asks_for_a_touch_on_a_desktop(string table)
    {
        var type = CompanionTables().Single(t => t.Name == table);
        var problems = new List<string>();
        foreach (var language in new[] { "Portuguese", "English" })
        {
            var texts = type.GetProperty(language, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
            foreach (var member in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0))
                foreach (var (key, text) in Words(member.GetValue(texts)) ?? [])
                    if (TouchWords.Asks(text) is { } word) problems.Add($"{language} {type.Name}.{member.Name}[{key}] says \"{word}\"");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The types in the texts room that hold one instance per language.</summary>
    private static IEnumerable<Type> CompanionTables() =>
        typeof(UiTexts).Assembly.GetTypes().Where(t => t.Namespace == typeof(UiTexts).Namespace && t != typeof(UiTexts)
            && t.GetProperty("Portuguese", BindingFlags.Public | BindingFlags.Static)?.PropertyType == t
            && t.GetProperty("English", BindingFlags.Public | BindingFlags.Static)?.PropertyType == t);

    /// <summary>
    /// The texts a member holds, by key: a string as itself; a list by index; a keyed list by key, with a gap for each
    /// enum value it lacks; a one-string message fed a marker it must show; a message per enum value for every value.
    /// Null for members that hold no texts.
    /// </summary>
    private static Dictionary<string, string?>? Words(object? value)
    {
        switch (value)
        {
            case string text:
                return new() { [""] = text };
            case IDictionary map:
                {
                    var keyType = map.GetType().GetGenericArguments()[0];
                    var words = new Dictionary<string, string?>();
                    if (keyType.IsEnum)
                        foreach (var key in Enum.GetValues(keyType)) words[key.ToString()!] = map.Contains(key) ? map[key] as string : null;
                    foreach (DictionaryEntry entry in map) words[entry.Key.ToString()!] = entry.Value as string;
                    return words;
                }
            case IEnumerable<string> list:
                return list.Select((text, i) => (text, i)).ToDictionary(e => e.i.ToString(CultureInfo.InvariantCulture), e => (string?)e.text);
            case Func<string, string> message:
                {
                    var shown = message("<v>");
                    return new() { ["<v>"] = shown.Contains("<v>", StringComparison.Ordinal) ? shown : null };
                }
            case Delegate message when message.Method.GetParameters() is [{ ParameterType.IsEnum: true } only] && message.Method.ReturnType == typeof(string):
                return Enum.GetValues(only.ParameterType).Cast<object>().ToDictionary(v => v.ToString()!, v => (string?)message.DynamicInvoke(v));
            default:
                return null;
        }
    }
}
