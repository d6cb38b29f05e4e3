using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ResistorCalculator.Engine.Runtime;

/// <summary>One-shot calls of a component's public parameterless operation, named as text.</summary>
internal sealed class DelayedCalls(GameClock clock)
{
    private readonly List<Entry> _pending = [];
    private long _sequence;

    public void Add(Component target, string operation, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsRemoved()) return;
        // A name the component does not answer to is dropped here, so a typo in scene data cannot stop the app.
        var method = FindOperation(target.GetType(), operation);
        if (method is null) return;
        _pending.Add(new Entry(target, method, clock.After(delaySeconds), clock.Frame, _sequence++));
    }

    /// <summary>Earliest moment a live call is due, or null when none is pending.</summary>
    public double? EarliestDue()
    {
        _pending.RemoveAll(entry => entry.Target.IsRemoved());
        return _pending.Count == 0 ? null : _pending.Min(entry => entry.Due);
    }

    /// <summary>Runs, in order of their due time, the calls due at the current frame that were made before it.</summary>
    public void RunDue()
    {
        var due = _pending
            .Where(entry => entry.ArmedAtFrame < clock.Frame && entry.Due <= clock.FrameTime)
            .OrderBy(entry => entry.Due)
            .ThenBy(entry => entry.Sequence)
            .ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(due.Contains);
        foreach (var entry in due)
        {
            if (entry.Target.IsRemoved()) continue;
            entry.Method.Invoke(entry.Target, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        }
    }

    private static MethodInfo? FindOperation(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string operation) =>
        string.IsNullOrEmpty(operation)
            ? null
            : type.GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);

    private sealed record Entry(Component Target, MethodInfo Method, double Due, long ArmedAtFrame, long Sequence);
}
