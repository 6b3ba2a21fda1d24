/*
 * Keeps a control's look and the focus in step with input. Pointer and selection handlers update
 * three flags, currentSelectionState ranks them into one state, and EvaluateAndTransition passes
 * that to DoStateTransition, which shows it and remembers it in _shown. Update compares the two
 * each frame to catch changes that no handler reported. Enabling and disabling maintain a shared
 * list, which FindSelectable searches for the neighbour that OnMove hands the focus to.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// A control that can hold the focus and react to the pointer: it shows one of five states (normal, highlighted,
/// pressed, selected, disabled) by tinting its target graphic, swapping its sprite or firing animator triggers,
/// and moves the focus to a neighbour on navigation. Enabled controls are listed in <see cref="allSelectablesArray"/>
/// in the order they were enabled.
/// </summary>
public class Selectable : UIBehaviour, IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint, SpriteSwap, Animation }
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    sealed class Registry { public readonly List<Selectable> selectables = new(); }
    /// <summary>
    /// Fetched through HostLocal on each use. OnEnable adds and OnDisable removes, so the list
    /// holds enabled controls in that order, which also settles ties in FindSelectable.
    /// </summary>
    static List<Selectable> s_Selectables => HostLocal<Registry>.value.selectables;

    public Navigation navigation = Navigation.defaultNavigation;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    public AnimationTriggers animationTriggers = new();
    public Graphic? targetGraphic;

    bool _interactable = true;
    /// <summary>
    /// State last shown. The value -1 matches no real state, so Update sees a difference until a
    /// transition has run.
    /// </summary>
    SelectionState _shown = (SelectionState)(-1);

    /// <summary>
    /// These flags record raw input, even while the control is disabled; currentSelectionState
    /// decides which of them shows.
    /// </summary>
    public bool isPointerInside { get; protected set; }
    public bool isPointerDown { get; protected set; }
    public bool hasSelection { get; protected set; }

    /// <summary>Whether the control takes input; a switched-off control shows its disabled state.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            // Set before the focus is given up, so an OnDeselect that follows from it already
            // evaluates to Disabled.
            _interactable = value;
            // A control that stops taking input gives up the focus, so submit cannot reach it.
            if (!value && EventSystem.current != null && EventSystem.current.currentSelectedGameObject == gameObject)
                EventSystem.current.SetSelectedGameObject(null);
            EvaluateAndTransition(false);
        }
    }

    /// <summary>
    /// Null when the target graphic is not an Image, in which case a sprite swap does nothing.
    /// </summary>
    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }
    public Animator? animator => GetComponent<Animator>();

    /// <summary>
    /// A fresh array on each read: it can be walked while controls are enabled or disabled, but
    /// costs an allocation, which AllSelectablesNoAlloc avoids.
    /// </summary>
    public static Selectable[] allSelectablesArray => s_Selectables.ToArray();
    public static int allSelectableCount => s_Selectables.Count;

    /// <summary>Copies the enabled controls into <paramref name="selectables"/> (as many as fit); returns how many.</summary>
    public static int AllSelectablesNoAlloc(Selectable[] selectables)
    {
        int n = Math.Min(selectables.Length, s_Selectables.Count);
        for (int i = 0; i < n; i++) selectables[i] = s_Selectables[i];
        return n;
    }

    public override void Awake()
    {
        // A graphic assigned beforehand is kept; otherwise one on the same object is used. With
        // neither, colour tinting has nothing to act on.
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    public override void OnEnable()
    {
        // Guards against a second entry, since OnDisable removes just one.
        if (!s_Selectables.Contains(this)) s_Selectables.Add(this);
        var es = EventSystem.current;
        // OnDisable cleared this flag, and the object may already be the current selection, so it
        // is read afresh instead of waiting for an OnSelect.
        hasSelection = es != null && es.currentSelectedGameObject == gameObject;
        isPointerDown = false;
        // Instant, so the control appears in its state's colour without a fade.
        EvaluateAndTransition(true);
    }

    public override void OnDisable()
    {
        s_Selectables.Remove(this);
        InstantClearState();
    }

    /// <summary>Keeps the shown state right when something outside the control (a canvas group) changes it.</summary>
    public override void Update()
    {
        // Only the state is compared: new colours or sprites set for the state now showing appear
        // with the next transition.
        if (currentSelectionState != _shown) EvaluateAndTransition(false);
    }

    protected void InstantClearState()
    {
        // Handlers may not get their exit, up or deselect event once the control is disabled, so
        // no flag may survive into the next enable.
        isPointerInside = isPointerDown = hasSelection = false;
        _shown = (SelectionState)(-1);
        switch (transition)
        {
            // White is the neutral tint, as the tint multiplies the graphic's own colour.
            case Transition.ColorTint: targetGraphic?.CrossFadeColor(Color.white, 0, true, true); break;
            case Transition.SpriteSwap: if (image != null) image.overrideSprite = null; break;
            case Transition.Animation: TriggerAnimation(animationTriggers.normalTrigger); break;
        }
    }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            // The order is the ranking. A focused control under the pointer shows Selected, not
            // Highlighted, and a held one stays Pressed when the pointer slides off, because
            // OnPointerExit leaves isPointerDown alone.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected void EvaluateAndTransition(bool instant)
    {
        if (!IsActive()) return;
        DoStateTransition(currentSelectionState, instant);
    }

    /// <summary>
    /// An override that shows states its own way still has to call this base method: _shown is set
    /// here, and without it Update would start a transition every frame.
    /// </summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!gameObject.activeInHierarchy) return;
        _shown = state;
        switch (transition)
        {
            case Transition.ColorTint:
                var c = state switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                };
                var m = colors.colorMultiplier;
                // The multiplier scales alpha as well as the colour channels: at 2, the default
                // disabled alpha of 0.502 becomes 1.004. The target is computed from the
                // ColorBlock each time, so repeated transitions do not build up.
                targetGraphic?.CrossFadeColor(new Color(c.r * m, c.g * m, c.b * m, c.a * m), instant ? 0 : colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                // Normal clears the override, which brings back the image's own sprite.
                if (image != null)
                    image.overrideSprite = state switch
                    {
                        SelectionState.Highlighted => spriteState.highlightedSprite,
                        SelectionState.Pressed => spriteState.pressedSprite,
                        SelectionState.Selected => spriteState.selectedSprite,
                        SelectionState.Disabled => spriteState.disabledSprite,
                        _ => null,
                    };
                break;
            case Transition.Animation:
                TriggerAnimation(state switch
                {
                    SelectionState.Highlighted => animationTriggers.highlightedTrigger,
                    SelectionState.Pressed => animationTriggers.pressedTrigger,
                    SelectionState.Selected => animationTriggers.selectedTrigger,
                    SelectionState.Disabled => animationTriggers.disabledTrigger,
                    _ => animationTriggers.normalTrigger,
                });
                break;
        }
    }

    void TriggerAnimation(string trigger)
    {
        var a = animator;
        if (transition != Transition.Animation || a == null || !a.isActiveAndEnabled || !a.hasController || string.IsNullOrEmpty(trigger)) return;
        // All five are reset first, so a trigger from an earlier state that was not consumed yet
        // cannot fire after the new one.
        a.ResetTrigger(animationTriggers.normalTrigger);
        a.ResetTrigger(animationTriggers.highlightedTrigger);
        a.ResetTrigger(animationTriggers.pressedTrigger);
        a.ResetTrigger(animationTriggers.selectedTrigger);
        a.ResetTrigger(animationTriggers.disabledTrigger);
        a.SetTrigger(trigger);
    }

    // ---- focus ----

    /// <summary>
    /// The one control that shows the focus ring this frame: the event system's current selection, when it is a live,
    /// shown and interactable control. Hover never counts, so at most one control looks focused at a time.
    /// </summary>
    public static Selectable? focusRingTarget
    {
        get
        {
            var go = EventSystem.current?.currentSelectedGameObject;
            if (go == null || !go.activeInHierarchy) return null;
            var sel = go.GetComponent<Selectable>();
            return sel != null && sel.IsActive() && sel.IsInteractable() ? sel : null;
        }
    }

    /// <summary>Takes the focus (nothing happens while the event system is in the middle of moving it).</summary>
    public virtual void Select()
    {
        var es = EventSystem.current;
        if (es == null || es.alreadySelecting) return;
        es.SetSelectedGameObject(gameObject);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        // Set before evaluating, since the state is derived from the flags; the other handlers
        // keep the same order.
        hasSelection = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransition(false);
    }

    // ---- pointer ----

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        var es = EventSystem.current;
        // With navigation mode None the control can be pressed without taking the focus, and
        // FindSelectable passes over it too.
        if (IsInteractable() && navigation.mode != Navigation.Mode.None && es != null)
            es.SetSelectedGameObject(gameObject, eventData);
        // Set even when the control is not interactable; Disabled outranks it, but a control that
        // becomes interactable while still held then shows Pressed.
        isPointerDown = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition(false);
    }

    // ---- navigation ----

    public virtual void OnMove(AxisEventData eventData)
    {
        // Goes through the virtual finders, so a subclass can redirect one direction by overriding
        // its finder. Other directions leave the focus where it is.
        switch (eventData.moveDir)
        {
            case MoveDirection.Right: Navigate(eventData, FindSelectableOnRight()); break;
            case MoveDirection.Up: Navigate(eventData, FindSelectableOnUp()); break;
            case MoveDirection.Left: Navigate(eventData, FindSelectableOnLeft()); break;
            case MoveDirection.Down: Navigate(eventData, FindSelectableOnDown()); break;
        }
    }

    void Navigate(AxisEventData eventData, Selectable? target)
    {
        // Assigning selectedObject is what moves the focus. The check matters for explicit
        // targets, which FindOn returns without asking whether they are active.
        if (target != null && target.IsActive()) eventData.selectedObject = target.gameObject;
    }

    public virtual Selectable? FindSelectableOnLeft() => FindOn(Vector2.left, Navigation.Mode.Horizontal, navigation.selectOnLeft);
    public virtual Selectable? FindSelectableOnRight() => FindOn(Vector2.right, Navigation.Mode.Horizontal, navigation.selectOnRight);
    public virtual Selectable? FindSelectableOnUp() => FindOn(Vector2.up, Navigation.Mode.Vertical, navigation.selectOnUp);
    public virtual Selectable? FindSelectableOnDown() => FindOn(Vector2.down, Navigation.Mode.Vertical, navigation.selectOnDown);

    Selectable? FindOn(Vector2 localDir, Navigation.Mode axis, Selectable? explicitTarget)
    {
        // Explicit mode does not fall back to a search: a direction without a live target leads
        // nowhere.
        if (navigation.mode == Navigation.Mode.Explicit) return explicitTarget.IsAlive() ? explicitTarget : null;
        // Automatic (3) holds both axis bits, so it passes for Horizontal (1) and Vertical (2).
        // The direction is the control's own, turned into screen space, so on a rotated control
        // "right" follows its rotation.
        if ((navigation.mode & axis) != 0) return FindSelectable(rectTransform.localToScreenMatrix.MultiplyVector(localDir));
        return null;
    }

    /// <summary>
    /// The control best placed in a screen direction from this one's edge: in front of it, scored by how much it lies
    /// along the direction over its squared distance, so near and straight ahead beats far or off to the side.
    /// </summary>
    public Selectable? FindSelectable(Vector2 screenDir)
    {
        screenDir = screenDir.normalized;
        // A control scaled to nothing can yield a zero direction, which would rank no candidate.
        if (screenDir == Vector2.zero) return null;
        var m = rectTransform.localToScreenMatrix;
        // The edge point is found in the control's own rectangle, so the direction is mapped back;
        // without an inverse the screen direction is used as it is.
        Vector2 localDir = m.TryInvert(out var inv) ? inv.MultiplyVector(screenDir) : screenDir;
        Vector2 from = m.MultiplyPoint(PointOnRectEdge(rectTransform.rect, localDir));
        // Needs exactly one axis: Automatic ignores wrapAround.
        bool wrap = navigation.wrapAround && (navigation.mode == Navigation.Mode.Vertical || navigation.mode == Navigation.Mode.Horizontal);
        float best = float.NegativeInfinity, bestWrap = float.NegativeInfinity;
        Selectable? found = null, foundWrap = null;
        foreach (var sel in s_Selectables)
        {
            if (sel == this || !sel.IsActive() || !sel.IsInteractable() || sel.navigation.mode == Navigation.Mode.None) continue;
            var srt = sel.rectTransform;
            Vector2 centre = srt.LocalToScreenPoint(srt.rect.center);
            Vector2 v = centre - from;
            // Positive means the candidate's centre lies ahead of the starting edge, negative
            // behind. One exactly at right angles (0) is not considered.
            float dot = Vector2.Dot(screenDir, v);
            if (dot > 0)
            {
                // Straight ahead at 100 scores 100 / 10000 = 0.01; 60 ahead and 80 aside is
                // equally far but scores 0.006. The floor avoids dividing by almost zero, and on a
                // tie the control enabled earlier stays.
                float score = dot / MathF.Max(v.sqrMagnitude, 1e-6f);
                if (score > best) { best = score; found = sel; }
            }
            else if (wrap && dot < 0)
            {
                // Wrapping goes to the farthest control behind.
                float score = -dot * v.sqrMagnitude;
                // A control 300 straight behind scores 27,000,000 against 1,000,000 for one 100
                // behind, so the focus lands at the far end.
                if (score > bestWrap) { bestWrap = score; foundWrap = sel; }
            }
        }
        // Wrapping is used only when nothing lies ahead.
        return found ?? (wrap ? foundWrap : null);
    }

    /// <summary>
    /// Scales dir until its larger component is 1, which reaches the border: for a 200 x 40
    /// rectangle, (0.6, 0.8) becomes (0.75, 1) and gives the point 75 right and 20 up from the
    /// centre. A zero dir gives the centre itself.
    /// </summary>
    static Vector2 PointOnRectEdge(Rect r, Vector2 dir)
    {
        if (dir != Vector2.zero) dir /= MathF.Max(MathF.Abs(dir.x), MathF.Abs(dir.y));
        return r.center + Vector2.Scale(r.size, dir * 0.5f);
    }
}
