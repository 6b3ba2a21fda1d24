namespace VemkaRobots.Engine;

public enum MoveDirection { Left, Up, Right, Down, None }

/// <summary>What a UI event carries: the event system it came from and whether a handler used it up.</summary>
public class BaseEventData
{
    public EventSystem? eventSystem { get; }
    public bool used { get; private set; }

    public BaseEventData(EventSystem? eventSystem) { this.eventSystem = eventSystem; }

    public void Use() => used = true;
    public void Reset() => used = false;

    /// <summary>The event system's focused object; setting it moves the focus.</summary>
    public GameObject? selectedObject
    {
        get => eventSystem?.currentSelectedGameObject;
        set => eventSystem?.SetSelectedGameObject(value, this);
    }
}

/// <summary>A navigation step: the raw direction and the one of four it counts as.</summary>
public class AxisEventData : BaseEventData
{
    public Vector2 moveVector;
    public MoveDirection moveDir = MoveDirection.None;
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem) { }
}

/// <summary>One pointer (the mouse's button, or a finger) and what it is over, pressing and dragging.</summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }
    public enum FramePressState { Pressed, Released, PressedAndReleased, NotChanged }

    /// <summary>-1, -2, -3 for the mouse buttons; a finger's id for a touch.</summary>
    public int pointerId;
    public InputButton button;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    /// <summary>The object the pointer is over (the topmost hit).</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that took the press (handles down/up/click); up and click go to it, wherever the pointer is.</summary>
    public GameObject? pointerPress;
    /// <summary>The object hit when the press began, whether or not it handled it.</summary>
    public GameObject? rawPointerPress;
    public GameObject? lastPress;
    public GameObject? pointerDrag;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>Objects the pointer is over, from the hit up through its parents.</summary>
    public readonly List<GameObject> hovered = new();
    public bool eligibleForClick;
    public int clickCount;
    public float clickTime;
    public bool useDragThreshold = true;
    public bool dragging;

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString()
        => $"pointer {pointerId} {button} at {position} over {pointerEnter?.name ?? "nothing"}, press {pointerPress?.name ?? "none"}, drag {pointerDrag?.name ?? "none"}";
}
