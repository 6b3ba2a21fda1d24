using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>Copies the devices' state into the engine's raw input once per frame, before the engine frame runs.</summary>
sealed class InputReader
{
    static readonly (GamepadButton engine, Rl.GamepadButton device)[] PadButtons =
    {
        (GamepadButton.South, Rl.GamepadButton.RightFaceDown), (GamepadButton.East, Rl.GamepadButton.RightFaceRight),
        (GamepadButton.West, Rl.GamepadButton.RightFaceLeft), (GamepadButton.North, Rl.GamepadButton.RightFaceUp),
        (GamepadButton.DpadUp, Rl.GamepadButton.LeftFaceUp), (GamepadButton.DpadDown, Rl.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Rl.GamepadButton.LeftFaceLeft), (GamepadButton.DpadRight, Rl.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, Rl.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Rl.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Rl.GamepadButton.LeftTrigger2), (GamepadButton.RightTrigger, Rl.GamepadButton.RightTrigger2),
        (GamepadButton.Select, Rl.GamepadButton.MiddleLeft), (GamepadButton.Guide, Rl.GamepadButton.Middle),
        (GamepadButton.Start, Rl.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Rl.GamepadButton.LeftThumb), (GamepadButton.RightStick, Rl.GamepadButton.RightThumb),
    };

    readonly GamepadState _pad = new();
    readonly TapLatch _keys = new();
    readonly TouchTracker _touch = new();
    readonly bool[] _padWasConnected = new bool[Input.MaxGamepads];
    StickyMouseButtons? _sticky;

    /// <summary>Once the window is open: keeps clicks that end before the next frame, where the library allows it.</summary>
    public void KeepShortClicks(Task<StickyMouseButtons.Located> found)
    {
        _sticky = StickyMouseButtons.TryEnable(found, out string? problem);
        if (problem != null) Log.Warning($"A click pressed and released within one frame may be missed: {problem}");
    }

    readonly bool[] _mouseWasDown = new bool[3];

    // Both are asked every frame: the sticky query forgets the press it reported.
    bool MouseDown(Rl.MouseButton b)
    {
        bool sticky = _sticky?.PressedSinceLastAsk((int)b) == true;
        bool down = IsMouseButtonDown(b);
        bool result = StickyMouseButtons.Down(sticky, down, _mouseWasDown[(int)b], IsMouseButtonReleased(b));
        _mouseWasDown[(int)b] = down;
        return result;
    }

    public void Read(GameArea area)
    {
        int pressed;
        while ((pressed = GetKeyPressed()) != 0) _keys.NotePress(pressed);
        foreach (var (key, device) in KeyMap.Pairs) Input.SetKeyState(key, _keys.Down((int)device, IsKeyDown(device)));
        _keys.EndFrame();
        ReadTypedText();

        var m = GetMousePosition();
        var wheel = GetMouseWheelMoveV();
        Input.SetMouse(area.ToEngineScreen(m.X, m.Y),
            MouseDown(Rl.MouseButton.Left), MouseDown(Rl.MouseButton.Right), MouseDown(Rl.MouseButton.Middle),
            new Vector2(wheel.X, wheel.Y));

        ReadTouches(area);

        for (int i = 0; i < Input.MaxGamepads; i++) ReadPad(i);
    }

    /// <summary>
    /// Fingers from raylib's touch points, with their phases. The X11 window backend reports none (a touch screen
    /// there arrives as the mouse, which plays a finger in the touch controls), so this matters where it does.
    /// </summary>
    void ReadTouches(GameArea area)
    {
        _touch.BeginFrame();
        int n = GetTouchPointCount();
        for (int i = 0; i < n; i++)
        {
            var p = GetTouchPosition(i);
            _touch.Add(GetTouchPointId(i), area.ToEngineScreen(p.X, p.Y));
        }
        _touch.EndFrame();
        Input.SetTouches(_touch.touches);
    }

    static void ReadTypedText()
    {
        int cp;
        while ((cp = GetCharPressed()) != 0)
        {
            if (cp < 0 || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            foreach (char c in char.ConvertFromUtf32(cp)) Input.AddTypedChar(c);
        }
        // Text fields read editing keys from the typed text as well, with the keyboard's repeat.
        if (IsKeyPressed(Rl.KeyboardKey.Backspace) || IsKeyPressedRepeat(Rl.KeyboardKey.Backspace)) Input.AddTypedChar('\b');
        if (IsKeyPressed(Rl.KeyboardKey.Enter) || IsKeyPressed(Rl.KeyboardKey.KpEnter)) Input.AddTypedChar('\n');
    }

    void ReadPad(int i)
    {
        bool connected = IsGamepadAvailable(i);
        if (connected != _padWasConnected[i])
        {
            Log.Info(connected ? $"Gamepad {i} connected: {GetGamepadName_(i)}" : $"Gamepad {i} disconnected");
            _padWasConnected[i] = connected;
        }
        _pad.connected = connected;
        Array.Clear(_pad.buttons);
        Array.Clear(_pad.axes);
        if (connected)
        {
            _pad.name = GetGamepadName_(i) ?? "";
            foreach (var (engine, device) in PadButtons) _pad.buttons[(int)engine] = IsGamepadButtonDown(i, device);
            int axes = GetGamepadAxisCount(i);
            float Axis(Rl.GamepadAxis a) => (int)a < axes ? GetGamepadAxisMovement(i, a) : 0f;
            _pad.axes[(int)GamepadAxis.LeftX] = Axis(Rl.GamepadAxis.LeftX);
            _pad.axes[(int)GamepadAxis.LeftY] = -Axis(Rl.GamepadAxis.LeftY); // device y points down, the engine's up
            _pad.axes[(int)GamepadAxis.RightX] = Axis(Rl.GamepadAxis.RightX);
            _pad.axes[(int)GamepadAxis.RightY] = -Axis(Rl.GamepadAxis.RightY);
            // Triggers rest at -1 on the device; the engine reads 0 (released) to 1 (full).
            _pad.axes[(int)GamepadAxis.LeftTrigger] = TriggerValue(Axis(Rl.GamepadAxis.LeftTrigger), (int)Rl.GamepadAxis.LeftTrigger < axes);
            _pad.axes[(int)GamepadAxis.RightTrigger] = TriggerValue(Axis(Rl.GamepadAxis.RightTrigger), (int)Rl.GamepadAxis.RightTrigger < axes);
        }
        else _pad.name = "";
        Input.SetGamepad(i, _pad);
    }

    static float TriggerValue(float raw, bool present) => present ? Mathf.Clamp01((raw + 1f) * 0.5f) : 0f;
}
