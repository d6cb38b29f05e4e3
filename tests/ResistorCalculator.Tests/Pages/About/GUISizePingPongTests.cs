/*
 * Drives the pulse routine in a runtime whose clock moves only when a test advances it, and reads
 * the element's scale after each step. StartAt must come first: it loads the scene, which already
 * runs the first step, and records the first wait. NextStep then jumps from wait to wait, while
 * Frame moves by a chosen time that may be too short for a step. The expected numbers follow from
 * steps of 0.01, a lower turn at 0.5 and an upper turn at 1, judged on x. xUnit builds a new
 * instance for each test, so a changed pulse setting does not leak.
 */
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.About;
using ResistorCalculator.Tests.Harness;

namespace ResistorCalculator.Tests.Pages.About;

/// <summary>The pulse as the scene runtime runs its routine, on a hand-moved clock.</summary>
public sealed class GUISizePingPongTests
{
    private readonly RuntimeHarness _run = new();
    private readonly GUISizePingPong _pulse = new();
    private SceneObject? _element;

    /// <summary>The waits the routine asked for, in order, as the runtime reports the time to the next step.</summary>
    private readonly List<float> _waits = [];

    private Vector3 Scale => _element!.Layout.LocalScale;

    private void StartAt(Vector3 scale)
    {
        _run.LoadScene(builder =>
        {
            _element = builder.CreateObject("pulsing");
            _element.Layout.LocalScale = scale;
            _element.Add(_pulse);
        });
        NoteWait();
    }

    /// <summary>
    /// The value is the time left, so it equals the full wait only when read right after a step;
    /// the null-forgiving access needs a routine that is still waiting.
    /// </summary>
    private void NoteWait() => _waits.Add((float)_run.Runtime.TimeUntilNextTimedEvent!.Value.TotalSeconds);

    /// <summary>Moves the clock by <paramref name="seconds"/> and runs one frame.</summary>
    private void Frame(double seconds)
    {
        var before = Scale;
        _run.Frame(seconds);
        // An unchanged scale means no step ran, and noting the wait then would record a remainder
        // instead of a new wait.
        if (Scale != before) NoteWait();
    }

    /// <summary>Lets the current wait elapse and runs the frame that resumes the routine.</summary>
    private Vector3 NextStep()
    {
        var wait = _run.Runtime.TimeUntilNextTimedEvent!.Value;
        // One tick beyond the reported wait puts the clock past the due time, so the routine
        // resumes in this very frame.
        _run.Clock.Advance(TimeSpan.FromTicks(wait.Ticks + 1));
        _run.Runtime.Tick();
        NoteWait();
        return Scale;
    }

    /// <summary>x after the start step and each of the following steps, up to <paramref name="steps"/> in all.</summary>
    private List<float> XOverSteps(Vector3 start, int steps)
    {
        // The start step counts as the first entry, so xs[n] is x after n + 1 steps.
        StartAt(start);
        var xs = new List<float> { Scale.X };
        while (xs.Count < steps) xs.Add(NextStep().X);
        return xs;
    }

    [Fact]
    public void The_first_step_runs_within_the_start_before_any_wait()
    {
        StartAt(Vector3.One);

        Assert.Equal(new Vector3(0.99f), Scale);
        Assert.Equal(0.03f, Assert.Single(_waits), 1e-6f);
    }

    [Fact]
    public void From_scale_one_it_shrinks_51_steps_past_the_bound_and_grows_51_steps_back_to_exactly_one()
    {
        var xs = XOverSteps(Vector3.One, 103);

        // Fifty float steps of 0.01 from 1 end a hair above 0.5, so the bound is not reached yet
        // and a 51st step goes on to 0.49. Exact values are compared here because that rounding
        // decides the turn.
        Assert.Equal(0.50000049f, xs[49]);
        Assert.Equal(0.49000049f, xs[50]);
        Assert.All(xs.Take(51).Zip(xs.Skip(1).Take(50)), pair => Assert.True(pair.Second < pair.First));
        Assert.All(xs.Skip(50).Take(51).Zip(xs.Skip(51).Take(51)), pair => Assert.True(pair.Second > pair.First));
        // Index 101 is 51 growing steps after index 50; reaching 1 turns the pulse, so the next
        // entry is 0.99 again.
        Assert.Equal(1f, xs[101]);
        Assert.Equal(0.99f, xs[102], 1e-6f);
    }

    [Fact]
    public void Below_the_bound_it_steps_down_once_then_grows_until_one_or_more()
    {
        var xs = XOverSteps(new Vector3(0.3f), 80);

        Assert.Equal(0.29f, xs[0], 1e-6f);
        // The index of the first entry smaller than its predecessor, so the entry before it is the
        // peak. From 0.29 the peak needs about 71 growing steps, which 80 entries cover.
        var firstShrink = Enumerable.Range(1, xs.Count - 1).First(i => xs[i] < xs[i - 1]);
        Assert.True(xs[firstShrink - 1] >= 1f, $"turned at {xs[firstShrink - 1]}");
        Assert.True(xs[firstShrink - 2] < 1f, $"went on growing past {xs[firstShrink - 2]}");
        Assert.All(Enumerable.Range(1, firstShrink - 1), i => Assert.True(xs[i] > xs[i - 1]));
    }

    [Fact]
    public void Above_one_it_first_shrinks_101_steps_then_pulses_between_the_turning_points()
    {
        var xs = XOverSteps(new Vector3(1.5f), 400);

        var firstGrowth = Enumerable.Range(1, xs.Count - 1).First(i => xs[i] > xs[i - 1]);
        Assert.Equal(101, firstGrowth);
        // 1.5 less 100 steps is about 0.5, still above the bound; step 101 crosses it, and the
        // entry at index 101 is the first to grow.
        Assert.True(xs[100] <= 0.5f && xs[99] > 0.5f);
        // Rounding may leave x just short of 1 and cost one more step, hence 1.01 at the top; 1e-5
        // allows for the accumulated float error.
        Assert.All(xs.Skip(101), x => Assert.InRange(x, 0.49f - 1e-5f, 1.01f + 1e-5f));
        Assert.Contains(xs.Skip(101), x => x >= 1f);
        Assert.Contains(xs.Skip(200), x => x <= 0.5f);
    }

    [Fact]
    public void Only_x_decides_the_turns_and_the_other_axes_keep_their_offset()
    {
        StartAt(new Vector3(1, 2, 1));
        var scales = new List<Vector3> { Scale };
        // A full cycle takes 102 steps, so 250 pass both turning points more than once.
        for (var i = 0; i < 250; i++) scales.Add(NextStep());

        Assert.All(scales, s =>
        {
            Assert.Equal(1f, s.Y - s.X, 1e-4f);
            Assert.Equal(s.X, s.Z);
        });
        // y keeps its offset of 1, so it runs from 0.49 + 1 to 1 + 1. If y took part in the turns,
        // it would go down to about 0.5.
        Assert.Equal(1.49f, scales.Min(s => s.Y), 1e-4f);
        Assert.Equal(2f, scales.Max(s => s.Y), 1e-4f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.7f)]
    public void A_lower_bound_at_one_or_more_alternates_between_two_sizes_one_step_apart(float minX)
    {
        // 0.99 is already at or under such a bound, so the pulse grows to 1, which is the upper
        // turn, and shrinks again: 0.99, 1, 0.99 and so on.
        _pulse.minScale = new Vector3(minX, 0, 0);

        var xs = XOverSteps(Vector3.One, 8);

        Assert.Equal(0.99f, xs[0], 1e-6f);
        Assert.All(Enumerable.Range(0, xs.Count), i => Assert.Equal(i % 2 == 0 ? xs[0] : xs[1], xs[i]));
        Assert.Equal(0.01f, xs[1] - xs[0], 1e-6f);
    }

    [Fact]
    public void No_step_runs_before_the_wait_has_elapsed()
    {
        StartAt(Vector3.One);

        Frame(0.02);
        Assert.Equal(0.99f, Scale.X);

        Frame(0.01);
        Assert.Equal(0.98f, Scale.X, 1e-6f);
    }

    [Fact]
    public void A_new_delay_takes_effect_with_the_next_wait()
    {
        StartAt(Vector3.One);
        // The routine is already waiting 0.03 s from the start step, so that wait still ends on
        // time and only the following one lasts 0.1 s.
        _pulse.changeDelay = 0.1f;

        Frame(0.03);
        Assert.Equal(0.98f, Scale.X, 1e-6f);

        Frame(0.05);
        Assert.Equal(0.98f, Scale.X, 1e-6f);

        // Game time is double precision: the wait of 0.1f ends a hair after 0.1 s.
        Frame(0.051);
        Assert.Equal(0.97f, Scale.X, 1e-6f);
        Assert.Equal([0.03f, 0.1f, 0.1f], _waits, new FloatWithin(1e-6f));
    }

    [Fact]
    public void A_scale_set_by_anything_else_is_overwritten_by_the_next_step()
    {
        StartAt(Vector3.One);
        _element!.Layout.LocalScale = new Vector3(5);

        Assert.Equal(new Vector3(0.98f), NextStep(), new Vector3EqualityWithin(1e-6f));
    }

    private sealed class FloatWithin(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    private sealed class Vector3EqualityWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance bounds the distance between the two vectors, not each axis by itself.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
