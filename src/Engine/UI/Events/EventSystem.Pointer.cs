/*
 * Turns the state of the mouse or the fingers into hover, press, click, drag, drop and scroll
 * events. ProcessPointers runs once per Update and picks touch or mouse; a pointer is then
 * hit-tested, hovered, pressed and dragged in that order, because the later steps read what the
 * earlier ones stored in its PointerEventData. That data stays in _pointers between frames, which
 * is how movement, double clicks and held presses are recognised. A finger that vanishes, or the
 * event system being disabled, goes through ReleasePointer, which reuses the normal release path
 * with an empty hit.
 */
namespace VemkaRobots.Engine;

public partial class EventSystem
{
    /// <summary>
    /// Mouse ids are negative so they can't collide with finger ids; ProcessTouches treats a key of
    /// 0 or more as a finger.
    /// </summary>
    public const int MouseLeftId = -1, MouseRightId = -2, MouseMiddleId = -3;

    /// <summary>
    /// A finger's entry goes when it lifts, while the mouse entries stay until ReleaseAllPointers.
    /// </summary>
    readonly Dictionary<int, PointerEventData> _pointers = new();
    readonly List<RaycastResult> _hits = new();

    /// <summary>The pointer's present state (mouse ids -1..-3, or a finger id), if it is known.</summary>
    public PointerEventData? GetPointerData(int pointerId) => _pointers.TryGetValue(pointerId, out var d) ? d : null;

    /// <summary>Whether any pointer (the mouse or a finger) is over a UI graphic.</summary>
    public bool IsPointerOverGameObject()
    {
        // A destroyed object may still be stored in pointerEnter, so liveness is tested rather
        // than mere presence.
        foreach (var p in _pointers.Values) if (p.pointerEnter.IsAlive()) return true;
        return false;
    }

    /// <summary>
    /// An unknown id yields null here, and comparing with true turns that into false.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId) => GetPointerData(pointerId)?.pointerEnter.IsAlive() == true;

    /// <summary>
    /// Finds or adds the pointer's data; created tells the caller that there is no earlier position
    /// to measure movement from.
    /// </summary>
    PointerEventData Pointer(int id, out bool created)
    {
        created = !_pointers.TryGetValue(id, out var d);
        if (created) _pointers[id] = d = new PointerEventData(this) { pointerId = id };
        return d!;
    }

    void ProcessPointers()
    {
        if (Input.touchCount > 0)
        {
            ProcessTouches();
            return;
        }
        if (Input.mousePresent) ProcessMouse();
    }

    /// <summary>
    /// With no hit the result is default, whose gameObject is null; callers read that as nothing
    /// under the pointer.
    /// </summary>
    RaycastResult TopHit(Vector2 position)
    {
        UiHitTest.RaycastAll(position, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    void ProcessMouse()
    {
        var left = Pointer(MouseLeftId, out bool created);
        var pos = Input.mousePosition;
        // Without the created case, a mouse first seen at (400, 300) would report a jump of that
        // size from (0, 0).
        left.delta = created ? Vector2.zero : pos - left.position;
        left.position = pos;
        left.scrollDelta = Input.mouseScrollDelta;
        left.button = PointerEventData.InputButton.Left;
        left.Reset();
        left.pointerCurrentRaycast = TopHit(pos);
        var over = left.pointerCurrentRaycast.gameObject;

        // Hover comes before the press so that an object hears enter before it hears down.
        HandlePointerExitAndEnter(left, over);
        ProcessPress(left, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));
        ProcessDrag(left);

        // Here b is both the Input button index and the InputButton value: 1 is right, 2 is
        // middle.
        for (int b = 1; b <= 2; b++)
        {
            var d = Pointer(b == 1 ? MouseRightId : MouseMiddleId, out bool fresh);
            d.delta = fresh ? Vector2.zero : pos - d.position;
            d.position = pos;
            d.button = (PointerEventData.InputButton)b;
            d.Reset();
            d.pointerCurrentRaycast = left.pointerCurrentRaycast;
            // The mouse has one hover state; the other buttons share the left one's.
            d.pointerEnter = left.pointerEnter;
            ProcessPress(d, Input.GetMouseButtonDown(b), Input.GetMouseButtonUp(b));
            ProcessDrag(d);
        }

        if (left.IsScrolling())
        {
            // Scrolling over nothing, or over objects without a scroll handler, gives a null
            // target, which ExecuteHierarchy ignores.
            var target = ExecuteEvents.GetEventHandler<IScrollHandler>(over);
            ExecuteEvents.ExecuteHierarchy(target, left, ExecuteEvents.scrollHandler);
        }
    }

    void ProcessTouches()
    {
        var seen = new HashSet<int>();
        foreach (var touch in Input.touches.ToArray())
        {
            seen.Add(touch.fingerId);
            var d = Pointer(touch.fingerId, out bool created);
            // A finger first seen after its Began phase still counts as pressed, so it gets a full
            // press.
            bool pressed = touch.phase == TouchPhase.Began || created;
            bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            d.delta = pressed ? Vector2.zero : touch.position - d.position;
            d.position = touch.position;
            d.button = PointerEventData.InputButton.Left;
            d.scrollDelta = Vector2.zero;
            d.Reset();
            d.pointerCurrentRaycast = TopHit(touch.position);
            var over = d.pointerCurrentRaycast.gameObject;
            // A known finger that is lifting skips this, as its exit follows below; one that
            // starts and ends in the same frame still gets its enter first.
            if (!released || pressed) HandlePointerExitAndEnter(d, over);
            ProcessPress(d, pressed, released);
            if (!released) ProcessDrag(d);
            else
            {
                // A lifted finger leaves whatever it was over.
                HandlePointerExitAndEnter(d, null);
                _pointers.Remove(touch.fingerId);
            }
        }
        // Fingers the host stopped reporting without an end phase are lifted here.
        foreach (var id in _pointers.Keys.Where(k => k >= 0 && !seen.Contains(k)).ToList()) ReleasePointer(id);
        // The mouse is not read while fingers are down; its hover ends.
        if (_pointers.TryGetValue(MouseLeftId, out var mouse) && mouse.pointerEnter != null) HandlePointerExitAndEnter(mouse, null);
    }

    void ProcessPress(PointerEventData e, bool pressed, bool released)
    {
        var over = e.pointerCurrentRaycast.gameObject;
        // Press is handled before release, so a tap that begins and ends within one frame still
        // gives down, up and click in order.
        if (pressed)
        {
            e.eligibleForClick = true;
            // A zero delta makes ProcessDrag return at once in the frame of the press.
            e.delta = Vector2.zero;
            e.dragging = false;
            e.useDragThreshold = true;
            e.pressPosition = e.position;
            e.pointerPressRaycast = e.pointerCurrentRaycast;

            // Pressing outside the focused control takes the focus away (a field stops being typed in).
            if (e.button == PointerEventData.InputButton.Left)
            {
                // This only takes focus away; giving it to the pressed object is left to handlers.
                // Pressing empty space gives null, which clears any focus.
                var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
                if (selectHandler != currentSelectedGameObject) SetSelectedGameObject(null, e);
            }

            // An object that handles only clicks still becomes pointerPress, otherwise its click
            // could not be matched on release.
            var newPressed = ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.pointerDownHandler)
                             ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            float now = Time.unscaledTime;
            // Time runs from the previous press, not the first: with a 0.3 s limit, presses on one
            // object at 1.0, 1.2 and 1.4 s count 1, 2, 3.
            if (newPressed != null && newPressed == e.lastPress && now - e.clickTime < doubleClickTime) e.clickCount++;
            else e.clickCount = 1;
            e.clickTime = now;
            e.pointerPress = newPressed;
            e.rawPointerPress = over;
            e.lastPress = newPressed;
            // The drag target may be a parent of the pressed object, such as a draggable panel
            // around a button.
            e.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
            if (e.pointerDrag != null) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.initializePotentialDrag);
        }

        if (released)
        {
            // Up goes to the object that took the press, wherever the pointer is now.
            ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUpHandler);
            // Resolving the handler from the present hit lets a release over a child still click
            // the parent that took the press.
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            if (e.pointerPress != null && e.pointerPress == clickHandler && e.eligibleForClick)
                ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerClickHandler);
            else if (e.pointerDrag != null && e.dragging)
                ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.dropHandler);
            e.eligibleForClick = false;
            e.pointerPress = null;
            e.rawPointerPress = null;
            // End drag comes after drop, and dragging is reset only afterwards because both tests
            // depend on it.
            if (e.pointerDrag != null && e.dragging) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.endDragHandler);
            e.dragging = false;
            e.pointerDrag = null;
        }
    }

    void ProcessDrag(PointerEventData e)
    {
        if (e.pointerDrag == null || !e.IsPointerMoving()) return;
        if (!e.dragging && ShouldStartDrag(e))
        {
            ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.beginDragHandler);
            e.dragging = true;
        }
        if (!e.dragging) return;
        // Once a drag is under way the press no longer counts as a click.
        if (e.pointerPress != e.pointerDrag)
        {
            // When another object owns the drag, the pressed one hears up early and loses its
            // click. If one object owns both, its press and click eligibility stay.
            ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUpHandler);
            e.eligibleForClick = false;
            e.pointerPress = null;
            e.rawPointerPress = null;
        }
        ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.dragHandler);
    }

    /// <summary>
    /// Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 36 + 64 = 100
    /// and just starts the drag.
    /// </summary>
    bool ShouldStartDrag(PointerEventData e)
        => !e.useDragThreshold || (e.pressPosition - e.position).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold;

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, stopping at their common parent.</summary>
    void HandlePointerExitAndEnter(PointerEventData e, GameObject? newEnter)
    {
        if (newEnter == null || e.pointerEnter == null)
        {
            // Iterates over a copy, so the list may change while exit handlers run.
            foreach (var h in e.hovered.ToArray()) ExecuteEvents.Execute(h, e, ExecuteEvents.pointerExitHandler);
            e.hovered.Clear();
            if (newEnter == null) { e.pointerEnter = null; return; }
        }
        if (e.pointerEnter == newEnter) return;
        // Moving from A to B under one panel makes the panel the common root: A hears exit, B
        // hears enter, the panel hears neither.
        var common = CommonRoot(e.pointerEnter, newEnter);
        if (e.pointerEnter != null)
        {
            for (var t = e.pointerEnter.transform; t != null; t = t.parent)
            {
                if (common != null && t == common.transform) break;
                ExecuteEvents.Execute(t.gameObject, e, ExecuteEvents.pointerExitHandler);
                e.hovered.Remove(t.gameObject);
            }
            // A destroyed object drops out of its parent; whatever is left of its hover chain hears exit too.
            foreach (var h in e.hovered.Where(h => !h.IsAlive()).ToList()) e.hovered.Remove(h);
        }
        // Set between the two walks, so exit handlers still see the old object and enter handlers
        // the new one.
        e.pointerEnter = newEnter;
        for (var t = newEnter.transform; t != null; t = t.parent)
        {
            if (common != null && t.gameObject == common) break;
            ExecuteEvents.Execute(t.gameObject, e, ExecuteEvents.pointerEnterHandler);
            if (!e.hovered.Contains(t.gameObject)) e.hovered.Add(t.gameObject);
        }
    }

    /// <summary>
    /// Climbs from a until an ancestor also contains b; null means separate trees, and both walks
    /// then run to the root.
    /// </summary>
    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }

    void ReleasePointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var e)) return;
        // An empty hit leaves the release with no click handler and no drop target, so only up and
        // end drag can be sent.
        e.pointerCurrentRaycast = default;
        if (e.pointerPress != null || e.pointerDrag != null) ProcessPress(e, false, true);
        HandlePointerExitAndEnter(e, null);
        _pointers.Remove(id);
    }

    /// <summary>Lifts every pointer: presses end without a click, drags end, hovers exit (the event system switching off).</summary>
    void ReleaseAllPointers()
    {
        // The keys are copied because ReleasePointer removes entries from the dictionary during
        // the loop.
        foreach (var id in _pointers.Keys.ToList()) ReleasePointer(id);
    }
}
