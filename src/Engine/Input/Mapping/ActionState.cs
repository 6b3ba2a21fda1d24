namespace VemkaRobots.Engine;

/// <summary>One action's value and its two sides' press and repeat state, refreshed once per frame.</summary>
sealed class ActionState
{
    // Frame times are sums of float deltas; a repeat due within this much of a frame still fires in it.
    const double TimeEpsilon = 1e-6;

    public readonly InputActionDef def;
    public float value, valueRaw, prevValue, prevValueRaw;
    public Side positive, negative;

    public ActionState(InputActionDef def) { this.def = def; }

    public struct Side
    {
        public bool held, prevHeld, repeating;
        public double pressTime, nextRepeat;

        public bool down => held && !prevHeld;
        public bool up => !held && prevHeld;

        public void Step(bool nowHeld, double now, InputBehaviour b)
        {
            prevHeld = held;
            held = nowHeld;
            repeating = false;
            if (!held) return;
            if (!prevHeld)
            {
                repeating = true;
                pressTime = now;
                nextRepeat = now + MathF.Max(0, b.buttonRepeatDelay);
                return;
            }
            if (b.buttonRepeatRate <= 0 || now + TimeEpsilon < nextRepeat) return;
            repeating = true;
            double interval = 1.0 / b.buttonRepeatRate;
            // Keep to the schedule rather than to the frame that fired, so the rate does not drift;
            // after a stall, carry on from now instead of firing once per frame to catch up.
            nextRepeat += interval;
            if (nextRepeat + TimeEpsilon <= now) nextRepeat = now + interval;
        }

        public void Clear() => this = default;
    }

    public void Step(double now, InputBehaviour b)
    {
        prevValue = value;
        prevValueRaw = valueRaw;
        valueRaw = Evaluate(b, deadZone: 0);
        value = Evaluate(b, b.joystickAxisDeadZone);
        float t = b.axisButtonThreshold;
        positive.Step(valueRaw > t, now, b);
        negative.Step(def.type == InputActionType.Axis && valueRaw < -t, now, b);
    }

    public void Clear()
    {
        value = valueRaw = prevValue = prevValueRaw = 0;
        positive.Clear();
        negative.Clear();
    }

    /// <summary>
    /// Digital controls give +1 or -1 (opposite sides cancel); analog ones give their value. The
    /// contribution of largest magnitude wins, so a key and a resting stick do not add up.
    /// </summary>
    float Evaluate(InputBehaviour b, float deadZone)
    {
        bool pos = false, neg = false;
        float analog = 0;
        foreach (var e in def.elements)
        {
            if (e.isDigital)
            {
                if (!ElementHeld(e)) continue;
                if (e.pole == AxisPole.Negative) neg = true; else pos = true;
                continue;
            }
            float v = AxisValue(e);
            if (MathF.Abs(v) < deadZone) v = 0;
            if (MathF.Abs(v) > MathF.Abs(analog)) analog = v;
        }
        float digital = (pos ? 1 : 0) - (neg ? 1 : 0);
        float result = MathF.Abs(digital) >= MathF.Abs(analog) ? digital : analog;
        if (def.type == InputActionType.Button && result < 0) result = 0;
        return Mathf.Clamp(result, -1, 1);
    }

    static bool ElementHeld(InputElement e)
    {
        switch (e.kind)
        {
            case InputElementKind.Key: return Input.GetKey((KeyCode)e.code);
            case InputElementKind.MouseButton: return Input.mousePresent && Input.GetMouseButton(e.code);
            case InputElementKind.GamepadButton:
                for (int p = 0; p < Input.MaxGamepads; p++)
                    if (Input.GetGamepadButton(p, (GamepadButton)e.code)) return true;
                return false;
            default: return false;
        }
    }

    static float AxisValue(InputElement e)
    {
        float best = 0;
        for (int p = 0; p < Input.MaxGamepads; p++)
        {
            float v = Input.GetGamepadAxis(p, (GamepadAxis)e.code);
            if (float.IsNaN(v)) continue;
            if (e.invert) v = -v;
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }
}
