/*
 * Checks how the scheduler steps a routine: the first step runs inside StartRoutine, and later
 * ones run in Tick once the yielded wait has passed, at most one per frame. Counter is the routine
 * under test; its Steps and Finished show how far it got and whether its finally block ran. A
 * routine ends for good when its owner is hidden, removed or discarded by a scene load.
 */
using System.Collections;
using ResistorCalculator.Engine;
using ResistorCalculator.Engine.Runtime;

namespace ResistorCalculator.Tests.Engine;

public sealed class RoutineTests
{
    private readonly RuntimeFixture _fixture = new RuntimeFixture().ProbeScene("A").ProbeScene("B");

    private sealed class Counter
    {
        public int Steps { get; set; }

        public bool Finished { get; set; }

        /// <summary>
        /// Nothing here runs until the first MoveNext. Each pass counts a step and yields the same
        /// wait object. The finally block runs when the limit ends the loop, or when the enumerator
        /// is disposed while paused at the yield.
        /// </summary>
        public IEnumerator Run(object? wait, int limit = int.MaxValue)
        {
            try
            {
                while (Steps < limit)
                {
                    Steps++;
                    yield return wait;
                }
            }
            finally
            {
                Finished = true;
            }
        }
    }

    [Fact]
    public void Runs_to_its_first_wait_at_once_then_resumes_on_the_first_frame_after_it()
    {
        var runtime = _fixture.StartAndLoad("A");
        var counter = new Counter();

        runtime.Host.Scheduler.StartRoutine(RuntimeFixture.Find<Probe>(runtime), counter.Run(new WaitForSeconds(0.03f)));
        var atOnce = counter.Steps;
        // 0.02 s falls short of the 0.03 s wait, so this frame must not step; the further 0.01 s
        // completes it.
        _fixture.Clock.AdvanceSeconds(0.02);
        runtime.Tick();
        var early = counter.Steps;
        _fixture.Clock.AdvanceSeconds(0.01);
        runtime.Tick();

        Assert.Equal((1, 1, 2), (atOnce, early, counter.Steps));
    }

    [Fact]
    public void Takes_one_step_per_frame_even_after_a_long_pause()
    {
        var runtime = _fixture.StartAndLoad("A");
        var counter = new Counter();
        runtime.Host.Scheduler.StartRoutine(RuntimeFixture.Find<Probe>(runtime), counter.Run(new WaitForSeconds(0.03f)));

        // Ten seconds would cover hundreds of waits, yet the first Tick takes one step and begins
        // a new wait from the current time, so the second Tick, with the clock unmoved, takes
        // none.
        _fixture.Clock.AdvanceSeconds(10);
        runtime.Tick();
        runtime.Tick();
        var afterPause = counter.Steps;
        _fixture.Clock.AdvanceSeconds(0.03);
        runtime.Tick();

        Assert.Equal((2, 3), (afterPause, counter.Steps));
    }

    [Fact]
    public void A_null_wait_resumes_on_each_next_frame_and_keeps_the_loop_running()
    {
        var runtime = _fixture.StartAndLoad("A");
        var counter = new Counter();

        runtime.Host.Scheduler.StartRoutine(RuntimeFixture.Find<Probe>(runtime), counter.Run(null, limit: 3));
        var needsFrame = runtime.NeedsNextFrame;
        var steps = new List<int> { counter.Steps };
        for (var frame = 0; frame < 4; frame++)
        {
            runtime.Tick();
            steps.Add(counter.Steps);
        }

        Assert.True(needsFrame);
        // StartRoutine makes step 1 and two frames make steps 2 and 3; the third frame resumes the
        // routine only to leave its loop, and the fourth has nothing to run.
        Assert.Equal([1, 2, 3, 3, 3], steps);
        Assert.True(counter.Finished);
        Assert.False(runtime.NeedsNextFrame);
    }

    [Fact]
    public void A_routine_started_in_the_start_up_step_does_not_resume_in_the_same_frame()
    {
        var counter = new Counter();
        var fixture = new RuntimeFixture();
        fixture.Scene("A", b => b.CreateObject().Add(new Probe("p", fixture.Journal)
        {
            OnStart = p => p.Host.Scheduler.StartRoutine(p, counter.Run(null)),
        }));
        var runtime = fixture.Start("A");

        runtime.Tick();
        // The first step is made during this frame's start-up; if the same frame also resumed the
        // routine, the count would already be 2.
        var firstFrame = counter.Steps;
        runtime.Tick();

        Assert.Equal((1, 2), (firstFrame, counter.Steps));
    }

    /// <summary>
    /// Each case pairs a label, shown when an assertion fails, with a way to end the owner. The
    /// load takes effect only in the Tick that follows.
    /// </summary>
    public static TheoryData<string, Action<SceneRuntime, SceneObject>> Stoppers => new()
    {
        { "removed", (runtime, o) => runtime.Destroy(o) },
        { "discarded by a load", (runtime, _) => runtime.LoadSceneAsync("B") },
        { "hidden", (_, o) => o.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Stops_for_good_with_its_owner_object(string how, Action<SceneRuntime, SceneObject> stop)
    {
        var runtime = _fixture.StartAndLoad("A");
        var owner = runtime.Objects.Single();
        var counter = new Counter();
        runtime.Host.Scheduler.StartRoutine((Probe)owner.Components.Single(), counter.Run(null));

        stop(runtime, owner);
        runtime.Tick();
        // In the hidden case this shows the owner again, which must not revive the routine: the
        // count stays at the 1 made by StartRoutine.
        owner.SetActive(true);
        runtime.Tick();

        Assert.True(counter.Steps == 1, how);
        // The routine has no practical limit and cannot end by itself here, so Finished proves
        // that its enumerator was disposed.
        Assert.True(counter.Finished, how);
    }

    [Fact]
    public void Does_not_start_on_a_hidden_or_removed_owner()
    {
        var runtime = _fixture.StartAndLoad("A");
        var owner = runtime.Objects.Single();
        var probe = (Probe)owner.Components.Single();
        var counter = new Counter();

        owner.SetActive(false);
        runtime.Host.Scheduler.StartRoutine(probe, counter.Run(null));
        // The owner is shown again before its removal, so the second start is turned down for the
        // removal alone.
        owner.SetActive(true);
        runtime.Destroy(owner);
        runtime.Host.Scheduler.StartRoutine(probe, counter.Run(null));

        Assert.Equal(0, counter.Steps);
    }
}
