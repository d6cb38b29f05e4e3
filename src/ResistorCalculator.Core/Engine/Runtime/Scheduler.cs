using System.Collections;

namespace ResistorCalculator.Engine.Runtime;

/// <summary>The timed services components reach through <see cref="IHostServices.Scheduler"/>.</summary>
internal sealed class Scheduler(GameClock clock) : IScheduler
{
    public DelayedCalls Calls { get; } = new(clock);

    public Routines Routines { get; } = new(clock);

    public void Invoke(Component target, string operation, float delaySeconds) => Calls.Add(target, operation, delaySeconds);

    public void StartRoutine(Component owner, IEnumerator routine) => Routines.Start(owner, routine);

    /// <summary>Earliest moment a delayed call or a timed wait is due, or null.</summary>
    public double? EarliestDue() => (Calls.EarliestDue(), Routines.EarliestDue()) switch
    {
        ({ } call, { } wait) => Math.Min(call, wait),
        (var call, var wait) => call ?? wait,
    };

    public void RunDue()
    {
        Calls.RunDue();
        Routines.ResumeDue();
    }
}
