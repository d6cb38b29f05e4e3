namespace ResistorCalculator.Engine;

/// <summary>Hands an address to the operating system (browser or store app).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Starts handing the address to the system and returns at once, without waiting for the program that
    /// opens it; the task ends with false when nothing could open it. Never throws, neither does the task.
    /// </summary>
    Task<bool> Open(Uri address);
}
