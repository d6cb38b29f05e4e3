namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// The k-th smallest of a set of values in linear time (quickselect), where a median was taken by sorting them all:
/// the same element a sort would put at index k, found without ordering the rest. The values are reordered in place.
/// </summary>
internal static class Selection
{
    /// <summary>The element a sort would put at index <c>Length / 2</c> (the upper median); 0 for no values.</summary>
    public static float Median(Span<float> values) => values.Length == 0 ? 0 : Nth(values, values.Length / 2);

    /// <summary>The element a sort would put at index <paramref name="k"/>.</summary>
    public static float Nth(Span<float> values, int k)
    {
        if ((uint)k >= (uint)values.Length) throw new ArgumentOutOfRangeException(nameof(k));
        var (lo, hi) = (0, values.Length - 1);
        while (hi > lo)
        {
            if (hi - lo < 16)
            {
                InsertionSort(values[lo..(hi + 1)]);
                return values[k];
            }
            // Median of three as the pivot keeps sorted and reversed runs linear.
            var mid = lo + (hi - lo) / 2;
            if (values[mid] < values[lo]) (values[mid], values[lo]) = (values[lo], values[mid]);
            if (values[hi] < values[lo]) (values[hi], values[lo]) = (values[lo], values[hi]);
            if (values[hi] < values[mid]) (values[hi], values[mid]) = (values[mid], values[hi]);
            var pivot = values[mid];
            var (i, j) = (lo, hi);
            while (i <= j)
            {
                while (values[i] < pivot) i++;
                while (values[j] > pivot) j--;
                if (i > j) break;
                (values[i], values[j]) = (values[j], values[i]);
                i++;
                j--;
            }
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return values[k];
        }
        return values[k];
    }

    private static void InsertionSort(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var v = values[i];
            var j = i - 1;
            while (j >= 0 && values[j] > v)
            {
                values[j + 1] = values[j];
                j--;
            }
            values[j + 1] = v;
        }
    }
}
