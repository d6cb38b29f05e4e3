namespace ResistorCalculator.Engine;

/// <summary>Hands an address to the operating system (browser or store app).</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; returns false when nothing could open it. Never throws.</summary>
    bool Open(Uri address);
}
