using System.Numerics;
using Easel;
using Easel.Scenes;

namespace RiduruvOzazeziz;

/// <summary>Spins its object about the vertical axis, 100 degrees a second of game time.</summary>
public sealed class Rotate : Component
{
    /// <summary>The object's world Euler angles in degrees, as last set.</summary>
    public Vector3 angle { get; set; }

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle = angle with { Y = angle.Y + Time.DeltaTime * 100f };
        Transform.EulerAngles = angle;
    }
}
