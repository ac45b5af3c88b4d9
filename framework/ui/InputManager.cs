using Easel.Input;

namespace GameFramework;

public delegate void OnTouchHandle(float x, float y);

public delegate void OnMulTouchHandle(int touchCount, List<MulTouchData> touches);

public delegate void OnMulTouchEndHandle();

public delegate void OnScaleHandle(float scale);

public delegate void OnKeyHandle(Key key);

/// <summary>One touch of a multi-touch gesture: its id and screen position.</summary>
public readonly record struct MulTouchData(int FingerId, float X, float Y);

/// <summary>
/// Listener lists for touch, key and scale input. Anything may add and remove listeners; the framework's
/// shutdown empties every list.
/// </summary>
public static class InputManager
{
    public static OnTouchHandle? TouchBegin { get; set; }

    public static OnTouchHandle? TouchMove { get; set; }

    public static OnTouchHandle? TouchHold { get; set; }

    public static OnTouchHandle? TouchEnd { get; set; }

    public static OnTouchHandle? Click { get; set; }

    public static Action<string>? DebugTouch { get; set; }

    public static OnMulTouchHandle? MulTouchBegin { get; set; }

    public static OnMulTouchHandle? MulTouchMove { get; set; }

    public static OnMulTouchHandle? MulTouchHold { get; set; }

    public static OnMulTouchEndHandle? MulTouchEnd { get; set; }

    public static OnScaleHandle? Scale { get; set; }

    public static OnKeyHandle? KeyDown { get; set; }

    public static OnKeyHandle? KeyHold { get; set; }

    public static OnKeyHandle? KeyUp { get; set; }

    /// <summary>Empties all fourteen listener lists.</summary>
    public static void RemoveAllListeners()
    {
        TouchBegin = TouchMove = TouchHold = TouchEnd = Click = null;
        DebugTouch = null;
        MulTouchBegin = MulTouchMove = MulTouchHold = null;
        MulTouchEnd = null;
        Scale = null;
        KeyDown = KeyHold = KeyUp = null;
    }
}
