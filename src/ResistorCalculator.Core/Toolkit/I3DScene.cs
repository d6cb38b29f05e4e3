using System.Numerics;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Toolkit;

/// <summary>A small 3D scene that a canvas renders into a viewport rectangle.</summary>
public interface I3DScene
{
    /// <summary>The camera the scene is seen through.</summary>
    SceneCamera Camera { get; }

    /// <summary>The colour behind the solids; alpha 0 leaves the 2D content behind the viewport visible.</summary>
    Rgba32 Background { get; }

    /// <summary>The solids to draw this frame, in world space.</summary>
    IEnumerable<Solid3D> Solids { get; }
}

/// <summary>A perspective camera.</summary>
/// <param name="Position">Where the eye is.</param>
/// <param name="Target">The point looked at.</param>
/// <param name="Up">The camera's up direction.</param>
/// <param name="FieldOfViewDegrees">Vertical field of view.</param>
public readonly record struct SceneCamera(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfViewDegrees);

/// <summary>The unit shapes a solid can have.</summary>
public enum SolidShape
{
    /// <summary>A cube of edge 1 centred on the origin.</summary>
    Box,

    /// <summary>A cylinder of diameter 1 and length 1 along the local y axis, centred on the origin.</summary>
    Cylinder,

    /// <summary>A sphere of diameter 1 centred on the origin.</summary>
    Sphere,
}

/// <summary>How a solid's surface takes the light.</summary>
public enum SurfaceFinish
{
    /// <summary>Diffuse only, like paint or lacquer.</summary>
    Matte,

    /// <summary>Darker under diffuse light, with a bright highlight where the light glances towards the eye, as gold and silver leaf.</summary>
    Metal,
}

/// <summary>A unit shape placed by a world matrix (System.Numerics row-vector convention: scale, then rotate, then translate).</summary>
public readonly record struct Solid3D(SolidShape Shape, Matrix4x4 World, Rgba32 Color, SurfaceFinish Finish = SurfaceFinish.Matte);
