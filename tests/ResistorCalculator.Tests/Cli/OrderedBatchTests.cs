/*
 * Checks OrderedBatch.Map, which works on several items at once and yields the results in the
 * items' order. Counters or a barrier inside the mapped function show how many calls overlap,
 * while the consuming loop shows the order, how far ahead work has started and where an exception
 * surfaces.
 */
using ResistorCalculator.Cli;

namespace ResistorCalculator.Tests.Cli;

public class OrderedBatchTests
{
    [Fact]
    public void Results_come_in_the_items_order_with_no_more_at_work_than_the_workers_nor_started_than_the_window()
    {
        const int Workers = 4, Window = 8;
        var (atWork, mostAtWork, begun) = (0, 0, 0);
        var items = Enumerable.Range(0, 300).ToArray();
        var seen = new List<int>();
        foreach (var result in OrderedBatch.Map(items, i =>
                 {
                     Interlocked.Increment(ref begun);
                     var now = Interlocked.Increment(ref atWork);
                     // Raises the maximum without a lock: it tries again when another thread
                     // changed the value between the read and the exchange, and stops once the
                     // value is at least now.
                     for (int most; (most = Volatile.Read(ref mostAtWork)) < now && Interlocked.CompareExchange(ref mostAtWork, now, most) != most;) { }
                     // Later items often finish first: the order must come from the batch, not from the finishing.
                     Thread.Sleep((i * 7919) % 4);
                     Interlocked.Decrement(ref atWork);
                     return i * 10;
                 }, Workers, Window))
        {
            // The result in hand is not yet in seen, hence the + 1. At the first result between 1
            // and 8 items may have begun; a ninth has to wait until the loop asks for more.
            Assert.InRange(Volatile.Read(ref begun), seen.Count + 1, seen.Count + Window);
            seen.Add(result);
        }
        Assert.Equal(items.Select(i => i * 10), seen);
        Assert.InRange(mostAtWork, 1, Workers);
    }

    [Fact]
    public void The_workers_run_at_once()
    {
        // Each item waits for three others to reach the barrier: one item at a time would wait out the timeout.
        using var barrier = new Barrier(4);
        // Eight items fill the barrier of four twice. SignalAndWait returns false on a timeout, so
        // a single true result already needs four calls in progress together.
        var met = OrderedBatch.Map(Enumerable.Range(0, 8).ToArray(), _ => barrier.SignalAndWait(TimeSpan.FromSeconds(30)), workers: 4, window: 8);
        Assert.All(met, Assert.True);
    }

    [Fact]
    public void A_failing_item_throws_its_own_exception_after_the_results_before_it()
    {
        var seen = new List<int>();
        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var result in OrderedBatch.Map(Enumerable.Range(0, 40).ToArray(), i => i == 13 ? throw new InvalidOperationException("item 13") : i, workers: 4, window: 8))
                seen.Add(result);
        });
        Assert.Equal("item 13", failure.Message);
        Assert.Equal(Enumerable.Range(0, 13), seen);
    }
}
