namespace ResistorCalculator.Cli;

/// <summary>
/// Works through a list on several threads and yields the results in the list's order, each as soon as it and all
/// before it are done, so a long batch prints as it goes and prints the same as one item after another.
/// </summary>
internal static class OrderedBatch
{
    /// <summary>
    /// <paramref name="work"/> of each of <paramref name="items"/>, on at most <paramref name="workers"/> threads at
    /// once. At most <paramref name="window"/> items are started ahead of the one the caller waits for: a slow item or
    /// a slow caller holds back new work instead of letting finished results pile up, so what a batch holds stays the
    /// same whatever its length. One worker, or one item, runs on the caller's thread.
    /// </summary>
    public static IEnumerable<TResult> Map<TItem, TResult>(IReadOnlyList<TItem> items, Func<TItem, TResult> work, int workers, int window)
    {
        if (workers <= 1 || items.Count <= 1)
        {
            foreach (var item in items) yield return work(item);
            yield break;
        }
        // The pair's concurrent side runs its tasks in the order they were queued, never more than workers at once.
        var cores = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, workers).ConcurrentScheduler;
        var started = new Queue<Task<TResult>>();
        var next = 0;
        while (next < items.Count || started.Count > 0)
        {
            for (; next < items.Count && started.Count < Math.Max(window, workers); next++)
            {
                var item = items[next];
                started.Enqueue(Task.Factory.StartNew(() => work(item), CancellationToken.None, TaskCreationOptions.DenyChildAttach, cores));
            }
            // A failed item throws its own exception here, after the items before it were yielded, as one after another would.
            yield return started.Dequeue().GetAwaiter().GetResult();
        }
    }
}
