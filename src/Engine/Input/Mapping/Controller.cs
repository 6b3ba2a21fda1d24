namespace VemkaRobots.Engine;

public enum ControllerType { Keyboard, Mouse, Joystick }

/// <summary>
/// One device of a player. Its state is this frame's raw input; the mapping service refreshes the
/// activity times once per frame (unscaled seconds).
/// </summary>
public abstract class Controller
{
    public abstract ControllerType type { get; }
    public int id { get; }
    public virtual string name => type.ToString();
    public virtual bool isConnected => true;

    /// <summary>Unscaled time of the last frame in which the device was in use (a control held or moved).</summary>
    public double lastActiveTime { get; private set; }
    /// <summary>Unscaled time of the last frame in which any of its controls changed.</summary>
    public double lastTimeAnyElementChanged { get; private set; }
    /// <summary>True when the device was in use in the latest frame.</summary>
    public bool activeThisFrame { get; private set; }

    protected Controller(int id) { this.id = id; }

    public abstract bool GetAnyButton();
    public abstract bool GetAnyButtonDown();
    public abstract bool GetAnyButtonUp();

    protected abstract bool IsInUse();
    protected abstract bool AnyElementChanged();
    /// <summary>Called first in each frame's refresh, before activity is judged.</summary>
    protected virtual void BeginRefresh() { }

    internal void Refresh(double now)
    {
        BeginRefresh();
        activeThisFrame = isConnected && IsInUse();
        if (activeThisFrame) lastActiveTime = now;
        if (isConnected && AnyElementChanged()) lastTimeAnyElementChanged = now;
    }

    internal virtual void ResetState()
    {
        lastActiveTime = lastTimeAnyElementChanged = 0;
        activeThisFrame = false;
    }

    public override string ToString() => $"{type} {id} ({name})";
}

/// <summary>The keyboard. Buttons are keys.</summary>
public sealed class KeyboardController : Controller
{
    public KeyboardController() : base(0) { }
    public override ControllerType type => ControllerType.Keyboard;

    public bool GetKey(KeyCode key) => Input.GetKey(key);
    public bool GetKeyDown(KeyCode key) => Input.GetKeyDown(key);
    public bool GetKeyUp(KeyCode key) => Input.GetKeyUp(key);

    public override bool GetAnyButton()
    {
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++) if (Input.GetKey(k)) return true;
        return false;
    }
    public override bool GetAnyButtonDown() => Input.anyKeyDown;
    public override bool GetAnyButtonUp()
    {
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++) if (Input.GetKeyUp(k)) return true;
        return false;
    }

    protected override bool IsInUse() => GetAnyButton();
    protected override bool AnyElementChanged() => GetAnyButtonDown() || GetAnyButtonUp();
}

/// <summary>The mouse: buttons 0..2, position and wheel. Absent when the host reports no mouse.</summary>
public sealed class MouseController : Controller
{
    public const int ButtonCount = 3;
    public MouseController() : base(0) { }
    public override ControllerType type => ControllerType.Mouse;
    public override bool isConnected => Input.mousePresent;

    public Vector2 screenPosition => Input.mousePosition;
    public Vector2 screenPositionDelta => Input.mouseDelta;
    public Vector2 wheelDelta => Input.mouseScrollDelta;

    public bool GetButton(int b) => Input.GetMouseButton(b);
    public bool GetButtonDown(int b) => Input.GetMouseButtonDown(b);
    public bool GetButtonUp(int b) => Input.GetMouseButtonUp(b);

    public override bool GetAnyButton() { for (int b = 0; b < ButtonCount; b++) if (GetButton(b)) return true; return false; }
    public override bool GetAnyButtonDown() { for (int b = 0; b < ButtonCount; b++) if (GetButtonDown(b)) return true; return false; }
    public override bool GetAnyButtonUp() { for (int b = 0; b < ButtonCount; b++) if (GetButtonUp(b)) return true; return false; }

    bool Moved => screenPositionDelta.x != 0 || screenPositionDelta.y != 0 || wheelDelta.x != 0 || wheelDelta.y != 0;
    protected override bool IsInUse() => GetAnyButton() || Moved;
    protected override bool AnyElementChanged() => GetAnyButtonDown() || GetAnyButtonUp() || Moved;
}
