using System.Collections;

namespace ResistorCalculator.Engine;

/// <summary>Timed services of the host, on game time, run on the main thread.</summary>
public interface IScheduler
{
    /// <summary>Calls the public parameterless operation <paramref name="operation"/> of
    /// <paramref name="target"/> once, <paramref name="delaySeconds"/> seconds from now.</summary>
    void Invoke(Component target, string operation, float delaySeconds);

    /// <summary>Runs <paramref name="routine"/> now up to its first yield, then resumes it on the
    /// first frame after each <see cref="WaitForSeconds"/> it yields (a null yield waits one frame).
    /// The routine stops with its owner's scene object.</summary>
    void StartRoutine(Component owner, IEnumerator routine);
}

/// <summary>Yielded by a routine to wait a number of seconds of game time.</summary>
public sealed record WaitForSeconds(float Seconds);
