/*
 * Fit starts from zero weights and, each round, sums the gradient and curvature of the weighted
 * log-likelihood over the samples, then adds the step that Solve gets from them. It stops once a
 * step is tiny or after thirty rounds. No state outlives a call.
 */
namespace ResistorCalculator.Photo.Reader;

/// <summary>
/// Weighted logistic regression by Newton's method with a small ridge (the constant term, the first feature, free):
/// both readers' confidences are fitted this way on readings whose rightness is known.
/// </summary>
internal static class LogisticFit
{
    /// <summary>The weights for samples of <c>Features.Length</c> features each, each sample weighted as given.</summary>
    public static double[] Fit(IReadOnlyList<(double[] Features, bool Right, double Weight)> samples, double ridge)
    {
        // The first sample sets the feature count, so a shorter later one throws; no samples give
        // an empty result.
        var count = samples.Count == 0 ? 0 : samples[0].Features.Length;
        var w = new double[count];
        for (var iteration = 0; iteration < 30; iteration++)
        {
            var gradient = new double[count];
            var hessian = new double[count, count];
            foreach (var (x, right, weight) in samples)
            {
                var z = 0.0;
                for (var i = 0; i < count; i++) z += w[i] * x[i];
                // In the first round z is 0, so p is 0.5 and a right sample of weight 1 adds 0.5·x
                // to the gradient.
                var p = 1 / (1 + Math.Exp(-z));
                var y = right ? 1 : 0;
                for (var i = 0; i < count; i++)
                {
                    gradient[i] += weight * (y - p) * x[i];
                    for (var j = 0; j < count; j++) hessian[i, j] += weight * p * (1 - p) * x[i] * x[j];
                }
            }
            for (var i = 1; i < count; i++)
            {
                gradient[i] -= ridge * w[i];
                hessian[i, i] += ridge;
            }
            // Keeps the unpenalised diagonal above zero when p nears 0 or 1; the gradient is
            // untouched, so the solution does not shift.
            if (count > 0) hessian[0, 0] += 1e-6;
            var step = Solve(hessian, gradient);
            for (var i = 0; i < count; i++) w[i] += step[i];
            if (step.Sum(s => s * s) < 1e-12) break;
        }
        return w;
    }

    private static double[] Solve(double[,] a, double[] b)
    {
        var n = b.Length;
        var m = (double[,])a.Clone();
        var x = (double[])b.Clone();
        for (var col = 0; col < n; col++)
        {
            var pivot = Enumerable.Range(col, n - col).MaxBy(r => Math.Abs(m[r, col]));
            for (var k = 0; k < n; k++) (m[col, k], m[pivot, k]) = (m[pivot, k], m[col, k]);
            (x[col], x[pivot]) = (x[pivot], x[col]);
            // Clears the column above and below the pivot, leaving only the diagonal to divide by.
            for (var r = 0; r < n; r++)
            {
                if (r == col || m[col, col] == 0) continue;
                var f = m[r, col] / m[col, col];
                for (var k = 0; k < n; k++) m[r, k] -= f * m[col, k];
                x[r] -= f * x[col];
            }
        }
        // An unknown without a pivot gets 0, leaving its weight unchanged.
        return Enumerable.Range(0, n).Select(i => m[i, i] == 0 ? 0 : x[i] / m[i, i]).ToArray();
    }
}
