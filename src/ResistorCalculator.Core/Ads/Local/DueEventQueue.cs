namespace ResistorCalculator.Ads.Local;

/// <summary>Completions waiting for their time, fired by the frame loop in the order they fall due.</summary>
internal sealed class DueEventQueue(TimeProvider time)
{
    private readonly List<Entry> _entries = [];
    private long _nextSequence;

    /// <summary>Plans <paramref name="fire"/> for <paramref name="delay"/> from now, on behalf of <paramref name="owner"/>.</summary>
    public void Schedule(TimeSpan delay, object owner, Action fire)
    {
        var due = time.GetTimestamp() + (long)Math.Ceiling(delay.TotalSeconds * time.TimestampFrequency);
        _entries.Add(new Entry(due, _nextSequence++, owner, fire));
    }

    /// <summary>Drops every completion planned for <paramref name="owner"/>.</summary>
    public void Cancel(object owner) => _entries.RemoveAll(entry => ReferenceEquals(entry.Owner, owner));

    /// <summary>Fires every completion due by now, earliest first.</summary>
    public void FireDue()
    {
        var now = time.GetTimestamp();
        // Completions planned while firing wait for the next frame, so one frame always ends.
        var plannedBefore = _nextSequence;
        while (NextDue(now, plannedBefore) is { } entry)
        {
            _entries.Remove(entry);
            entry.Fire();
        }
    }

    /// <summary>Time until the earliest completion falls due (zero when overdue), or null when none is planned.</summary>
    public TimeSpan? TimeUntilNext
    {
        get
        {
            if (_entries.Count == 0) return null;
            var earliest = _entries.Min(entry => entry.Due);
            var remaining = time.GetElapsedTime(time.GetTimestamp(), earliest);
            return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
        }
    }

    private Entry? NextDue(long now, long plannedBefore) => _entries
        .Where(entry => entry.Due <= now && entry.Sequence < plannedBefore)
        .OrderBy(entry => entry.Due)
        .ThenBy(entry => entry.Sequence)
        .FirstOrDefault();

    private sealed record Entry(long Due, long Sequence, object Owner, Action Fire);
}
