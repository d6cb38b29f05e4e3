namespace ResistorCalculator.Engine.Runtime;

/// <summary>Scene load requests in the order they were made; each completes on a frame after its request.</summary>
internal sealed class SceneLoadQueue(GameClock clock)
{
    private readonly Queue<(string Name, long RequestedAtFrame)> _requests = new();

    public bool HasPending => _requests.Count > 0;

    public void Request(string sceneName) => _requests.Enqueue((sceneName, clock.Frame));

    /// <summary>The oldest request made before the current frame, or null.</summary>
    public string? TakeDue() =>
        _requests.TryPeek(out var next) && next.RequestedAtFrame < clock.Frame ? _requests.Dequeue().Name : null;
}
