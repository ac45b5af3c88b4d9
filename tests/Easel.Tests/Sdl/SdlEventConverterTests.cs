/*
 * Feeds hand-made SDL events to one SdlEventConverter and compares the engine events that come
 * out. The converter remembers the held button and the fingers that are down, so the order of the
 * Convert calls within a test matters.
 */
using System.Numerics;
using Easel.Backends.Sdl;
using Easel.Input;
using SDL;

namespace Easel.Tests.Sdl;

/// <summary>SDL events become engine events without SDL running: y flipped to the bottom left, in pixels.</summary>
public sealed class SdlEventConverterTests
{
    /// <summary>
    /// With density 2 and height 600, a mouse at (10, 20) becomes (20, 40) in pixels and (20, 560)
    /// once y is flipped.
    /// </summary>
    private readonly SdlEventConverter _converter = new() { PixelSize = (800, 600), PixelDensity = 2f };

    [Fact]
    public void The_left_button_is_pointer_zero_in_pixels_from_the_bottom_left_and_other_buttons_are_ignored()
    {
        Assert.Equal(new PointerEvent(PointerPhase.Down, 0, new Vector2(20, 560)), _converter.Convert(Button(SDLButton.SDL_BUTTON_LEFT, down: true, 10, 20)));
        Assert.Equal(new PointerEvent(PointerPhase.Move, 0, new Vector2(30, 560)), _converter.Convert(Motion(15, 20)));
        Assert.Equal(new PointerEvent(PointerPhase.Up, 0, new Vector2(30, 560)), _converter.Convert(Button(SDLButton.SDL_BUTTON_LEFT, down: false, 15, 20)));
        // The same motion that gave a Move above gives a hover here, because the button has been
        // released in between.
        Assert.Equal(new PointerHover(new Vector2(30, 560)), _converter.Convert(Motion(15, 20)));
        Assert.Null(_converter.Convert(Button(SDLButton.SDL_BUTTON_RIGHT, down: true, 10, 20)));
    }

    [Fact]
    public void A_wheel_notch_is_a_tenth_and_touches_are_pointers_from_one()
    {
        SDL_Event wheel = default;
        wheel.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.y = -1;
        wheel.wheel.mouse_x = 100;
        wheel.wheel.mouse_y = 50;
        Assert.Equal(new WheelEvent(new Vector2(0, -0.1f), new Vector2(200, 500)), _converter.Convert(wheel));

        // Finger positions are fractions of the window, so the density plays no part: 0.5 of 800
        // is 400, and 0.25 of 600 is 150 from the top, or 450 from the bottom.
        Assert.Equal(new PointerEvent(PointerPhase.Down, 1, new Vector2(400, 450)), _converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.25f)));
        // Finger 7 still holds pointer 1, so finger 9 gets 2. SDL's own ids do not show through.
        Assert.Equal(new PointerEvent(PointerPhase.Down, 2, new Vector2(0, 600)), _converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0f, 0f)));
        Assert.Equal(new PointerEvent(PointerPhase.Up, 1, new Vector2(400, 450)), _converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.25f)));
    }

    /// <summary>
    /// SDL_Event is a union whose type tells which member to read, so each helper sets the type and
    /// fills only the matching member.
    /// </summary>
    private static SDL_Event Button(SDLButton button, bool down, float x, float y)
    {
        SDL_Event e = default;
        e.type = (uint)(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        e.button.button = (byte)button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    private static SDL_Event Motion(float x, float y)
    {
        SDL_Event e = default;
        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        SDL_Event e = default;
        e.type = (uint)type;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }
}
