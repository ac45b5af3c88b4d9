using Easel;
using Easel.Scenes;

namespace GameFramework;

/// <summary>Turns its object steadily on real time, so a waiting screen shows it is alive while the game is paused.</summary>
public sealed class BusyIndicator : Component
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed { get; set; } = 240f;

    protected override void Update() => Transform.LocalAngleZ -= Speed * Time.UnscaledDeltaTime;
}
