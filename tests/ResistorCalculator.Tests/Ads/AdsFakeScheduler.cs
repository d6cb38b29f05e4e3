using System.Collections;
using System.Reflection;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Ads;

/// <summary>A scheduler that records delayed calls and runs them only when the test fires them.</summary>
internal sealed class AdsFakeScheduler(AdsCallLog log) : IScheduler
{
    private readonly List<(Component Target, string Operation, float Delay)> _pending = [];

    public List<(Component Target, string Operation, float Delay)> Invocations { get; } = [];

    public void Invoke(Component target, string operation, float delaySeconds)
    {
        log.Add($"Invoke {operation} {delaySeconds}");
        Invocations.Add((target, operation, delaySeconds));
        _pending.Add((target, operation, delaySeconds));
    }

    public void StartRoutine(Component owner, IEnumerator routine) =>
        throw new NotSupportedException("The advertising code runs no routines.");

    /// <summary>Runs every delayed call not yet run, as the host would once its delay has passed.</summary>
    public void FirePending()
    {
        var due = _pending.ToList();
        _pending.Clear();
        foreach (var (target, operation, _) in due)
        {
            if (target.SceneObject is { IsDestroyed: true }) continue;
            var method = target.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{target.GetType().Name} has no public operation {operation}.");
            method.Invoke(target, null);
        }
    }
}
