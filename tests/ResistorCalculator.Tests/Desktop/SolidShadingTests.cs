using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Desktop.Drawing;
using ResistorCalculator.Resistors;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// Gold must not read as yellow on the 3D piece, nor silver as grey: round a band's ring, metal swings
/// from dark to a bright highlight, and the highlight moves as the piece turns under the fixed light.
/// </summary>
public sealed class SolidShadingTests
{
    private static readonly Vector3 Eye = new(0f, 0f, 10f);

    // The outward normals of a ring round the x axis (the piece's length), as its side faces are.
    private static Vector3[] Ring(Quaternion turn) =>
        [.. Enumerable.Range(0, 32).Select(i => Vector3.Transform(new Vector3(0f, MathF.Cos(i * MathF.Tau / 32), MathF.Sin(i * MathF.Tau / 32)), turn))];

    private static float Brightness((byte R, byte G, byte B) c) => (c.R + c.G + c.B) / 3f;

    private static float[] Metal(BandColour code, Quaternion turn) =>
        [.. Ring(turn).Select(n => Brightness(SolidRenderer.Metal(Palette.TintOf(code), n, Eye - n * 0.3f)))];

    [Theory]
    [InlineData(BandColour.Gold, BandColour.Yellow)]
    [InlineData(BandColour.Silver, BandColour.Grey)]
    public void A_metal_band_shows_a_highlight_whiter_and_a_shadow_deeper_than_its_tint(BandColour metal, BandColour plain)
    {
        var tint = Palette.TintOf(metal);
        var shades = Ring(Quaternion.Identity).Select(n => SolidRenderer.Metal(tint, n, Eye - n * 0.3f)).ToList();
        var brightest = shades.MaxBy(Brightness);

        // Washed towards white: gold's highlight carries blue that neither gold's nor yellow's tint has.
        Assert.True(brightest.B > tint.B + 40, $"highlight {brightest} is not whiter than the tint {tint}");
        Assert.True(Brightness(brightest) > Brightness((tint.R, tint.G, tint.B)), "the highlight must outshine the flat tint");
        Assert.True(shades.Min(Brightness) < 0.35f * Brightness((tint.R, tint.G, tint.B)), "metal away from the light must go dark");
        // The plain colour beside it is lit as paint: never below half its tint, so the two differ in range.
        var paint = Palette.TintOf(plain);
        Assert.True(Brightness(brightest) - shades.Min(Brightness) > 0.5f * Brightness((paint.R, paint.G, paint.B)));
    }

    [Fact]
    public void The_highlight_moves_round_the_ring_as_the_piece_turns()
    {
        var still = Metal(BandColour.Gold, Quaternion.Identity);
        var turned = Metal(BandColour.Gold, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4));

        var before = Array.IndexOf(still, still.Max());
        var after = Array.IndexOf(turned, turned.Max());

        // A quarter-turn of eight faces about the ring's own axis carries the highlight back by as many.
        Assert.Equal((before - 4 + 32) % 32, after);
    }
}
