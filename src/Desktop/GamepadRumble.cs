using static Raylib_cs.Raylib;

namespace VemkaRobots.Desktop;

/// <summary>
/// Carries the engine's motor levels to the gamepads each frame. raylib's desktop window backend has no rumble
/// (its call does nothing there), so this matters only where a backend implements it; levels are sent when they
/// change, and every pad is told to rest when the game quits.
/// </summary>
sealed class GamepadRumble
{
    /// <summary>How long one call keeps the motors running; a level that stays is sent again before it runs out.</summary>
    const float HoldSeconds = 0.25f;

    readonly float[,] _sent = new float[Input.MaxGamepads, Joystick.MotorCount];
    readonly double[] _sentAt = new double[Input.MaxGamepads];

    public void Pump(double now)
    {
        var controllers = InputMapping.GetPlayer(0).controllers;
        for (int pad = 0; pad < Input.MaxGamepads; pad++)
        {
            var joystick = controllers.GetJoystick(pad);
            if (joystick == null || !IsGamepadAvailable(pad)) continue;
            float left = joystick.GetVibration(0), right = joystick.GetVibration(1);
            bool changed = left != _sent[pad, 0] || right != _sent[pad, 1];
            bool running = (left > 0 || right > 0) && now - _sentAt[pad] >= HoldSeconds * 0.5;
            if (!changed && !running) continue;
            SetGamepadVibration(pad, left, right, HoldSeconds);
            (_sent[pad, 0], _sent[pad, 1], _sentAt[pad]) = (left, right, now);
        }
    }

    public void StopAll()
    {
        for (int pad = 0; pad < Input.MaxGamepads; pad++)
        {
            if (_sent[pad, 0] == 0 && _sent[pad, 1] == 0) continue;
            if (IsGamepadAvailable(pad)) SetGamepadVibration(pad, 0, 0, 0);
            _sent[pad, 0] = _sent[pad, 1] = 0;
        }
    }
}
