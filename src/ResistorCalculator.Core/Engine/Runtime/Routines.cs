using System.Collections;

namespace ResistorCalculator.Engine.Runtime;

/// <summary>Resumable routines that wait one frame (null) or a number of seconds (<see cref="WaitForSeconds"/>).</summary>
internal sealed class Routines(GameClock clock)
{
    private readonly List<Routine> _running = [];

    public void Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsActiveAndAlive()) return;
        var entry = new Routine(owner, routine);
        if (Step(entry)) _running.Add(entry);
    }

    /// <summary>True when a live routine waits for the next frame, whatever its time.</summary>
    public bool AnyWaitingOneFrame()
    {
        Prune();
        return _running.Any(entry => entry.Due is null);
    }

    /// <summary>Earliest moment a timed wait of a live routine ends, or null when none waits.</summary>
    public double? EarliestDue()
    {
        Prune();
        return _running.Where(entry => entry.Due is not null).Min(entry => entry.Due);
    }

    /// <summary>Resumes, at most once each, the routines whose wait has ended by the current frame.</summary>
    public void ResumeDue()
    {
        foreach (var entry in _running.ToList())
        {
            if (entry.ArmedAtFrame >= clock.Frame) continue;
            if (!entry.Owner.IsActiveAndAlive())
            {
                Stop(entry);
                continue;
            }
            if (entry.Due is { } due && due > clock.FrameTime) continue;
            if (!Step(entry)) _running.Remove(entry);
        }
    }

    /// <summary>Runs the routine to its next yield and arms its wait; false once it has finished.</summary>
    private bool Step(Routine entry)
    {
        bool more;
        try
        {
            more = entry.Body.MoveNext();
        }
        catch
        {
            _running.Remove(entry);
            throw;
        }
        if (!more) return false;
        // Anything other than a timed wait, null included, waits for the next frame.
        entry.Due = entry.Body.Current is WaitForSeconds wait ? clock.After(wait.Seconds) : null;
        entry.ArmedAtFrame = clock.Frame;
        return true;
    }

    private void Prune()
    {
        foreach (var entry in _running.Where(entry => !entry.Owner.IsActiveAndAlive()).ToList()) Stop(entry);
    }

    private void Stop(Routine entry)
    {
        _running.Remove(entry);
        (entry.Body as IDisposable)?.Dispose();
    }

    private sealed class Routine(Component owner, IEnumerator body)
    {
        public Component Owner { get; } = owner;
        public IEnumerator Body { get; } = body;
        public double? Due { get; set; }
        public long ArmedAtFrame { get; set; }
    }
}
