/*
 * Checks the resistor model as plain geometry: the colours and order of the bands, the proportions
 * of body, caps and leads, the finish each part gets in a scene, and its placing in the world.
 * Parts are picked out of the model by exact radius or colour, so those filters hold only while
 * body, band and cap radii stay distinct. ModelPrimitiveProbe, at the end, gives cylinders and
 * spheres a common way to be asked for a radius and for points.
 */
using ResistorCalculator.Pages;
using System.Numerics;
using ResistorCalculator.Engine;
using ResistorCalculator.Pages.Piece;
using ResistorCalculator.Calculator;
using ResistorCalculator.Resistors;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Pages.Piece;

public sealed class ResistorModelTests
{
    private static readonly Rgba32 Brown = new(139, 69, 19, 255);
    private static readonly Rgba32 Black = new(0, 0, 0, 255);
    private static readonly Rgba32 Orange = new(255, 127, 0, 255);
    private static readonly Rgba32 Gold = new(231, 201, 0, 255);

    private static IEnumerable<CylinderPrimitive> Cylinders => ResistorModel.Default.OfType<CylinderPrimitive>();

    /// <summary>
    /// Sorted by where each band starts along x, so the result follows the reading direction and
    /// not the draw order.
    /// </summary>
    private static IReadOnlyList<CylinderPrimitive> Bands =>
        [.. Cylinders.Where(c => c.Radius == ResistorModel.BandRadius).OrderBy(c => c.Start.X)];

    [Fact]
    public void The_default_resistor_reads_brown_black_orange_gold_from_negative_x()
    {
        Assert.Equal([Brown, Black, Orange, Gold], Bands.Select(b => b.Color));
    }

    [Fact]
    public void The_bands_are_rings_just_proud_of_the_middle_section_and_drawn_after_it()
    {
        var body = Assert.Single(Cylinders, c => c.Radius == ResistorModel.BodyRadius);
        // The lower limit leaves the band at least 1% thicker than the body, so their surfaces
        // never coincide: a body radius of 0.5 asks for 0.505 or more.
        Assert.InRange(ResistorModel.BandRadius, body.Radius * 1.01f, ResistorModel.CapRadius);
        Assert.All(Bands, band =>
        {
            Assert.InRange(band.Start.X, body.Start.X, body.End.X);
            Assert.InRange(band.End.X, body.Start.X, body.End.X);
            Assert.True(IndexOf(band) > IndexOf(body), "a band drawn before the body would be hidden");
        });
        // Zipping the list with itself shifted by one pairs each band with its right-hand
        // neighbour, three pairs for four bands. The strict comparison demands a gap between them.
        Assert.All(Bands.Zip(Bands.Skip(1)), pair => Assert.True(pair.First.End.X < pair.Second.Start.X));
    }

    [Fact]
    public void The_caps_are_thicker_than_the_body_and_the_grey_leads_run_out_along_x()
    {
        // The type check keeps out a sphere that has the cap's radius.
        Assert.Equal(2, ResistorModel.Default.Count(p => p.Radius() == ResistorModel.CapRadius && p is CylinderPrimitive));
        Assert.Equal(2, ResistorModel.Default.OfType<SpherePrimitive>().Count());
        Assert.True(ResistorModel.CapRadius > ResistorModel.BodyRadius);

        var leads = Cylinders.Where(c => c.Color == ResistorColours.Lead).OrderBy(c => c.Start.X).ToList();
        Assert.Equal(2, leads.Count);
        Assert.All(Cylinders, c => Assert.True(c.Start.Y == 0 && c.Start.Z == 0 && c.End.Y == 0 && c.End.Z == 0));
        // The rightmost point of the two spheres. Its negative serves as the left end below, which
        // relies on a model symmetric about x = 0.
        var bodyEnd = ResistorModel.Default.OfType<SpherePrimitive>().Max(s => s.Center.X + s.Radius);
        Assert.True(leads[0].Start.X < -bodyEnd && leads[1].End.X > bodyEnd, "leads must stick out of the body");
        Assert.All(leads, l => Assert.True(l.Radius < ResistorModel.BodyRadius / 3));
    }

    [Fact]
    public void A_different_set_of_bands_recolours_only_the_bands()
    {
        Rgba32[] bands = [Orange, Orange, Brown, Gold];

        var model = ResistorModel.Build(bands);

        Assert.Equal(bands, model.OfType<CylinderPrimitive>()
            .Where(c => c.Radius == ResistorModel.BandRadius).OrderBy(c => c.Start.X).Select(c => c.Color));
        // The totals can match because both models have four bands.
        Assert.Equal(ResistorModel.Default.Count, model.Count);
        Assert.Throws<ArgumentException>(() => ResistorModel.Build([Brown, Black]));
        Assert.Throws<ArgumentException>(() => ResistorModel.Build([Brown, Black, Orange, Gold, Brown, Black, Orange]));
    }

    [Fact]
    public void Gold_and_silver_bands_reach_the_scene_as_metal_and_every_other_solid_as_matte()
    {
        // Yellow and grey are the near neighbours of gold and silver, so they show that the finish
        // is not given to merely similar tints.
        var yellow = Palette.TintOf(BandColour.Yellow);
        var grey = Palette.TintOf(BandColour.Grey);
        var silver = Palette.TintOf(BandColour.Silver);
        var scene = new Scene3D();
        scene.Parts.AddRange(ModelParts.Of(ResistorModel.Build([yellow, grey, Gold, silver]), new Transform3D()));

        var metal = scene.Solids.Where(s => s.Finish == SurfaceFinish.Metal).Select(s => s.Color).ToList();

        Assert.Equal([Gold, silver], metal);
        Assert.Equal(ResistorModel.Default.Count - 2, scene.Solids.Count(s => s.Finish == SurfaceFinish.Matte));
    }

    [Fact]
    public void World_primitives_are_turned_about_the_object_origin_then_moved_to_its_position()
    {
        // Three different coordinates make a swapped axis show. A point at x = 0.5 turns to z =
        // -0.5 and then moves to (1, 2, 2.5); moving before turning would give (3, 2, -1.5).
        var transform = new Transform3D
        {
            Position = new Vector3(1, 2, 3),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2),
        };

        var world = ResistorModel.InWorld(transform);

        // Checked first because Zip stops at the shorter list and would pass over missing
        // primitives.
        Assert.Equal(ResistorModel.Default.Count, world.Count);
        foreach (var (local, moved) in ResistorModel.Default.Zip(world))
        {
            Assert.Equal(local.Color, moved.Color);
            Assert.Equal(local.Radius(), moved.Radius());
            // A quarter turn about up takes +x to -z.
            foreach (var (from, to) in local.Points().Zip(moved.Points()))
                Assert.True(Vector3.Distance(new Vector3(1, 2, 3 - from.X), to) < 1e-5f, $"{from} went to {to}");
        }
    }

    /// <summary>
    /// Compares by reference, so another primitive with equal values can't be taken for this one.
    /// This needs Default to hand out the same instances on each read.
    /// </summary>
    private static int IndexOf(ModelPrimitive primitive) =>
        ResistorModel.Default.ToList().FindIndex(p => ReferenceEquals(p, primitive));
}

internal static class ModelPrimitiveProbe
{
    public static float Radius(this ModelPrimitive primitive) => primitive switch
    {
        CylinderPrimitive c => c.Radius,
        SpherePrimitive s => s.Radius,
        _ => throw new ArgumentOutOfRangeException(nameof(primitive)),
    };

    /// <summary>
    /// A cylinder gives its start before its end, so zipping a local primitive with its moved copy
    /// compares matching points.
    /// </summary>
    public static Vector3[] Points(this ModelPrimitive primitive) => primitive switch
    {
        CylinderPrimitive c => [c.Start, c.End],
        SpherePrimitive s => [s.Center],
        _ => throw new ArgumentOutOfRangeException(nameof(primitive)),
    };
}
