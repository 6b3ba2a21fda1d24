/*
 * Turns pointer and key input into one clamped number and shows it through the anchors of two
 * rectangles. Pointer presses and drags reach UpdateDrag, which converts a screen point to a 0..1
 * share and assigns normalizedValue; key moves in OnMove add or subtract a step. Both paths end in
 * Set, the one place that writes _value, redraws and raises the event. The range, direction and
 * rounding fields are plain fields, so Update redraws every frame to show changes to them.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers when asked), set by dragging
/// or clicking along it, or stepped with left/right (up/down for a vertical one) while focused: a tenth of the range,
/// or 1 for whole numbers. The fill rectangle and the handle follow the value through their anchors.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SceneEvent<float> onValueChanged = new();

    /// <summary>Share of the range one key press moves when values are not whole numbers.</summary>
    public const float KeyStepFraction = 0.1f;

    float _value;
    /// <summary>
    /// Where the handle was grabbed, in the handle's own space measured from its pivot; zero after
    /// a click on the track. OnPointerDown sets it and UpdateDrag subtracts it.
    /// </summary>
    Vector2 _offset;

    public float value
    {
        // Rounds on reading too, because wholeNumbers may be switched on while a fraction is
        // stored.
        get => wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/> (for showing a stored setting).</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reverseValue => direction is Direction.RightToLeft or Direction.TopToBottom;
    /// <summary>
    /// Signed: with minValue 10 and maxValue 0 it is -1, so adding a step still heads for maxValue.
    /// </summary>
    float stepSize => wholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;

    float ClampValue(float input)
    {
        // The ends may be given in either order, so they are sorted before clamping.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float v = Mathf.Clamp(input, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float input, bool sendCallback)
    {
        // A stored NaN would never equal itself, so the unchanged check below could not stop
        // repeated events.
        if (!float.IsFinite(input)) { Log.Warning($"Slider {name}: value {input} ignored", this); return; }
        float v = ClampValue(input);
        // Dragging on past an end clamps to the same number and stops here, so listeners hear of
        // it once.
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        // Raised last, so a listener reads the new value and sees the anchors already moved.
        if (sendCallback) onValueChanged.Invoke(v);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value into the present range silently. Set returns early when nothing
        // changes, hence the separate redraw after it.
        Set(_value, false);
        UpdateVisuals();
    }

    public override void Update()
    {
        base.Update();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect.IsAlive())
        {
            // Starts as the full parent and pulls in one side: RightToLeft at 0.25 gives min.x
            // 0.75, the right-hand quarter. A Filled image keeps the full rectangle and is cut by
            // fillAmount instead.
            Vector2 min = Vector2.zero, max = Vector2.one;
            if (fillRect!.GetComponent<Image>() is { type: Image.Type.Filled } filled) filled.fillAmount = n;
            else if (reverseValue) { if (axis == 0) min.x = 1 - n; else min.y = 1 - n; }
            else { if (axis == 0) max.x = n; else max.y = n; }
            if (fillRect.anchorMin != min) fillRect.anchorMin = min;
            if (fillRect.anchorMax != max) fillRect.anchorMax = max;
        }
        if (handleRect.IsAlive())
        {
            Vector2 min = Vector2.zero, max = Vector2.one;
            float a = reverseValue ? 1 - n : n;
            // Both anchors meet at one point along the axis, so the handle keeps its own size
            // there while spanning the parent across it.
            if (axis == 0) { min.x = max.x = a; } else { min.y = max.y = a; }
            if (handleRect!.anchorMin != min) handleRect.anchorMin = min;
            if (handleRect.anchorMax != max) handleRect.anchorMax = max;
        }
    }

    /// <summary>
    /// The handle's anchors are fractions of this parent, so pointer shares and handle positions
    /// use the same scale.
    /// </summary>
    RectTransform? ClickRect => (handleRect.IsAlive() ? handleRect!.parentRectTransform : null) ?? (fillRect.IsAlive() ? fillRect!.parentRectTransform : null);

    bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        _offset = Vector2.zero;
        // Grabbing the handle keeps the grab point under the pointer; clicking the track jumps there.
        if (handleRect.IsAlive() && handleRect!.ContainsScreenPoint(eventData.position) && handleRect.ScreenPointToLocalPoint(eventData.position, out var local))
            _offset = local;
        else UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    void UpdateDrag(PointerEventData e)
    {
        var clickRect = ClickRect;
        if (clickRect == null) return;
        var r = clickRect.rect;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0 || !clickRect.ScreenPointToLocalPoint(e.position, out var local)) return;
        // Local points are measured from the pivot; this makes them start at the lower-left
        // corner. On a 200-wide track with a centred pivot, x -50 becomes 50, a share of 0.25.
        local -= r.min;
        float along = (axis == 0 ? local.x - _offset.x : local.y - _offset.y) / size;
        float v = Mathf.Clamp01(along);
        normalizedValue = reverseValue ? 1 - v : v;
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) { base.OnMove(eventData); return; }
        switch (eventData.moveDir)
        {
            // Steps only when no neighbour lies that way; otherwise the default case hands the
            // move to the base. From 0.5 on a 0..1 range, Left gives 0.4, or 0.6 when reversed.
            case MoveDirection.Left when axis == 0 && FindSelectableOnLeft() == null:
                Set(reverseValue ? value + stepSize : value - stepSize, true); break;
            case MoveDirection.Right when axis == 0 && FindSelectableOnRight() == null:
                Set(reverseValue ? value - stepSize : value + stepSize, true); break;
            case MoveDirection.Up when axis == 1 && FindSelectableOnUp() == null:
                Set(reverseValue ? value - stepSize : value + stepSize, true); break;
            case MoveDirection.Down when axis == 1 && FindSelectableOnDown() == null:
                Set(reverseValue ? value + stepSize : value - stepSize, true); break;
            default: base.OnMove(eventData); break;
        }
    }

    // With automatic navigation the slider's own axis changes the value instead of moving the focus.
    public override Selectable? FindSelectableOnLeft() => navigation.mode == Navigation.Mode.Automatic && axis == 0 ? null : base.FindSelectableOnLeft();
    public override Selectable? FindSelectableOnRight() => navigation.mode == Navigation.Mode.Automatic && axis == 0 ? null : base.FindSelectableOnRight();
    /// <summary>
    /// A horizontal slider still asks the base here, so focus can leave it upwards or downwards.
    /// </summary>
    public override Selectable? FindSelectableOnUp() => navigation.mode == Navigation.Mode.Automatic && axis == 1 ? null : base.FindSelectableOnUp();
    public override Selectable? FindSelectableOnDown() => navigation.mode == Navigation.Mode.Automatic && axis == 1 ? null : base.FindSelectableOnDown();
}
