/*
 * Checks Selection.Nth and Selection.Median against a full sort, over several input shapes and
 * lengths.
 */
using ResistorCalculator.Photo.Reader;

namespace ResistorCalculator.Tests.Photo;

public class SelectionTests
{
    /// <summary>Random values, few distinct values (many ties), and sorted, reversed and constant runs, which break naive pivots.</summary>
    public static TheoryData<string> Kinds => new() { "random", "ties", "sorted", "reversed", "constant" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_rank_is_the_element_a_sort_puts_there(string kind)
    {
        // Seeding from the name's length repeats the same values on each run, which a string's
        // hash code would not.
        var random = new Random(kind.Length * 31);
        foreach (var length in new[] { 1, 2, 3, 15, 16, 17, 100, 1001 })
        {
            var values = Enumerable.Range(0, length).Select(i => kind switch
            {
                "ties" => random.Next(4),
                "sorted" => i,
                "reversed" => -i,
                "constant" => 7f,
                _ => (float)random.NextDouble(),
            }).Select(v => (float)v).ToArray();
            var sorted = values.Order().ToArray();
            // Each call gets its own copy, so reordering the input cannot disturb later checks.
            foreach (var k in new[] { 0, length / 2, length - 1, length / 3 })
                Assert.Equal(sorted[k], Selection.Nth(values.ToArray(), k));
            // For an even length this is the upper middle element, not an average: two values give
            // the larger.
            Assert.Equal(sorted[length / 2], Selection.Median(values.ToArray()));
        }
        Assert.Equal(0, Selection.Median([]));
    }
}
