using System.Numerics;
using Easel.Scenes;

namespace Easel.Rendering;

/// <summary>
/// A camera looking along +z from its object's world position: orthographic (<see cref="OrthographicSize"/> is half
/// the height it sees, in world units) or perspective (<see cref="FieldOfView"/> is the vertical angle). It converts
/// between world points and window pixels (origin bottom left); a screen point's z is its distance in front of the
/// camera. With <see cref="MatchScreenPixels"/> it keeps itself at one world unit per window pixel, centred on the
/// window, so world and screen coordinates are the same, as the interface's are.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool MatchScreenPixels { get; set; }

    /// <summary>The window's size in pixels, 1×1 without a running engine.</summary>
    public static (int Width, int Height) ScreenSize => Engine.Current?.Backend.WindowSize is { Width: > 0, Height: > 0 } size ? size : (1, 1);

    /// <summary>Width over height of the window.</summary>
    public float Aspect
    {
        get
        {
            (int w, int h) = ScreenSize;
            return (float)w / h;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        FollowScreen();
        (int w, int h) = ScreenSize;
        Vector3 offset = world - Transform.Position;
        float pixelsPerUnit = h / (2f * HalfHeightAt(offset.Z));
        return new Vector3(w / 2f + offset.X * pixelsPerUnit, h / 2f + offset.Y * pixelsPerUnit, offset.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        FollowScreen();
        (int w, int h) = ScreenSize;
        float unitsPerPixel = 2f * HalfHeightAt(screen.Z) / h;
        return Transform.Position + new Vector3((screen.X - w / 2f) * unitsPerPixel, (screen.Y - h / 2f) * unitsPerPixel, screen.Z);
    }

    /// <summary>Half the height seen at a distance in front of the camera, in world units.</summary>
    private float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : MathF.Max(depth, 1e-4f) * MathF.Tan(FieldOfView * MathF.PI / 360f);

    protected override void Awake() => FollowScreen();

    protected override void LateUpdate() => FollowScreen();

    private void FollowScreen()
    {
        if (!MatchScreenPixels)
            return;
        (int w, int h) = ScreenSize;
        Orthographic = true;
        OrthographicSize = h / 2f;
        Vector3 at = new(w / 2f, h / 2f, Transform.Position.Z);
        if (Transform.Position != at)
            Transform.Position = at;
    }
}
