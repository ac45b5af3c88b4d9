using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>The turns and look-ups the effects share.</summary>
internal static class EffectGeometry
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>A rotation from Euler angles in degrees: about z first, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>The shortest rotation that takes the direction <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from == Vector3.Zero || to == Vector3.Zero)
            return Quaternion.Identity;
        Vector3 a = Vector3.Normalize(from), b = Vector3.Normalize(to);
        float cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (cos > 0.999999f)
            return Quaternion.Identity;
        Vector3 axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions: half a turn about the picture's normal where it lies across them, so a flat
            // instance turns round instead of flipping over.
            axis = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, a) * a;
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.UnitX - Vector3.Dot(Vector3.UnitX, a) * a;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos));
    }

    /// <summary>Turns the transform so that its up axis points along a world direction.</summary>
    public static void TurnUpAlong(Transform transform, Vector3 worldDirection)
    {
        Vector3 local = transform.Parent is { } parent ? Vector3.TransformNormal(worldDirection, parent.WorldToLocal) : worldDirection;
        transform.LocalRotation = FromTo(Vector3.UnitY, local);
    }

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    public static Canvas? CanvasAbove(SceneObject? start)
    {
        for (SceneObject? o = start; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { Enabled: true } canvas)
                return canvas;
        return null;
    }
}
