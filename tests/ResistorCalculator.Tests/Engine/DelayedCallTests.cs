/*
 * Checks how the scheduler runs a component's method by name after a delay: when the call fires,
 * in what order, and what cancels it. The tests work by hand-driven time: they move the manual
 * clock, which runs nothing by itself, and then call Tick to run one frame. StartAndLoad has
 * already ticked once and cleared the journal, so counts and journal lines reflect what happens
 * after the first scene is up. Results are read from the probe's Pings counter or from the
 * journal.
 */
namespace ResistorCalculator.Tests.Engine;

public sealed class DelayedCallTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the clock, journal and
    /// scenes start fresh every time.
    /// </summary>
    private readonly RuntimeFixture _fixture = new RuntimeFixture().ProbeScene("A").ProbeScene("B");

    [Fact]
    public void Fires_once_on_the_first_frame_at_or_after_its_time()
    {
        var runtime = _fixture.StartAndLoad("A");
        var probe = RuntimeFixture.Find<Probe>(runtime);

        runtime.Host.Scheduler.Invoke(probe, "Ping", 2f);
        _fixture.Clock.AdvanceSeconds(1.9);
        runtime.Tick();
        var beforeDue = probe.Pings;
        // Brings the clock to exactly 2 s after the call was made, so the due time itself counts
        // as due; the later jump of 5 s shows that the call does not repeat.
        _fixture.Clock.AdvanceSeconds(0.1);
        runtime.Tick();
        var atDue = probe.Pings;
        _fixture.Clock.AdvanceSeconds(5);
        runtime.Tick();

        Assert.Equal((0, 1, 1), (beforeDue, atDue, probe.Pings));
    }

    [Fact]
    public void A_call_without_delay_waits_for_the_next_frame()
    {
        var runtime = _fixture.StartAndLoad("A");
        var probe = RuntimeFixture.Find<Probe>(runtime);

        runtime.Host.Scheduler.Invoke(probe, "Ping", 0f);
        var atOnce = probe.Pings;
        runtime.Tick();

        Assert.Equal((0, 1), (atOnce, probe.Pings));
    }

    [Fact]
    public void Calls_run_in_order_of_their_time()
    {
        var fixture = new RuntimeFixture();
        fixture.Scene("A", b =>
        {
            // The later call is registered first, so running calls in registration order would
            // fail the test.
            b.CreateObject().Add(new Probe("late", fixture.Journal) { OnStart = p => p.Host.Scheduler.Invoke(p, "Ping", 2f) });
            b.CreateObject().Add(new Probe("early", fixture.Journal) { OnStart = p => p.Host.Scheduler.Invoke(p, "Ping", 1f) });
        });
        var runtime = fixture.StartAndLoad("A");

        // Passes both due times, 1 s and 2 s, before a single frame, so order within one frame is
        // what is tested.
        fixture.Clock.AdvanceSeconds(3);
        runtime.Tick();

        // The frame also journals Update lines, hence the filter.
        Assert.Equal(["Ping early", "Ping late"], fixture.Journal.Where(line => line.StartsWith("Ping", StringComparison.Ordinal)));
    }

    [Fact]
    public void Never_fires_after_its_target_is_removed_directly_or_by_a_load()
    {
        var runtime = _fixture.StartAndLoad("A");
        var removed = RuntimeFixture.Find<Probe>(runtime);
        runtime.Host.Scheduler.Invoke(removed, "Ping", 1f);
        runtime.Destroy(removed.SceneObject!);
        runtime.LoadSceneAsync("B");
        // The requested load takes effect in this tick; only then is scene B's probe the single
        // one that Find can return.
        runtime.Tick();
        var discarded = RuntimeFixture.Find<Probe>(runtime);
        runtime.Host.Scheduler.Invoke(discarded, "Ping", 1f);
        runtime.LoadSceneAsync("A");
        runtime.Tick();

        // The clock has stood still until here, so both calls were still pending when their
        // targets went away.
        _fixture.Clock.AdvanceSeconds(2);
        runtime.Tick();

        Assert.Equal((0, 0), (removed.Pings, discarded.Pings));
        // Null shows that the cancelled calls also left the queue, not merely that they did
        // nothing.
        Assert.Null(runtime.TimeUntilNextTimedEvent);
    }

    [Fact]
    public void A_kept_object_keeps_its_pending_call_across_a_load()
    {
        var fixture = new RuntimeFixture().ProbeScene("B");
        fixture.Scene("A", b => b.CreateObject("keeper").Add(new Probe("keeper", fixture.Journal)
        {
            OnAwake = p => p.Host.Objects.DontDestroyOnLoad(p.SceneObject!),
            OnStart = p => p.Host.Scheduler.Invoke(p, "Ping", 2f),
        }));
        var runtime = fixture.StartAndLoad("A");
        // Taken before the load, because afterwards two probes are alive and Find, which uses
        // Single, would throw.
        var keeper = RuntimeFixture.Find<Probe>(runtime);

        fixture.Clock.AdvanceSeconds(1);
        runtime.LoadSceneAsync("B");
        runtime.Tick();
        fixture.Clock.AdvanceSeconds(1);
        runtime.Tick();

        Assert.Equal(1, keeper.Pings);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Hidden")]
    [InlineData("Take")]
    [InlineData("")]
    public void A_name_that_is_not_a_public_parameterless_operation_is_ignored(string operation)
    {
        var runtime = _fixture.StartAndLoad("A");
        var probe = RuntimeFixture.Find<Probe>(runtime);

        runtime.Host.Scheduler.Invoke(probe, operation, 0f);
        _fixture.Clock.AdvanceSeconds(1);
        runtime.Tick();

        // Exactly one Update line, from the one tick, proves that neither Hidden nor Take ran.
        Assert.Equal(["Update A"], _fixture.Journal);
        Assert.Null(runtime.TimeUntilNextTimedEvent);
    }
}
