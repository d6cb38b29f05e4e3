using System.Collections;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>
/// Runs routines on a manual clock: a routine's first step runs inside <see cref="StartRoutine"/>,
/// and <see cref="RunFrame"/> resumes, once, each routine whose wait has elapsed by the clock's now.
/// </summary>
internal sealed class DecoFakeScheduler(ManualTimeProvider clock) : IScheduler
{
    private readonly List<Running> _running = [];

    /// <summary>Every wait the routines asked for, in order.</summary>
    public List<float> RequestedWaits { get; } = [];

    public void Invoke(Component target, string operation, float delaySeconds) =>
        throw new NotSupportedException("The decorations use no delayed calls.");

    public void StartRoutine(Component owner, IEnumerator routine)
    {
        var running = new Running(routine);
        _running.Add(running);
        Step(running);
    }

    public void RunFrame()
    {
        foreach (var running in _running.ToArray())
        {
            // Game time is single precision, as the waits are.
            var elapsed = (float)clock.GetElapsedTime(running.WaitStarted).TotalSeconds;
            if (elapsed >= running.WaitSeconds) Step(running);
        }
    }

    private void Step(Running running)
    {
        if (!running.Routine.MoveNext())
        {
            _running.Remove(running);
            return;
        }
        var wait = Assert.IsType<WaitForSeconds>(running.Routine.Current);
        RequestedWaits.Add(wait.Seconds);
        running.WaitSeconds = wait.Seconds;
        running.WaitStarted = clock.GetTimestamp();
    }

    private sealed class Running(IEnumerator routine)
    {
        public IEnumerator Routine { get; } = routine;
        public float WaitSeconds { get; set; }
        public long WaitStarted { get; set; }
    }
}
