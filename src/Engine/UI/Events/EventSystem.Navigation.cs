namespace VemkaRobots.Engine;

public partial class EventSystem
{
    static readonly KeyCode[] SubmitKeys = { KeyCode.Return, KeyCode.KeypadEnter };
    static readonly KeyCode[] CancelKeys = { KeyCode.Escape };

    int _consecutiveMoves;
    float _prevMoveTime = float.NegativeInfinity;
    Vector2 _lastMove;
    Vector2 _prevStick;

    /// <summary>The direction asked for this frame: arrow keys and d-pads count fully, sticks past the dead zone.</summary>
    Vector2 RawMoveVector(out bool freshPress)
    {
        float x = Axis(KeyCode.LeftArrow, KeyCode.RightArrow, GamepadButton.DpadLeft, GamepadButton.DpadRight, out bool freshX);
        float y = Axis(KeyCode.DownArrow, KeyCode.UpArrow, GamepadButton.DpadDown, GamepadButton.DpadUp, out bool freshY);
        Vector2 stick = Vector2.zero;
        for (int p = 0; p < Input.MaxGamepads; p++)
        {
            var s = new Vector2(Input.GetGamepadAxis(p, GamepadAxis.LeftX), Input.GetGamepadAxis(p, GamepadAxis.LeftY));
            if (s.sqrMagnitude > stick.sqrMagnitude) stick = s;
        }
        bool stickOn = stick.magnitude >= stickDeadZone, stickWasOn = _prevStick.magnitude >= stickDeadZone;
        _prevStick = stick;
        freshPress = freshX || freshY || (stickOn && !stickWasOn && x == 0 && y == 0);
        if (x == 0 && y == 0 && stickOn) return stick;
        return new Vector2(x, y);
    }

    static float Axis(KeyCode neg, KeyCode pos, GamepadButton padNeg, GamepadButton padPos, out bool fresh)
    {
        bool n = Input.GetKey(neg), p = Input.GetKey(pos);
        fresh = Input.GetKeyDown(neg) || Input.GetKeyDown(pos);
        for (int i = 0; i < Input.MaxGamepads; i++)
        {
            n |= Input.GetGamepadButton(i, padNeg);
            p |= Input.GetGamepadButton(i, padPos);
            fresh |= Input.GetGamepadButtonDown(i, padNeg) || Input.GetGamepadButtonDown(i, padPos);
        }
        return (p ? 1f : 0f) - (n ? 1f : 0f);
    }

    /// <summary>
    /// Sends a move to the focused object: at once on a fresh press or a change of direction, then after
    /// <see cref="repeatDelay"/>, then <see cref="inputActionsPerSecond"/> times a second while held (real time).
    /// </summary>
    bool SendMoveEventToSelectedObject()
    {
        float now = Time.unscaledTime;
        Vector2 movement = RawMoveVector(out bool fresh);
        if (movement == Vector2.zero)
        {
            _consecutiveMoves = 0;
            _lastMove = Vector2.zero;
            return false;
        }
        bool similar = Vector2.Dot(movement, _lastMove) > 0;
        if (!fresh && similar)
        {
            float wait = _consecutiveMoves == 1 ? repeatDelay : 1f / MathF.Max(0.001f, inputActionsPerSecond);
            if (now <= _prevMoveTime + wait) return false;
        }
        var data = new AxisEventData(this) { moveVector = movement, moveDir = DirectionOf(movement, moveDeadZone) };
        if (data.moveDir == MoveDirection.None)
        {
            _consecutiveMoves = 0;
            return false;
        }
        ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.moveHandler);
        if (!similar || fresh) _consecutiveMoves = 0;
        _consecutiveMoves++;
        _prevMoveTime = now;
        _lastMove = movement;
        return data.used;
    }

    /// <summary>The one of four directions a move counts as: the larger axis, when past the dead zone.</summary>
    public static MoveDirection DirectionOf(Vector2 v, float deadZone)
    {
        if (MathF.Abs(v.x) > MathF.Abs(v.y))
            return v.x > deadZone ? MoveDirection.Right : v.x < -deadZone ? MoveDirection.Left : MoveDirection.None;
        return v.y > deadZone ? MoveDirection.Up : v.y < -deadZone ? MoveDirection.Down : MoveDirection.None;
    }

    static bool AnyDown(KeyCode[] keys, GamepadButton pad)
    {
        foreach (var k in keys) if (Input.GetKeyDown(k)) return true;
        for (int i = 0; i < Input.MaxGamepads; i++) if (Input.GetGamepadButtonDown(i, pad)) return true;
        return false;
    }

    bool SendSubmitEventToSelectedObject()
    {
        var sel = currentSelectedGameObject;
        if (sel == null) return false;
        var data = new BaseEventData(this);
        if (AnyDown(SubmitKeys, GamepadButton.South)) ExecuteEvents.Execute(sel, data, ExecuteEvents.submitHandler);
        // The submit may have moved the focus or destroyed the object; cancel goes to what is focused now.
        sel = currentSelectedGameObject;
        if (sel != null && AnyDown(CancelKeys, GamepadButton.East)) ExecuteEvents.Execute(sel, data, ExecuteEvents.cancelHandler);
        return data.used;
    }
}
