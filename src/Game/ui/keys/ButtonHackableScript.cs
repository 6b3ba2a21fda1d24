/*
 * Pointer events and the button's own click only record facts here: whether the pointer is above,
 * where it left, and whether a click already happened. Update reads them each frame with the last
 * input source and the held state, then acts on the animator's current state. A press that slid
 * off is settled there: once nothing is held, FakePress compares the pointer's place with the exit
 * point and may click the button, after which focus can move to the page's default control. Start
 * has to run first for the selection graphic to be shown.
 */
using System.Collections;

/// <summary>
/// Keeps an animated button's look right whichever device drives it, and completes a press whose pointer slid
/// just off the button: releasing within <see cref="fakePressReach"/> world units of where the pointer left
/// still clicks it. The animator provides the states "Highlighted", "Pressed", "Released" and "Selected" and
/// the bools "IsMouseOrTouch", "IsTouch", "Highlighted", "Selected", "Released" and "Normal".
/// </summary>
public class ButtonHackableScript : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How far from the point where the pointer left a release still counts as a press, in world units.</summary>
    public float fakePressReach = 0.35f;
    /// <summary>Seconds after a pointer release on the button before it shows highlighted again.</summary>
    public float highlightAfterReleaseDelay = 0.2f;

    Canvas? _canvas;
    public bool staySelectedOnPressed;
    public bool mouseAboveThisButton;
    /// <summary>
    /// Set by each pointer exit and used up by the first release handled in the Pressed state, so
    /// one exit yields at most one made-up click.
    /// </summary>
    public bool canFakePress;
    /// <summary>
    /// Set by any click of the button and cleared when the pointer enters, so a press that has
    /// clicked is not clicked again by FakePress.
    /// </summary>
    public bool alreadyPressed;
    public bool setReleased;
    public Vector3 mouseExitWorldPos;
    public SelectionGraphic? selectionGraphic;
    /// <summary>
    /// Settled once in Start; a graphic added later is not picked up.
    /// </summary>
    public bool hasSelectionGraphic;
    Button? _button;
    public Camera? mainCamera;
    public bool debugMe;

    Vector2? _lastTouch;

    public Canvas? canvas
    {
        get
        {
            if (!_canvas.IsAlive()) _canvas = GetComponentInParent<Canvas>();
            return _canvas;
        }
    }

    public Button? button => this.Own(ref _button);

    /// <summary>
    /// Paired with the removal in OnDisable, so switching the object off and on does not stack
    /// listeners.
    /// </summary>
    public override void OnEnable() => button?.onClick.AddListener(OnButtonClicked);

    public override void OnDisable() => button?.onClick.RemoveListener(OnButtonClicked);

    public override void Start()
    {
        selectionGraphic = GetComponentInChildren<SelectionGraphic>(true);
        hasSelectionGraphic = selectionGraphic != null;
        mainCamera = Camera.main;
    }

    void OnButtonClicked() => alreadyPressed = true;

    static KeymapInputMan.InputSource LastSource => KeymapInputMan.instance?.lastInputSource ?? 0;

    static bool IsPointerLike(KeymapInputMan.InputSource s) => s is KeymapInputMan.InputSource.Mouse or KeymapInputMan.InputSource.Touch;

    Animator? ButtonAnimator
    {
        get
        {
            var a = GetComponent<Animator>();
            // An animator without a controller counts as none, so callers need only a null check
            // before setting parameters.
            return a != null && a.hasController ? a : null;
        }
    }

    bool Interactable => button is { } b && b.IsInteractable();

    bool IsFocused => EventSystem.current?.currentSelectedGameObject is { } f && f == gameObject;

    public void OnPointerEnter(PointerEventData eventData)
    {
        alreadyPressed = false;
        mouseAboveThisButton = true;
        var a = ButtonAnimator;
        if (Interactable && a != null && IsPointerLike(LastSource)) a.SetBool("Highlighted", true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // Cancels a pending HighlightAfterRelease, which would otherwise light the button after
        // the pointer had left it.
        StopAllCoroutines();
        mouseAboveThisButton = false;
        // Without a camera the earlier exit point stays.
        if (PointerWorld() is Vector3 w) mouseExitWorldPos = w;
        canFakePress = true;
        var a = ButtonAnimator;
        if (Interactable && a != null && IsPointerLike(LastSource))
        {
            a.SetBool("Selected", false);
            a.SetBool("Released", false);
            a.SetBool("Normal", true);
        }
    }

    Vector3? PointerWorld()
    {
        var cam = mainCamera.IsAlive() ? mainCamera : Camera.main;
        if (cam == null) return null;
        var s = PointerLikeInput.ScreenPosition(ref _lastTouch);
        return cam.ScreenToWorldPoint(new Vector3(s.x, s.y, 0));
    }

    public override void Update()
    {
        var source = LastSource;
        bool pointerLike = IsPointerLike(source);
        // Once keyboard or gamepad takes over, a mouse resting on the button no longer counts as
        // above it; only a new pointer entry sets this again.
        if (!pointerLike) mouseAboveThisButton = false;
        // Keeps the finger's last place known for the frame it lifts.
        if (Input.touchCount > 0) PointerLikeInput.ScreenPosition(ref _lastTouch);

        var a = ButtonAnimator;
        // Without a usable animator the rest is skipped, including the selection graphic and the
        // completion of slid-off presses.
        if (a == null) return;
        a.SetBool("IsMouseOrTouch", pointerLike);
        a.SetBool("IsTouch", source == KeymapInputMan.InputSource.Touch);

        bool interactable = Interactable;
        bool focused = IsFocused;
        if (debugMe)
            Log.Info("State H: " + a.IsInState("Highlighted") + "; S: " + a.IsInState("Selected") + "; P: " + a.IsInState("Pressed")
                     + "\nmouse above: " + mouseAboveThisButton + "\t interactable: " + interactable + "\t cursel: " + focused, this);

        ShowSelectionGraphic(focused);

        bool held = PointerLikeInput.primaryHeld;
        if (a.IsInState("Highlighted"))
        {
            if (!mouseAboveThisButton && interactable && !held) FireNormal(a);
        }
        else if (a.IsInState("Pressed"))
        {
            if (mouseAboveThisButton)
            {
                if (pointerLike && interactable && !held)
                {
                    a.ResetTrigger("Selected");
                    FireNormal(a);
                    // While the Pressed state lasts, each frame comes through here again; stopping
                    // the earlier wait leaves one pending, counted from the last such frame.
                    StopAllCoroutines();
                    StartCoroutine(HighlightAfterRelease());
                }
            }
            else
            {
                // Reached with the chance already spent, for example on the frame after a release
                // if the animator is still in Pressed; it pushes the animator towards normal.
                if (!canFakePress)
                {
                    a.SetBool("Released", true);
                    a.SetBool("Selected", false);
                    a.SetBool("Normal", true);
                    setReleased = false;
                }
                if (interactable && !held)
                {
                    // FakePress must come before the focus check below, as the click may itself
                    // move the focus.
                    if (canFakePress) FakePress();
                    a.SetBool("Released", true);
                    setReleased = true;
                    // Asks for the focus afresh instead of using the value read earlier this
                    // frame, so focus that a click has moved elsewhere is not overridden.
                    if (IsFocused && !staySelectedOnPressed) FocusPageDefault();
                }
            }
        }
        else if (a.IsInState("Released"))
        {
            if (!mouseAboveThisButton && interactable && !held)
            {
                FireNormal(a);
                a.SetBool("Released", false);
                a.SetBool("Selected", false);
            }
            // Overrides the call made earlier this frame, so the graphic stays hidden in Released
            // even when the button has focus.
            ShowSelectionGraphic(false);
        }
        else if (a.IsInState("Selected"))
        {
            // A button that still has focus keeps its selected look; only one that lost it goes
            // back to normal.
            if (!mouseAboveThisButton && interactable && !held && !IsFocused) FireNormal(a);
        }
    }

    void FireNormal(Animator a)
    {
        var trigger = button?.animationTriggers.normalTrigger;
        if (!string.IsNullOrEmpty(trigger)) a.SetTrigger(trigger);
    }

    void ShowSelectionGraphic(bool on)
    {
        if (!hasSelectionGraphic || !selectionGraphic.IsAlive()) return;
        var img = selectionGraphic!.GetSelectionGraphic();
        if (img != null) img.enabled = on;
    }

    IEnumerator HighlightAfterRelease()
    {
        yield return new WaitForSeconds(highlightAfterReleaseDelay);
        // Fetched after the wait, since the animator may have gone meanwhile.
        var a = ButtonAnimator;
        if (a == null) yield break;
        a.SetBool("Normal", false);
        a.SetBool("Highlighted", true);
    }

    /// <summary>
    /// Clicks the button when the press did not click it itself and the pointer let go near where it left
    /// the button; one chance per exit either way.
    /// </summary>
    void FakePress()
    {
        if (!alreadyPressed && PointerWorld() is Vector3 now)
        {
            float dx = now.x - mouseExitWorldPos.x, dy = now.y - mouseExitWorldPos.y;
            var b = button;
            // Compares squared distances, ignoring depth. With a reach of 0.35 the limit is
            // 0.1225: an offset of 0.3 and 0.1 gives 0.10 and clicks, while 0.3 and 0.2 gives 0.13
            // and does not.
            if (dx * dx + dy * dy <= fakePressReach * fakePressReach && b != null && b.isActiveAndEnabled) KeyBridge.Click(b);
        }
        canFakePress = false;
    }

    void FocusPageDefault()
    {
        var es = EventSystem.current;
        if (es == null) return;
        var target = PageManager.instance?.activePage?.defaultOwnSelectable;
        // With no live default control the focus is cleared, and UISelectionManager can then pick
        // a control at the next direction press.
        es.SetSelectedGameObject(target.IsAlive() ? target!.gameObject : null);
    }
}
