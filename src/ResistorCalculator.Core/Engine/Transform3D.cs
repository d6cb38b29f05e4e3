using System.Numerics;

namespace ResistorCalculator.Engine;

/// <summary>Fixed world directions and points.</summary>
public static class World
{
    /// <summary>The world origin (0, 0, 0).</summary>
    public static readonly Vector3 Origin = Vector3.Zero;

    /// <summary>The world up direction (0, 1, 0).</summary>
    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>The world right direction (1, 0, 0).</summary>
    public static readonly Vector3 Right = Vector3.UnitX;
}

/// <summary>Position and orientation of a 3D object in world space.</summary>
public sealed class Transform3D
{
    /// <summary>World position.</summary>
    public Vector3 Position { get; set; }

    /// <summary>World orientation.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Turns the object about the line through <paramref name="point"/> along <paramref name="axis"/>
    /// by <paramref name="degrees"/>: the position swings about the line and the orientation turns
    /// by the same angle. Positive angles turn counter-clockwise looking down the axis towards the point.
    /// </summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }
}
