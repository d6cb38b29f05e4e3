/*
 * Checks the sentences EntryTexts gives for each kind of EntryProblem, in Portuguese and English.
 * Both tests draw on one shared list of sample problems, which reflection compares with the kinds
 * that exist. The first test looks at all sentences together, and the second pins the exact
 * wording of the one problem that carries another inside it.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Resistors.Standard;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Texts;

public class EntryTextsTests
{
    /// <summary>
    /// Holds exactly one sample per kind: a new kind needs an entry here, and a second sample of a
    /// kind fails the comparison of names.
    /// </summary>
    private static readonly EntryProblem[] OneOfEach =
    [
        new EntryProblem.Empty(),
        new EntryProblem.TooLong(200),
        new EntryProblem.NotUnderstood("abc"),
        new EntryProblem.AmbiguousSeparator("4.700", 4.7m, 4700m),
        new EntryProblem.Zero(),
        new EntryProblem.TooManyDigits(3),
        new EntryProblem.BelowMinimum(0.1m),
        new EntryProblem.AboveMaximum(999_000_000_000m),
        new EntryProblem.TooFine(),
        new EntryProblem.NoSuchTolerance("3", [20m, 5m]),
        new EntryProblem.NoSuchCoefficient("30", [250, 1]),
        new EntryProblem.NoSuchBandCount("7"),
        new EntryProblem.TwentyWithCoefficient(),
        new EntryProblem.TwentyOnlyOnThreeBands(4),
        new EntryProblem.ThreeBandsAreTwentyPercent(1m),
        new EntryProblem.CoefficientNeedsSixBands(5),
        new EntryProblem.DoesNotFit(4, 2),
        new EntryProblem.ReadingNotAResistor(),
        new EntryProblem.StepDoesNotFit(StandardSeries.E24, StepDirection.Up, 1_000_000_000_000m,
            new EntryProblem.AboveMaximum(999_000_000_000m)),
        new EntryProblem.NoTemperature("x", -273m, 1000m),
    ];

    [Fact]
    public void Every_problem_has_its_own_sentence_in_each_language_with_every_value_filled_in()
    {
        var kinds = typeof(EntryProblem).GetNestedTypes().Where(t => t.IsSubclassOf(typeof(EntryProblem)));
        // Sorting both sides makes the order of the list irrelevant, while a missing or repeated
        // kind still shows up.
        Assert.Equal(kinds.Select(t => t.Name).Order(), OneOfEach.Select(p => p.GetType().Name).Order());

        foreach (var words in new[] { EntryTexts.Portuguese, EntryTexts.English })
        {
            var sentences = OneOfEach.Select(words.Describe).ToArray();
            // Two kinds sharing a sentence would shrink the distinct count.
            Assert.Equal(sentences.Length, sentences.Distinct().Count());
            // Catches a format placeholder left unfilled, such as {0}.
            Assert.All(sentences, s => Assert.DoesNotMatch(@"\{\d\}", s));
        }
        // Compares the two lists as wholes, so one differing sentence is enough to pass.
        Assert.NotEqual(OneOfEach.Select(EntryTexts.Portuguese.Describe), OneOfEach.Select(EntryTexts.English.Describe));
    }

    [Fact]
    public void A_step_that_cannot_be_shown_names_the_value_and_the_reason()
    {
        var step = OneOfEach.OfType<EntryProblem.StepDoesNotFit>().Single();

        // The step's value of 1,000,000,000,000 reads as 1000 G, with no larger prefix, and the
        // nested AboveMaximum supplies the second sentence with its own limit, 999 G.
        Assert.Equal("O valor E24 seguinte, 1000 G\u2126, não pode ser mostrado. Valor acima do máximo: 999 G\u2126.",
            EntryTexts.Portuguese.Describe(step));
        Assert.Equal("The next E24 value, 1000 G\u2126, cannot be shown. Above the largest value: 999 G\u2126.",
            EntryTexts.English.Describe(step));
    }
}
