using System.Collections.Concurrent;

namespace ResistorCalculator.Engine.Runtime;

/// <summary>Actions handed in from any thread, run later on the main thread.</summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    /// <summary>Raised on the posting thread after each <see cref="Post"/>.</summary>
    public event Action? WakeRequested;

    public bool HasPending => !_actions.IsEmpty;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Enqueue(action);
        WakeRequested?.Invoke();
    }

    /// <summary>Runs the actions queued so far; those they post in turn wait for the next run.</summary>
    public void RunQueued()
    {
        for (var remaining = _actions.Count; remaining > 0 && _actions.TryDequeue(out var action); remaining--)
        {
            action();
        }
    }
}
