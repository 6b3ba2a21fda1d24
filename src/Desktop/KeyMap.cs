/*
 * Builds one flat table, when the type is first initialised, that pairs engine key codes with the
 * window library's key codes. Runs of consecutive keys are generated by adding an offset to the
 * first key of each run, and the remaining keys are paired by hand. A key absent from the table
 * has no device counterpart here.
 */
using RlKey = Raylib_cs.KeyboardKey;

namespace VemkaRobots.Desktop;

/// <summary>Which device key stands for each engine key.</summary>
static class KeyMap
{
    /// <summary>
    /// Filled once and shared. Readonly protects the reference, not the elements, so callers must
    /// only read it.
    /// </summary>
    public static readonly (KeyCode key, RlKey device)[] Pairs = Build();

    static (KeyCode, RlKey)[] Build()
    {
        var list = new List<(KeyCode, RlKey)>();
        // Adding i to an enum value works only because both enums number these keys consecutively:
        // i = 25 pairs Z with Z. The digit, keypad and function key loops rely on the same rule.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, RlKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, RlKey.Zero + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Keypad0 + i, RlKey.Kp0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, RlKey.F1 + i));
        // These keys do not form matching runs in both enums, so each pair is spelled out.
        list.AddRange(new (KeyCode, RlKey)[]
        {
            (KeyCode.KeypadEnter, RlKey.KpEnter), (KeyCode.KeypadPlus, RlKey.KpAdd), (KeyCode.KeypadMinus, RlKey.KpSubtract),
            (KeyCode.UpArrow, RlKey.Up), (KeyCode.DownArrow, RlKey.Down), (KeyCode.LeftArrow, RlKey.Left), (KeyCode.RightArrow, RlKey.Right),
            (KeyCode.Space, RlKey.Space), (KeyCode.Return, RlKey.Enter), (KeyCode.Escape, RlKey.Escape),
            (KeyCode.Backspace, RlKey.Backspace), (KeyCode.Tab, RlKey.Tab), (KeyCode.Delete, RlKey.Delete), (KeyCode.Insert, RlKey.Insert),
            (KeyCode.Home, RlKey.Home), (KeyCode.End, RlKey.End), (KeyCode.PageUp, RlKey.PageUp), (KeyCode.PageDown, RlKey.PageDown),
            (KeyCode.LeftShift, RlKey.LeftShift), (KeyCode.RightShift, RlKey.RightShift),
            (KeyCode.LeftControl, RlKey.LeftControl), (KeyCode.RightControl, RlKey.RightControl),
            (KeyCode.LeftAlt, RlKey.LeftAlt), (KeyCode.RightAlt, RlKey.RightAlt),
            (KeyCode.Minus, RlKey.Minus), (KeyCode.Equals, RlKey.Equal), (KeyCode.LeftBracket, RlKey.LeftBracket), (KeyCode.RightBracket, RlKey.RightBracket),
            (KeyCode.Semicolon, RlKey.Semicolon), (KeyCode.Quote, RlKey.Apostrophe), (KeyCode.Comma, RlKey.Comma), (KeyCode.Period, RlKey.Period),
            (KeyCode.Slash, RlKey.Slash), (KeyCode.Backslash, RlKey.Backslash), (KeyCode.BackQuote, RlKey.Grave),
        });
        return list.ToArray();
    }
}
