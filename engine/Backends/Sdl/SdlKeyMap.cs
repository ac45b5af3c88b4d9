/*
 * Translates SDL key codes into engine keys through one table, which the static initialiser fills
 * once and which is only read after that. SdlEventConverter looks up the code of each key press
 * and release here and drops the event when the answer is Key.Unknown, so a key missing from the
 * table raises no KeyEvent. Two SDL codes may share an engine key, as both Enter keys do, so the
 * mapping cannot be reversed.
 */
using Easel.Input;
using SDL;

namespace Easel.Backends.Sdl;

/// <summary>SDL key codes to engine keys; anything else is <see cref="Key.Unknown"/>.</summary>
public static class SdlKeyMap
{
    private static readonly Dictionary<SDL_Keycode, Key> Map = Build();

    public static Key ToKey(SDL_Keycode code) => Map.TryGetValue(code, out Key key) ? key : Key.Unknown;

    private static Dictionary<SDL_Keycode, Key> Build()
    {
        // Index initialisers overwrite: a code listed twice keeps its last key without an
        // exception.
        var map = new Dictionary<SDL_Keycode, Key>
        {
            [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
            [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
            [SDL_Keycode.SDLK_RETURN] = Key.Enter,
            [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
            [SDL_Keycode.SDLK_SPACE] = Key.Space,
            [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
            [SDL_Keycode.SDLK_TAB] = Key.Tab,
            [SDL_Keycode.SDLK_DELETE] = Key.Delete,
            [SDL_Keycode.SDLK_LEFT] = Key.Left,
            [SDL_Keycode.SDLK_RIGHT] = Key.Right,
            [SDL_Keycode.SDLK_UP] = Key.Up,
            [SDL_Keycode.SDLK_DOWN] = Key.Down,
            [SDL_Keycode.SDLK_HOME] = Key.Home,
            [SDL_Keycode.SDLK_END] = Key.End,
            [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
            [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
            [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
            [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
            [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
            [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
            [SDL_Keycode.SDLK_LALT] = Key.LeftAlt,
            [SDL_Keycode.SDLK_RALT] = Key.RightAlt,
        };
        // Letters and digits are their lower-case ASCII codes in SDL.
        for (int i = 0; i < 26; i++)
            map[(SDL_Keycode)('a' + i)] = Key.A + i;
        // Like the letters, this needs the Key members to be consecutive and in order: i = 7 maps
        // '7' to Digit0 + 7.
        for (int i = 0; i < 10; i++)
            map[(SDL_Keycode)('0' + i)] = Key.Digit0 + i;
        SDL_Keycode[] functionKeys =
        [
            SDL_Keycode.SDLK_F1, SDL_Keycode.SDLK_F2, SDL_Keycode.SDLK_F3, SDL_Keycode.SDLK_F4, SDL_Keycode.SDLK_F5, SDL_Keycode.SDLK_F6,
            SDL_Keycode.SDLK_F7, SDL_Keycode.SDLK_F8, SDL_Keycode.SDLK_F9, SDL_Keycode.SDLK_F10, SDL_Keycode.SDLK_F11, SDL_Keycode.SDLK_F12,
        ];
        // Position in the list picks the key, so index 4, SDLK_F5, becomes F1 + 4; reordering the
        // list would remap keys.
        for (int i = 0; i < functionKeys.Length; i++)
            map[functionKeys[i]] = Key.F1 + i;
        return map;
    }
}
