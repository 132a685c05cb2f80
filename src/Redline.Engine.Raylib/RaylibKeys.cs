/*
 * Pairs the engine's key codes with raylib's keyboard keys in one table, used in both directions.
 * RaylibInputSource.Poll walks Map to ask raylib which keys are down, and calls TryGetCode to
 * translate the keys it drains from raylib's press queue. The reverse lookup is built from Map, so
 * a pair added in Build serves both.
 */
using Raylib_cs;
using Redline.Engine;

namespace Redline.Engine.Raylib;

/// <summary>Our key codes and the keyboard keys raylib reports for them.</summary>
static class RaylibKeys
{
    /// <summary>
    /// Must stay above ByKey: static initializers run in textual order, and ByKey's reads this
    /// array.
    /// </summary>
    public static readonly (KeyCode code, KeyboardKey key)[] Map = Build();

    static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
            (KeyCode.KeypadMinus, KeyboardKey.KpSubtract), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, KeyboardKey.KpEqual), (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp),
            (KeyCode.PageDown, KeyboardKey.PageDown), (KeyCode.Numlock, KeyboardKey.NumLock), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.ScrollLock, KeyboardKey.ScrollLock), (KeyCode.RightShift, KeyboardKey.RightShift), (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightControl, KeyboardKey.RightControl), (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightCommand, KeyboardKey.RightSuper), (KeyCode.LeftCommand, KeyboardKey.LeftSuper),
            (KeyCode.Menu, KeyboardKey.KeyboardMenu), (KeyCode.Print, KeyboardKey.PrintScreen),
        };
        // Both enums must number their digits consecutively for this to hold: i = 3 pairs Alpha0 +
        // 3 with Zero + 3, which is the key Three.
        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            map.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        // Letters and function keys rest on the same consecutive numbering: i = 25 gives Z here,
        // and i = 11 gives F12 below.
        for (var i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }

    /// <summary>
    /// ToDictionary throws on a duplicate key, so a raylib key may appear in Map just once; a
    /// second pair for it would fail the type's initialization.
    /// </summary>
    static readonly Dictionary<KeyboardKey, KeyCode> ByKey = Map.ToDictionary(p => p.key, p => p.code);

    /// <summary>
    /// False for a key outside the table, with code left at its default; Poll skips such keys.
    /// </summary>
    public static bool TryGetCode(KeyboardKey key, out KeyCode code) => ByKey.TryGetValue(key, out code);
}
