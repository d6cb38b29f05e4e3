namespace ResistorCalculator.Engine.Runtime;

internal static class ComponentState
{
    /// <summary>True when the component's object has been removed; a component on no object is never removed.</summary>
    public static bool IsRemoved(this Component component) => component.SceneObject is { IsDestroyed: true };

    /// <summary>True while the component's object is shown and not removed.</summary>
    public static bool IsActiveAndAlive(this Component component) =>
        component.SceneObject is null or { IsDestroyed: false, Active: true };
}
