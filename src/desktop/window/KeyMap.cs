/*
 * Maps a physical key position to one game key by trying three contiguous ranges first, then a
 * table of single keys. It holds no state, and a scancode matched by neither yields Key.None.
 */
using Ropeburn.Platform;
using SDL;

namespace Ropeburn.Desktop.Window;

/// <summary>Turns keyboard scancodes (the key's place, whatever the layout) into the game's keys.</summary>
internal static class KeyMap
{
    public static Key FromScancode(SDL_Scancode code)
    {
        // Offset arithmetic needs Key.A onward to run in the same unbroken order as SDL's letters:
        // SDL_SCANCODE_C is 2 past A, so it gives Key.A + 2. The digit and function-key ranges
        // below rest on the same rule.
        if (code >= SDL_Scancode.SDL_SCANCODE_A && code <= SDL_Scancode.SDL_SCANCODE_Z)
            return Key.A + (code - SDL_Scancode.SDL_SCANCODE_A);
        if (code >= SDL_Scancode.SDL_SCANCODE_1 && code <= SDL_Scancode.SDL_SCANCODE_9)
            return Key.Alpha1 + (code - SDL_Scancode.SDL_SCANCODE_1);
        if (code >= SDL_Scancode.SDL_SCANCODE_F1 && code <= SDL_Scancode.SDL_SCANCODE_F12)
            return Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1);
        // Zero is listed here because SDL places it after 9, outside the 1 to 9 range. Several
        // scancodes may share one key, as Escape and AC_BACK do.
        return code switch
        {
            SDL_Scancode.SDL_SCANCODE_0 => Key.Alpha0,
            SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Back,
            SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Back,
            SDL_Scancode.SDL_SCANCODE_RETURN => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_Scancode.SDL_SCANCODE_EQUALS => Key.Plus,
            SDL_Scancode.SDL_SCANCODE_KP_PLUS => Key.Plus,
            SDL_Scancode.SDL_SCANCODE_MINUS => Key.Minus,
            SDL_Scancode.SDL_SCANCODE_KP_MINUS => Key.Minus,
            _ => Key.None,
        };
    }
}
