/*
 * Finds the abstract string properties and methods of the text table by reflection, so a new text
 * is covered without being listed here. TextMembers yields each one with a Read delegate, Samples
 * builds its argument lists, and the tests read the results from the language tables. Most tests
 * gather problems in a list and assert once at the end, so one run reports them all.
 */
using System.Globalization;
using System.Reflection;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

/// <summary>
/// The compiler already refuses a table that lacks a text; these checks catch what it cannot: a text
/// left empty, an English text that is still the Portuguese one, and a message that drops a value.
/// </summary>
public sealed class TextTableTests
{
    /// <summary>Texts that read the same in both languages on purpose, as name(arguments).</summary>
    private static readonly HashSet<string> SameInBoth =
    [
        "PieceTab()", // "3D"
        "Apply()", // "OK"
        "ShortColourName(Violet)", // "viol."
    ];

    [Fact]
    public void There_is_one_table_per_language_and_each_says_which()
    {
        // The comparison is ordered: the tables must stand in the order of the enum values, with
        // no duplicate or gap.
        Assert.Equal(Enum.GetValues<Language>(), UiTexts.All.Select(t => t.Language));
        Assert.All(Enum.GetValues<Language>(), l => Assert.Equal(l, UiTexts.For(l).Language));
    }

    [Fact]
    public void Every_text_is_filled_in_and_the_English_differs_from_the_Portuguese()
    {
        var problems = new List<string>();
        foreach (var text in TextMembers())
            foreach (var (arguments, shown) in Samples(text))
            {
                var portuguese = text.Read(UiTexts.Portuguese, arguments);
                var english = text.Read(UiTexts.English, arguments);
                if (string.IsNullOrWhiteSpace(portuguese)) problems.Add($"{text.Name}({shown}) is empty in Portuguese");
                if (string.IsNullOrWhiteSpace(english)) problems.Add($"{text.Name}({shown}) is empty in English");
                // The exemption key is the name with its sample arguments, so
                // ShortColourName(Violet) excuses that one colour and the other colours must still
                // differ.
                if (portuguese == english && !SameInBoth.Contains($"{text.Name}({shown})")) problems.Add($"{text.Name}({shown}) is not translated: \"{english}\"");
            }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void No_text_asks_for_a_touch_on_a_desktop()
    {
        var problems = new List<string>();
        // Messages are read with each sample as well, since a touch word may appear in the wording
        // of just one enum case.
        foreach (var text in TextMembers())
            foreach (var (arguments, shown) in Samples(text))
                foreach (var table in UiTexts.All)
                    if (TouchWords.Asks(text.Read(table, arguments)) is { } word) problems.Add($"{text.Name}({shown}) says \"{word}\"");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_message_shows_each_value_it_is_given_in_both_languages()
    {
        var problems = new List<string>();
        foreach (var text in TextMembers().Where(t => t.Parameters.Length > 0))
            foreach (var (arguments, shown) in Samples(text))
                foreach (var table in UiTexts.All)
                {
                    var result = text.Read(table, arguments);
                    // Enums and flags choose the wording and need not appear in it; only strings
                    // and numbers must be shown.
                    foreach (var value in arguments.Where(a => a is string or int))
                    {
                        // The number must appear as plain digits: a message that wrote 7100 as
                        // 7.100 would count as dropping it.
                        var expected = Convert.ToString(value, CultureInfo.InvariantCulture)!;
                        if (!result.Contains(expected, StringComparison.Ordinal))
                            problems.Add($"{table.Language} {text.Name}({shown}) drops {expected}: \"{result}\"");
                    }
                }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Texts_with_the_same_wording_in_Portuguese_do_not_collapse_into_one_English_text()
    {
        // Two Portuguese texts that differ must not become one English text, or the English reader loses a distinction.
        var plain = TextMembers().Where(t => t.Parameters.Length == 0).ToList();
        // Groups the texts by their English wording and keeps a group only when its Portuguese
        // wordings differ. Two members that share one wording in both languages pass.
        var collisions = plain
            .GroupBy(t => t.Read(UiTexts.English, []))
            .Where(g => g.Select(t => t.Read(UiTexts.Portuguese, [])).Distinct().Count() > 1)
            .Select(g => $"\"{g.Key}\": {string.Join(", ", g.Select(t => t.Name))}");

        Assert.Empty(collisions);
    }

    /// <summary>
    /// Read hides whether the text is a property or a method; a property ignores the arguments.
    /// </summary>
    private sealed record TextMember(string Name, ParameterInfo[] Parameters, Func<UiTexts, object?[], string> Read);

    private static IEnumerable<TextMember> TextMembers()
    {
        // DeclaredOnly leaves out what is inherited from object, and the abstract filter below
        // keeps the members that each table has to supply itself.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var property in typeof(UiTexts).GetProperties(flags).Where(p => p.PropertyType == typeof(string) && p.GetMethod!.IsAbstract))
            yield return new TextMember(property.Name, [], (table, _) => (string)property.GetValue(table)!);
        // Property getters are abstract string methods too; IsSpecialName drops them, or each
        // property would come up a second time under its getter's name.
        foreach (var method in typeof(UiTexts).GetMethods(flags).Where(m => m.ReturnType == typeof(string) && m.IsAbstract && !m.IsSpecialName))
            yield return new TextMember(method.Name, method.GetParameters(), (table, arguments) => (string)method.Invoke(table, arguments)!);
    }

    /// <summary>
    /// Argument lists for a text: distinct markers for strings and numbers, so that a dropped value shows,
    /// and every value of each enum parameter, so that every case has its words.
    /// </summary>
    private static IEnumerable<(object?[] Arguments, string Shown)> Samples(TextMember text)
    {
        // Starts from one empty list, so a text without parameters still gets one sample, shown as
        // an empty string. Each parameter then multiplies the lists by its options: a string and a
        // flag give (<v0>, False) and (<v0>, True).
        IEnumerable<object?[]> lists = [[]];
        for (var i = 0; i < text.Parameters.Length; i++)
        {
            var options = Values(text.Parameters[i].ParameterType, i);
            lists = lists.SelectMany(list => options.Select(option => (object?[])[.. list, option])).ToList();
        }

        return lists.Select(list => (list, string.Join(", ", list.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)))));
    }

    /// <summary>
    /// The position makes markers differ within one call: two strings become &lt;v0&gt; and
    /// &lt;v1&gt;, two numbers 7100 and 7101, so a message that shows one value twice and forgets
    /// the other is caught. An unlisted parameter type throws, which fails the tests until it is
    /// given samples here.
    /// </summary>
    private static object?[] Values(Type type, int position) => type switch
    {
        _ when type == typeof(string) => [$"<v{position}>"],
        _ when type == typeof(int) => [7100 + position],
        _ when type == typeof(bool) => [false, true],
        { IsEnum: true } => [.. Enum.GetValues(type).Cast<object?>()],
        _ => throw new InvalidOperationException($"Texts take strings, numbers, flags and enums, not {type.Name}: format the value before it reaches the table."),
    };
}
