/*
 * Checks how SDL events become engine input events, without starting SDL: each event is a plain
 * struct filled by hand and passed to Convert. The converter flips y so that it grows upwards,
 * scales points to pixels and returns null for events it drops. It also remembers pressed buttons
 * and fingers between calls, so tests of a sequence keep one converter and send events in order,
 * while the others take a fresh one.
 */
using System.Numerics;
using Easel.Backends.Sdl;
using Easel.Input;
using SDL;

namespace Easel.Tests.Backends;

public sealed class SdlEventConverterTests
{
    /// <summary>
    /// At density 1 a point is a pixel, so a window y becomes 960 - y in the expected values.
    /// </summary>
    private static SdlEventConverter Converter() => new() { PixelSize = (540, 960), PixelDensity = 1f };

    /// <summary>
    /// SDL_Event is a union, so only the fields of the button event are filled. The rest stays
    /// zero, including the mouse id, which therefore does not mark a touch.
    /// </summary>
    private static SDL_Event Button(bool down, float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.button = (byte)button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    private static SDL_Event Motion(float x, float y)
    {
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    [Fact]
    public void The_left_button_is_pointer_0_with_y_up()
    {
        SdlEventConverter converter = Converter();
        // Top-left corner of the window is (0, height) in y-up pixels.
        Assert.Equal(new PointerEvent(PointerPhase.Down, 0, new Vector2(10, 950)), converter.Convert(Button(true, 10, 10)));
        Assert.Equal(new PointerEvent(PointerPhase.Move, 0, new Vector2(20, 940)), converter.Convert(Motion(20, 20)));
        Assert.Equal(new PointerEvent(PointerPhase.Up, 0, new Vector2(20, 940)), converter.Convert(Button(false, 20, 20)));
        // The same kind of motion event gives a Move while the button is held and a hover once it
        // is up, so the release before this line matters.
        Assert.Equal(new PointerHover(new Vector2(30, 930)), converter.Convert(Motion(30, 30)));
    }

    [Fact]
    public void Other_buttons_and_mice_made_from_touches_are_dropped()
    {
        SdlEventConverter converter = Converter();
        Assert.Null(converter.Convert(Button(true, 1, 1, SDLButton.SDL_BUTTON_RIGHT)));
        SDL_Event fromTouch = Button(true, 1, 1);
        // SDL can also report a touch as a mouse event under this id. Dropping it keeps one finger
        // from arriving as two pointers.
        fromTouch.button.which = SDL3.SDL_TOUCH_MOUSEID;
        Assert.Null(converter.Convert(fromTouch));
    }

    [Fact]
    public void Pixel_density_scales_points_to_pixels()
    {
        var converter = new SdlEventConverter { PixelSize = (1080, 1920), PixelDensity = 2f };
        // Both coordinates are doubled before the flip, since PixelSize is in pixels already: x is
        // 200 and y is 1920 - 200 = 1720.
        Assert.Equal(new PointerEvent(PointerPhase.Down, 0, new Vector2(200, 1720)), converter.Convert(Button(true, 100, 100)));
    }

    /// <summary>
    /// A null expectation means that the key is dropped without an event.
    /// </summary>
    public static TheoryData<SDL_EventType, SDL_Keycode, InputEvent?> Keys => new()
    {
        { SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, new KeyEvent(Key.Escape, true, false) },
        { SDL_EventType.SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_B, new KeyEvent(Key.B, false, false) },
        { SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_7, new KeyEvent(Key.Digit7, true, false) },
        { SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_F12, new KeyEvent(Key.F12, true, false) },
        { SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_CAPSLOCK, null }, // not a key the game uses
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_map_to_engine_keys(SDL_EventType type, SDL_Keycode code, InputEvent? expected)
    {
        var e = new SDL_Event();
        e.key.type = type;
        e.key.key = code;
        e.key.down = type == SDL_EventType.SDL_EVENT_KEY_DOWN;
        Assert.Equal(expected, Converter().Convert(e));
    }

    [Fact]
    public void A_wheel_notch_is_a_tenth()
    {
        var e = new SDL_Event();
        e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.y = -1;
        e.wheel.mouse_x = 5;
        e.wheel.mouse_y = 10;
        // One notch down, -1, becomes -0.1 with its sign kept. The mouse position goes through the
        // same flip as a pointer: 960 - 10 = 950.
        Assert.Equal(new WheelEvent(new Vector2(0, -0.1f), new Vector2(5, 950)), Converter().Convert(e));
    }

    [Fact]
    public void Closing_the_window_quits_and_focus_changes_are_reported()
    {
        var close = new SDL_Event();
        close.window.type = SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
        var lost = new SDL_Event();
        lost.window.type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
        Assert.IsType<QuitEvent>(Converter().Convert(close));
        Assert.Equal(new FocusEvent(false), Converter().Convert(lost));
    }

    [Fact]
    public void Touches_get_their_own_pointer_ids_from_1()
    {
        SdlEventConverter converter = Converter();
        // SDL gives finger positions as fractions of the window, from 0 to 1 with y down, so they
        // are scaled by its size: (0.5, 0) is the middle of the top edge, (270, 960).
        SDL_Event Finger(SDL_EventType type, ulong id, float x, float y)
        {
            var e = new SDL_Event();
            e.tfinger.type = type;
            e.tfinger.fingerID = (SDL_FingerID)id;
            e.tfinger.x = x;
            e.tfinger.y = y;
            return e;
        }

        Assert.Equal(new PointerEvent(PointerPhase.Down, 1, new Vector2(270, 960)), converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.5f, 0f)));
        Assert.Equal(new PointerEvent(PointerPhase.Down, 2, new Vector2(0, 0)), converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 78, 0f, 1f)));
        Assert.Equal(new PointerEvent(PointerPhase.Up, 1, new Vector2(270, 960)), converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 77, 0.5f, 0f)));
        // Finger 77 has lifted and freed id 1, so the new finger takes it although finger 78 still
        // holds 2. Ids are reused from the lowest free one, and 0 stays with the mouse.
        Assert.Equal(new PointerEvent(PointerPhase.Down, 1, new Vector2(540, 480)), converter.Convert(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 79, 1f, 0.5f)));
    }
}
