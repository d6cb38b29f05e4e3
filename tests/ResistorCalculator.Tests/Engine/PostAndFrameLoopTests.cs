/*
 * Checks how the frame loop takes in work between frames: posted actions, timed calls, routines
 * and newly added components. The tests start scene A through the fixture, queue work, then call
 * Tick by hand, so the calling thread is the frame thread. Time is advanced by hand on the
 * fixture's clock, which makes the remaining waits predictable.
 */
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Engine;

public sealed class PostAndFrameLoopTests
{
    private readonly RuntimeFixture _fixture = new RuntimeFixture().ProbeScene("A");

    [Fact]
    public async Task An_action_posted_from_another_thread_wakes_the_loop_and_runs_on_the_next_frame_on_the_frame_thread()
    {
        var runtime = _fixture.StartAndLoad("A");
        var wakes = 0;
        runtime.WakeRequested += () => Interlocked.Increment(ref wakes);
        int? ranOn = null;

        await Task.Run(() => runtime.Post(() => ranOn = Environment.CurrentManagedThreadId));
        var beforeFrame = ranOn;
        var needsFrame = runtime.NeedsNextFrame;
        runtime.Tick();

        Assert.Equal(1, wakes);
        Assert.Null(beforeFrame);
        Assert.True(needsFrame);
        // No await lies between Tick and this check, so the current thread is the one that ran the
        // frame, even if the await above resumed on another.
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void Posted_actions_run_in_order_before_the_frame_steps_and_those_they_post_wait_a_frame()
    {
        var runtime = _fixture.StartAndLoad("A");
        var journal = _fixture.Journal;

        runtime.Post(() => journal.Add("first"));
        runtime.Post(() =>
        {
            journal.Add("second");
            runtime.Post(() => journal.Add("third"));
        });
        // The first Tick runs "first" and "second"; "third" is posted during that batch, so it
        // waits for the second Tick and lands before its update.
        runtime.Tick();
        runtime.Tick();

        Assert.Equal(["first", "second", "Update A", "third", "Update A"], journal);
    }

    [Fact]
    public void Many_threads_posting_at_once_lose_no_action()
    {
        var runtime = _fixture.StartAndLoad("A");
        var count = 0;

        // The increment is not atomic; the total holds because the actions run one after another
        // inside Tick, not on the posting threads.
        Parallel.For(0, 1000, _ => runtime.Post(() => count++));
        runtime.Tick();

        Assert.Equal(1000, count);
    }

    [Fact]
    public void The_loop_is_told_what_is_pending_and_how_long_until_the_next_timed_event()
    {
        // Start leaves the load of A pending, so a frame is needed at once; StartAndLoad would
        // already have used it up.
        var runtime = _fixture.Start("A");
        var atStart = runtime.NeedsNextFrame;
        runtime.Tick();
        var idle = (runtime.NeedsNextFrame, runtime.TimeUntilNextTimedEvent);
        var probe = RuntimeFixture.Find<Probe>(runtime);

        runtime.Host.Scheduler.Invoke(probe, "Ping", 2f);
        runtime.Host.Scheduler.StartRoutine(probe, Wait(0.5f));
        // The nearer event counts: the routine at 0.5 s, not Ping at 2 s. After 0.2 s, 0.3 s is
        // left; after 0.3 s more it is due; with the routine over, Ping has 1.5 s left.
        var bothPending = runtime.TimeUntilNextTimedEvent;
        _fixture.Clock.AdvanceSeconds(0.2);
        var later = (runtime.NeedsNextFrame, runtime.TimeUntilNextTimedEvent);
        _fixture.Clock.AdvanceSeconds(0.3);
        var due = (runtime.NeedsNextFrame, runtime.TimeUntilNextTimedEvent);
        runtime.Tick();
        var afterRoutine = runtime.TimeUntilNextTimedEvent;

        Assert.True(atStart);
        Assert.Equal((false, (TimeSpan?)null), idle);
        Assert.Equal(0.5, bothPending!.Value.TotalSeconds, 3);
        Assert.False(later.NeedsNextFrame);
        Assert.Equal(0.3, later.TimeUntilNextTimedEvent!.Value.TotalSeconds, 3);
        Assert.Equal((true, TimeSpan.Zero), (due.NeedsNextFrame, due.TimeUntilNextTimedEvent!.Value));
        Assert.Equal(1.5, afterRoutine!.Value.TotalSeconds, 3);
    }

    [Fact]
    public void A_component_added_between_frames_asks_for_a_frame_to_start_it()
    {
        var runtime = _fixture.StartAndLoad("A");

        runtime.Objects.Single().Add(new Probe("late", _fixture.Journal));

        Assert.True(runtime.NeedsNextFrame);
        runtime.Tick();
        Assert.False(runtime.NeedsNextFrame);
    }

    private static System.Collections.IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}
