using System.Numerics;
using Easel.Input;
using SDL;

namespace Easel.Backends.Sdl;

/// <summary>
/// Turns SDL events into engine events: window points become pixels with the origin at the bottom left;
/// the left mouse button is pointer 0, touches are pointers 1 and up; a wheel notch is 0.1.
/// Pure, so that it can be checked case by case without a window.
/// </summary>
public sealed class SdlEventConverter
{
    private readonly Dictionary<ulong, int> _fingers = [];
    private bool _leftHeld;

    /// <summary>Window size in pixels and pixels per window point.</summary>
    public (int Width, int Height) PixelSize { get; set; } = (1, 1);

    public float PixelDensity { get; set; } = 1f;

    public Vector2 ToPixels(float x, float y) => new(x * PixelDensity, PixelSize.Height - y * PixelDensity);

    public InputEvent? Convert(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return new QuitEvent();
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                return new FocusEvent(true);
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                return new FocusEvent(false);
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                return ConvertButton(e.button);
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL marks mouse events it makes from touches; touches arrive as finger events already.
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID)
                    return null;
                Vector2 at = ToPixels(e.motion.x, e.motion.y);
                return _leftHeld ? new PointerEvent(PointerPhase.Move, 0, at) : new PointerHover(at);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                return new WheelEvent(new Vector2(e.wheel.x, e.wheel.y) * 0.1f * flip, ToPixels(e.wheel.mouse_x, e.wheel.mouse_y));
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                return ConvertFinger(e.Type, e.tfinger);
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Key key = SdlKeyMap.ToKey(e.key.key);
                return key == Key.Unknown ? null : new KeyEvent(key, e.key.down, e.key.repeat);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                return e.text.GetText() is { Length: > 0 } text ? new TextInputEvent(text) : null;
            default:
                return null;
        }
    }

    private InputEvent? ConvertButton(in SDL_MouseButtonEvent button)
    {
        if (button.which == SDL3.SDL_TOUCH_MOUSEID || button.Button != SDLButton.SDL_BUTTON_LEFT)
            return null;
        _leftHeld = button.down;
        return new PointerEvent(button.down ? PointerPhase.Down : PointerPhase.Up, 0, ToPixels(button.x, button.y));
    }

    private InputEvent ConvertFinger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        ulong key = (ulong)finger.fingerID;
        if (!_fingers.TryGetValue(key, out int id))
        {
            id = 1;
            while (_fingers.ContainsValue(id))
                id++;
            _fingers[key] = id;
        }
        // Finger coordinates are 0..1 across the window, top-down.
        var at = new Vector2(finger.x * PixelSize.Width, (1 - finger.y) * PixelSize.Height);
        PointerPhase phase = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => PointerPhase.Down,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => PointerPhase.Move,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerPhase.Up,
            _ => PointerPhase.Cancel,
        };
        if (phase is PointerPhase.Up or PointerPhase.Cancel)
            _fingers.Remove(key);
        return new PointerEvent(phase, id, at);
    }
}
