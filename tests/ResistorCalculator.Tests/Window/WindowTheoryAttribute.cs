namespace ResistorCalculator.Tests.Window;

/// <summary>A theory that needs a real window: skipped, with the reason, only where no virtual X server can be started.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.Unavailable is { } reason) Skip = reason;
    }
}
