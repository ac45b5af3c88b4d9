using System.Numerics;
using Easel;
using Easel.Input;

namespace RiduruvOzazeziz;

public static partial class Utilities
{
    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    public static float EaseIn(float t) => t * t * t;

    /// <summary>The window's width against the 1080-pixel design.</summary>
    public static float XScale => Easel.Screen.Width / 1080f;

    /// <summary>The window's height against the 1920-pixel design.</summary>
    public static float YScale => Easel.Screen.Height / 1920f;

    /// <summary>The world's width on screen: world units are window pixels, as there is no main camera.</summary>
    public static float WorldWidth => Easel.Screen.Width;

    public static float WorldHeight => Easel.Screen.Height;

    public static double SystemTimeInMilliseconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Where the first finger is, or the mouse while its button is held (it is the first touch on the desktop); (0, 0) without either.</summary>
    public static Vector2 MousePosition()
    {
        if (Input is not { } input)
            return Vector2.Zero;
        if (input.Touches.Count > 0)
            return input.Touches[0].Position;
        return input.HeldPointers.TryGetValue(MousePointer, out Vector2 mouse) ? mouse : Vector2.Zero;
    }

    /// <summary>The mouse button went down this frame, or the first finger touched.</summary>
    public static bool MouseDown() => Input is { } input && (MouseWent(input, PointerPhase.Down) || input.Touches is [{ Phase: TouchPhase.Began }, ..]);

    /// <summary>The mouse button came up this frame, or the first finger lifted.</summary>
    public static bool MouseUp() => Input is { } input && (MouseWent(input, PointerPhase.Up) || input.Touches is [{ Phase: TouchPhase.Ended }, ..]);

    /// <summary>Neither the mouse button nor any finger is down.</summary>
    public static bool MouseNone() => Input is not { } input || input.HeldPointers.Count == 0 && input.Touches.Count == 0;

    private const int MousePointer = 0;

    private static InputState? Input => Engine.Current?.Input;

    private static bool MouseWent(InputState input, PointerPhase phase)
    {
        foreach (InputEvent e in input.Events)
            if (e is PointerEvent { PointerId: MousePointer } pointer && pointer.Phase == phase)
                return true;
        return false;
    }
}
