using ResistorCalculator.Calculator;
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Piece;

/// <summary>
/// A through-hole resistor as solid primitives in its local space: the body lies along the x axis,
/// centred on the origin, with a thin middle section, thicker rounded ends, a metal lead out of each
/// end and the colour bands as rings slightly proud of the middle section, first band at negative x.
/// </summary>
public static class ResistorModel
{
    /// <summary>Radius of the body's middle section.</summary>
    public const float BodyRadius = 0.30f;

    /// <summary>Radius of the thicker end caps.</summary>
    public const float CapRadius = 0.36f;

    /// <summary>Radius of a colour band ring.</summary>
    public const float BandRadius = 0.32f;

    /// <summary>Radius of a lead wire.</summary>
    public const float LeadRadius = 0.045f;

    /// <summary>Half the length of the middle section; the caps start here.</summary>
    public const float BodyHalfLength = 0.70f;

    /// <summary>Distance from the centre to where the caps end and their rounding begins.</summary>
    public const float CapHalfLength = 0.85f;

    /// <summary>Distance from the centre to the free end of each lead.</summary>
    public const float LeadHalfLength = 2.40f;

    /// <summary>Width of a colour band along x.</summary>
    public const float BandWidth = 0.10f;


    /// <summary>The bands of 10 kΩ ± 5 %: brown, black, orange, gold, in the calculator's palette tints.</summary>
    public static IReadOnlyList<Rgba32> DefaultBands { get; } =
    [
        Palette.TintOf(BandColour.Brown),
        Palette.TintOf(BandColour.Black),
        Palette.TintOf(BandColour.Orange),
        Palette.TintOf(BandColour.Gold),
    ];

    // Centres along x of the bands, by band count: the value bands from the left end, the tolerance band (and
    // after it the coefficient band) set apart towards the right end, as on a real part.
    private static readonly IReadOnlyDictionary<int, float[]> BandCenters = new Dictionary<int, float[]>
    {
        [3] = [-0.52f, -0.32f, -0.12f],
        [4] = [-0.52f, -0.32f, -0.12f, 0.44f],
        [5] = [-0.56f, -0.40f, -0.24f, -0.08f, 0.44f],
        [6] = [-0.56f, -0.40f, -0.24f, -0.08f, 0.34f, 0.52f],
    };

    /// <summary>The default resistor in local space.</summary>
    public static IReadOnlyList<ModelPrimitive> Default { get; } = Build(DefaultBands);

    /// <summary>The resistor with three to six bands of the given colours, in local space; body and leads
    /// come first so that the bands are drawn over the body.</summary>
    public static IReadOnlyList<ModelPrimitive> Build(IReadOnlyList<Rgba32> bands)
    {
        if (!BandCenters.TryGetValue(bands.Count, out var centers))
            throw new ArgumentException("A resistor model has 3 to 6 bands.", nameof(bands));

        var parts = new List<ModelPrimitive>
        {
            Along(-LeadHalfLength, -CapHalfLength, LeadRadius, ResistorColours.Lead),
            Along(CapHalfLength, LeadHalfLength, LeadRadius, ResistorColours.Lead),
            Along(-BodyHalfLength, BodyHalfLength, BodyRadius, ResistorColours.Body),
            Along(-CapHalfLength, -BodyHalfLength, CapRadius, ResistorColours.Body),
            Along(BodyHalfLength, CapHalfLength, CapRadius, ResistorColours.Body),
            new SpherePrimitive(new Vector3(-CapHalfLength, 0, 0), CapRadius, ResistorColours.Body),
            new SpherePrimitive(new Vector3(CapHalfLength, 0, 0), CapRadius, ResistorColours.Body),
        };
        for (var i = 0; i < bands.Count; i++)
        {
            var half = BandWidth / 2;
            // Gold and silver bands are metal leaf on a real part; the finish is what tells gold from yellow.
            var finish = MetalTints.IsMetal(bands[i]) ? SurfaceFinish.Metal : SurfaceFinish.Matte;
            parts.Add(Along(centers[i] - half, centers[i] + half, BandRadius, bands[i]) with { Finish = finish });
        }
        return parts;
    }

    /// <summary>The default resistor in world space for an object placed by <paramref name="transform"/>.</summary>
    public static IReadOnlyList<ModelPrimitive> InWorld(Transform3D transform) => ToWorld(Default, transform);

    /// <summary>Moves every primitive of <paramref name="local"/> into world space by <paramref name="transform"/>.</summary>
    public static IReadOnlyList<ModelPrimitive> ToWorld(IReadOnlyList<ModelPrimitive> local, Transform3D transform) =>
        [.. local.Select(p => p.ToWorld(transform))];

    private static CylinderPrimitive Along(float fromX, float toX, float radius, Rgba32 color) =>
        new(new Vector3(fromX, 0, 0), new Vector3(toX, 0, 0), radius, color);
}
