namespace VemkaRobots.Engine;

/// <summary>
/// The UI's input hub: keeps the one focused object, and each frame (before game behaviours run) turns the raw
/// input into UI events: the focused object's update, navigation with arrow keys, d-pad and left stick (with
/// repeat), submit (Enter, pad South) and cancel (Escape, pad East), then mouse and touch pointer events.
/// A touch acts as a pointer of its own; while any finger is down the mouse is not read.
/// Only <see cref="current"/> (the first enabled one) processes input.
/// </summary>
[ExecutionOrder(-1000)]
public partial class EventSystem : UIBehaviour
{
    public bool sendNavigationEvents = true;
    /// <summary>Screen pixels a pointer must travel from its press before a drag begins.</summary>
    public int pixelDragThreshold = 10;
    /// <summary>Navigation steps per second while a direction is held, after the first repeat.</summary>
    public float inputActionsPerSecond = 10f;
    /// <summary>Seconds a direction is held before it starts repeating.</summary>
    public float repeatDelay = 0.5f;
    /// <summary>A stick pushed less than this far counts as centred.</summary>
    public float stickDeadZone = 0.5f;
    /// <summary>How far along an axis a move must be to count as that direction.</summary>
    public float moveDeadZone = 0.6f;
    /// <summary>Seconds between two presses that make a double click.</summary>
    public float doubleClickTime = 0.3f;
    public GameObject? firstSelectedGameObject;

    sealed class Registry { public readonly List<EventSystem> systems = new(); }
    static List<EventSystem> s_Systems => HostLocal<Registry>.value.systems;

    GameObject? _selected;
    bool _selectionGuard;

    /// <summary>The event system that processes input: the first enabled one.</summary>
    public static EventSystem? current
    {
        get
        {
            for (int i = 0; i < s_Systems.Count; i++)
                if (s_Systems[i].IsAlive() && s_Systems[i].isActiveAndEnabled) return s_Systems[i];
            return null;
        }
        set
        {
            if (value == null) return;
            s_Systems.Remove(value);
            s_Systems.Insert(0, value);
        }
    }

    /// <summary>The focused object; none once it has been destroyed.</summary>
    public GameObject? currentSelectedGameObject => _selected.IsAlive() ? _selected : null;

    /// <summary>True while the focus is being moved (select and deselect handlers are running).</summary>
    public bool alreadySelecting => _selectionGuard;

    public override void OnEnable()
    {
        if (!s_Systems.Contains(this)) s_Systems.Add(this);
    }

    public override void OnDisable()
    {
        s_Systems.Remove(this);
        ReleaseAllPointers();
    }

    public override void Start()
    {
        if (firstSelectedGameObject.IsAlive() && currentSelectedGameObject == null) SetSelectedGameObject(firstSelectedGameObject);
    }

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    /// <summary>Moves the focus: the old object hears deselect, the new one select. A change asked for from inside those handlers is refused.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? pointer)
    {
        if (_selectionGuard)
        {
            Log.Error($"Attempting to select {selected?.name ?? "nothing"} while already selecting an object.", this);
            return;
        }
        if (!selected.IsAlive()) selected = null;
        if (selected == currentSelectedGameObject) { _selected = selected; return; }
        _selectionGuard = true;
        try
        {
            var data = pointer ?? new BaseEventData(this);
            var old = currentSelectedGameObject;
            ExecuteEvents.Execute(old, data, ExecuteEvents.deselectHandler);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
        }
        finally { _selectionGuard = false; }
    }

    /// <summary>Every UI graphic under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) => UiHitTest.RaycastAll(eventData.position, raycastResults);

    public override void Update()
    {
        if (current != this) return;
        Canvas.ForceUpdateCanvases();
        if (sendNavigationEvents)
        {
            bool used = SendUpdateEventToSelectedObject();
            if (!used) used = SendMoveEventToSelectedObject();
            if (!used) SendSubmitEventToSelectedObject();
        }
        else SendUpdateEventToSelectedObject();
        ProcessPointers();
    }

    bool SendUpdateEventToSelectedObject()
    {
        var sel = currentSelectedGameObject;
        if (sel == null) return false;
        var data = new BaseEventData(this);
        ExecuteEvents.Execute(sel, data, ExecuteEvents.updateSelectedHandler);
        return data.used;
    }

    public override string ToString() => $"EventSystem (selected: {currentSelectedGameObject?.name ?? "nothing"})";
}
