using ResistorCalculator.Engine;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Pages.Calculator;

/// <summary>
/// Brings back the resistor of the last visit when the calculator page loads again, and remembers the one on
/// screen. It starts after the calculator, so the calculator's own start-up runs first; the bands are then set
/// through its band-count button and dropdown handlers, as a person would set them.
/// </summary>
public sealed class ResistorKeeper : Component
{
    /// <summary>Where the resistor is kept; set by the scene before start-up.</summary>
    public ResistorMemory? Memory { get; set; }

    /// <summary>The calculator's controls; set by the scene before start-up.</summary>
    public ICalculatorControls? Controls { get; set; }

    /// <summary>Reads the bands on screen; set by the scene before start-up.</summary>
    public Func<BandReading>? Reading { get; set; }

    /// <inheritdoc />
    public override void Start()
    {
        if (Memory is null || Controls is null || Reading is null) return;
        if (Memory.Last is { } kept) Replay(kept, Controls);
        Memory.Last = Reading();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Memory is null || Reading is null) return;
        var shown = Reading();
        if (!shown.Equals(Memory.Last)) Memory.Last = shown;
    }

    /// <summary>Presses the band-count button until <paramref name="controls"/> shows the kept band count, then picks each band's colour.</summary>
    public static void Replay(BandReading kept, ICalculatorControls controls)
    {
        for (var presses = BandLayout.PressesBetween(controls.BandCount, kept.BandCount); presses > 0; presses--)
            controls.CycleBandCount();
        var bands = BandLayout.BandsOf(kept.BandCount);
        for (var i = 0; i < bands.Count; i++)
        {
            var entries = BandEntries.Meanings(bands[i]);
            var index = entries.ToList().FindIndex(e => e.Code == kept.Colors[i]);
            if (index >= 0) controls.Pick(bands[i], index);
        }
    }
}
