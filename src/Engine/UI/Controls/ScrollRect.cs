/*
 * Moves a content rectangle behind a view by turning drags, wheel steps and leftover speed into
 * changes of the content's anchoredPosition. UpdateBounds measures both rectangles in the view's
 * space and caches them; CalculateOffset only reads that cache, so a refresh has to come before
 * it. The pointer handlers place the content at once, while LateUpdate measures the speed during a
 * drag, glides or springs back after it, and reports movement through onValueChanged. The
 * normalized properties work from the same bounds but write the position directly.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// A view onto a larger <see cref="content"/> rectangle, moved by dragging and the scroll wheel along the enabled
/// axes. Clamped movement keeps the content covering the view; elastic lets it overshoot while dragged and eases it
/// back; with inertia a released drag glides to a stop. Positions are normalized 0..1 (0 = left / bottom edge shown).
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted makes CalculateOffset return zero, so nothing pulls the content back to the
    /// view.
    /// </summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds an elastic overshoot takes to ease back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per notch of the scroll wheel.</summary>
    public float scrollSensitivity = 30f;
    public SceneEvent<Vector2> onValueChanged = new();
    /// <summary>
    /// Content speed per second on each axis. LateUpdate measures it during a drag and uses it up
    /// afterwards; with inertia off it is zeroed unless an elastic spring-back is using it.
    /// </summary>
    public Vector2 velocity;

    bool _dragging;
    /// <summary>
    /// The two start values stay fixed for a whole drag; _prevPosition is where LateUpdate last saw
    /// the content.
    /// </summary>
    Vector2 _pointerStartLocal, _contentStartPosition, _prevPosition;
    /// <summary>
    /// False until LateUpdate has recorded a position, so the first frame is not taken for a jump
    /// from (0, 0).
    /// </summary>
    bool _hasPrev;
    /// <summary>
    /// Both are in the view's local space and only as fresh as the last UpdateBounds.
    /// </summary>
    Rect _viewBounds, _contentBounds;

    public RectTransform viewRect => viewport.IsAlive() ? viewport! : rectTransform;
    public bool isDragging => _dragging;

    public override void OnDisable()
    {
        // OnDrag ignores further moves until a new OnBeginDrag, so re-enabling does not resume an
        // old drag or glide.
        _dragging = false;
        velocity = Vector2.zero;
    }

    // ---- bounds in the view's own space ----

    void UpdateBounds()
    {
        var view = viewRect;
        _viewBounds = view.rect;
        // Falling back to the view's own bounds makes every offset zero and the normalized
        // position 0. A view whose matrix has no inverse, such as one scaled to zero, gets the
        // same treatment below.
        if (!content.IsAlive()) { _contentBounds = _viewBounds; return; }
        var m = content!.localToScreenMatrix;
        var r = content.rect;
        if (!view.localToScreenMatrix.TryInvert(out var inv)) { _contentBounds = _viewBounds; return; }
        var toView = inv * m;
        // All four corners are mapped because two opposite corners do not give the extent of a
        // content that is rotated against the view.
        Vector2 a = toView.MultiplyPoint(r.min), b = toView.MultiplyPoint(r.max);
        Vector2 c = toView.MultiplyPoint(new Vector2(r.xMin, r.yMax)), d = toView.MultiplyPoint(new Vector2(r.xMax, r.yMin));
        float x0 = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), x1 = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        float y0 = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)), y1 = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        Vector2 size = new(x1 - x0, y1 - y0), centre = new((x0 + x1) / 2, (y0 + y1) / 2);
        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var piv = content.pivot;
        // With a view of 0..100 and a content of 0..60 whose pivot is 0, the excess is 40 and the
        // centre moves from 30 to 50, giving 0..100: the pivot's side stays put and the padding
        // goes to the other side.
        Vector2 excess = _viewBounds.size - size;
        if (excess.x > 0) { centre.x -= excess.x * (piv.x - 0.5f); size.x = _viewBounds.width; }
        if (excess.y > 0) { centre.y -= excess.y * (piv.y - 0.5f); size.y = _viewBounds.height; }
        _contentBounds = new Rect(centre.x - size.x / 2, centre.y - size.y / 2, size.x, size.y);
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to cover the view again.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        // A view of 0..100 with content moved to 10..210 has a gap of 10 at the left: minOffset is
        // -10, so the content must go back 10. Gaps within 0.001 count as rounding and are left
        // alone.
        Vector2 min = _contentBounds.min, max = _contentBounds.max;
        if (horizontal)
        {
            min.x += delta.x; max.x += delta.x;
            float maxOffset = _viewBounds.xMax - max.x, minOffset = _viewBounds.xMin - min.x;
            // The left edge wins when the content is narrower than the view.
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (vertical)
        {
            min.y += delta.y; max.y += delta.y;
            float maxOffset = _viewBounds.yMax - max.y, minOffset = _viewBounds.yMin - min.y;
            // The top edge wins when the content is shorter than the view.
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (!content.IsAlive()) return;
        var current = content!.anchoredPosition;
        // An axis that is switched off keeps its present coordinate, whatever the caller worked
        // out for it.
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (position != current)
        {
            content.anchoredPosition = position;
            // The move makes the cached bounds stale, and a later CalculateOffset would measure
            // from the old place.
            UpdateBounds();
        }
    }

    /// <summary>
    /// Turns an overshoot into the smaller stretch that is shown, keeping its sign. It grows ever
    /// more slowly and stays below the view size: 50 units too far in a view of 200 shows as about
    /// 24.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize)
        => viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    // ---- pointer ----

    bool MayDrag(PointerEventData e) => IsActive() && content.IsAlive() && e.button == PointerEventData.InputButton.Left;

    /// <summary>
    /// Comes before any drag, so pressing on gliding content stops it even when no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateBounds();
        // When the pointer cannot be mapped onto the view, _dragging stays false and OnDrag does
        // nothing.
        if (!viewRect.ScreenPointToLocalPoint(eventData.position, out _pointerStartLocal)) return;
        _contentStartPosition = content!.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !MayDrag(eventData)) return;
        if (!viewRect.ScreenPointToLocalPoint(eventData.position, out var local)) return;
        UpdateBounds();
        // Counted from the start of the drag, not from the last event, so the rubber band's
        // shortening does not add up and the content lines up with the pointer again on the way
        // back.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds describe the content where it is now, so the offset is asked for the move
        // from there.
        var offset = CalculateOffset(position - content!.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The position has just been pulled fully back to the edge; subtracting the damped
            // offset lets part of the overshoot out again.
            if (offset.x != 0) position.x -= RubberDelta(offset.x, _viewBounds.width);
            if (offset.y != 0) position.y -= RubberDelta(offset.y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // MayDrag is not asked here, so a drag also ends if the control or content has gone
        // inactive meanwhile. The velocity is kept for LateUpdate to glide on.
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive() || !content.IsAlive()) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // The wheel pushed away (positive) shows what lies above, so the content moves down.
        delta.y *= -1;
        // With one axis enabled, the stronger wheel direction drives it, so a sideways wheel still
        // scrolls a vertical list.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0;
        }
        var position = content!.anchoredPosition + delta * scrollSensitivity;
        // Elastic movement is held at the edge here as well; only drags and glides overshoot. One
        // notch up at sensitivity 30 moves the content by -30, or less if the edge is nearer.
        if (movementType != MovementType.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    // ---- per frame: glide and ease back ----

    public override void LateUpdate()
    {
        if (!content.IsAlive()) return;
        UpdateBounds();
        // Real time keeps the glide and spring running while the game's time scale is 0.
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        var before = content!.anchoredPosition;
        if (!_dragging && (offset != Vector2.zero || velocity != Vector2.zero) && dt > 0)
        {
            var position = before;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.x : offset.y, vel = axis == 0 ? velocity.x : velocity.y, pos = axis == 0 ? position.x : position.y;
                // Each axis is decided on its own: one can spring back while the other still
                // glides.
                if (movementType == MovementType.Elastic && off != 0)
                {
                    pos = SmoothDamp(pos, pos + off, ref vel, elasticity, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                }
                else if (inertia)
                {
                    // The power of dt makes the slowdown independent of the frame rate: at 0.135 a
                    // speed of 1000 is 135 after one second. Speeds below 1 are cut to 0, as the
                    // decay alone would not reach it.
                    vel *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                    pos += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { position.x = pos; velocity.x = vel; } else { position.y = pos; velocity.y = vel; }
            }
            // The offset taken at the top of the frame does not know this step, so it is measured
            // again to keep a glide from running past the edge.
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && dt > 0 && _hasPrev)
        {
            // Speed comes from how far the content really moved, so pointer travel swallowed by an
            // edge does not count. Blending by dt * 10 (a fifth at 0.02 s) smooths jitter, and
            // holding still before release lets the speed fade.
            var newVelocity = (content.anchoredPosition - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, dt * 10);
        }
        // Compares whole frames, so moves made by script are reported too, at most once per frame.
        // The position is recorded after the call, so a move made by a listener raises no further
        // event.
        if (_hasPrev && content.anchoredPosition != _prevPosition) onValueChanged.Invoke(normalizedPosition);
        _prevPosition = content.anchoredPosition;
        _hasPrev = true;
    }

    /// <summary>
    /// Critically damped spring step; velocity must be carried from call to call. From 0 towards 10
    /// with smoothTime 0.1 and dt 0.02, omega is 20, exp about 0.67, and the result about 0.62 with
    /// velocity about 54.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // A step that would pass the target lands on it with velocity 0, so the spring does not
        // swing.
        if ((target - current > 0) == (output > target)) { output = target; velocity = dt > 0 ? (output - target) / dt : 0; }
        return output;
    }

    // ---- normalized position ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.x, 0); SetNormalizedPosition(value.y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin, vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height, vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        if (cSize <= vSize + 0.001f) return vMin > cMin ? 1 : 0;
        // A view of 0..100 over content at -50..250 gives 50 / 200 = 0.25. The result is not
        // clamped, so an overshoot reads below 0 or above 1.
        return (vMin - cMin) / (cSize - vSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!content.IsAlive() || !float.IsFinite(value)) return;
        UpdateBounds();
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin, vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height, vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        float hidden = cSize - vSize;
        // Inverse of the getter: 0.25 with 200 units hidden puts the content's low edge 50 below
        // the view's.
        float target = vMin - value * hidden;
        float shift = target - cMin;
        if (MathF.Abs(shift) < 0.001f) return;
        var p = content!.anchoredPosition;
        if (axis == 0) p.x += shift; else p.y += shift;
        // Written directly, so this also works along an axis closed to dragging. Listeners hear of
        // it from the next LateUpdate.
        content.anchoredPosition = p;
        velocity = Vector2.zero;
        UpdateBounds();
    }

    public void StopMovement() => velocity = Vector2.zero;
}
