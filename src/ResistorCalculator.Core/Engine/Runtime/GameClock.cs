namespace ResistorCalculator.Engine.Runtime;

/// <summary>Game time in seconds since the runtime started, and the frame count.</summary>
internal sealed class GameClock
{
    private readonly TimeProvider _time;
    private readonly long _origin;

    public GameClock(TimeProvider time)
    {
        _time = time;
        _origin = time.GetTimestamp();
    }

    /// <summary>Seconds elapsed now, read from the clock at the moment of the call.</summary>
    public double Now => _time.GetElapsedTime(_origin).TotalSeconds;

    /// <summary>Number of frames begun so far; 0 before the first frame.</summary>
    public long Frame { get; private set; }

    /// <summary>Game time sampled when the current frame began.</summary>
    public double FrameTime { get; private set; }

    public void BeginFrame()
    {
        Frame++;
        FrameTime = Now;
    }

    /// <summary>The moment <paramref name="seconds"/> from now; a negative or undefined delay means now.</summary>
    public double After(float seconds) => Now + (seconds > 0f ? seconds : 0d);
}
