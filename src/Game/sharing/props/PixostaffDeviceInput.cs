namespace Fernwick.Pixostaff;

/// <summary>
/// The capture device's pad under the pointer: resting on it is a touch at the pointer's height, a mouse press
/// a press. A click on the lower half does what the record button's picture shows (record, or scrap the
/// recording on show; nothing while one runs) through the share panel's own record and scrap, so the panel's
/// buttons follow; a click on the upper half presses the panel's tweet button, with its test-play gate, and
/// a refused tweet sounds as one.
/// </summary>
public class PixostaffTouchpad : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public PixostaffButtonSetter? setter;
    public TwitterGifRecordScrapperButton? recordScrap;
    public Button? tweetButton;
    public PixostaffTweeter? tweeter;

    bool _over, _pressed;

    /// <summary>The height of a screen point on the pad: 0 at its bottom edge, 1 at its top.</summary>
    public float HeightOf(Vector2 screenPoint)
    {
        var rt = RectTransform.Of(gameObject);
        if (!rt.ScreenPointToLocalPoint(screenPoint, out var local)) return 0f;
        var r = rt.rect;
        return r.height <= 0 ? 0f : Mathf.Clamp01((local.y - r.yMin) / r.height);
    }

    public override void Update()
    {
        if (_over) setter?.OnTouch(HeightOf(Input.mousePosition));
    }

    public void OnPointerEnter(PointerEventData e) => _over = true;

    public void OnPointerExit(PointerEventData e)
    {
        _over = false;
        setter?.OnTouchReleased();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left) return;
        _pressed = true;
        setter?.OnPress(HeightOf(e.position));
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_pressed) return;
        _pressed = false;
        setter?.OnPressReleased();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left) return;
        if (HeightOf(e.position) >= 0.5f)
        {
            if (tweetButton != null && tweetButton.IsActive() && tweetButton.IsInteractable()) tweetButton.OnPointerClick(e);
            else (tweeter ?? PixostaffTweeter.instance)?.soundCannotTweet?.Play();
            return;
        }
        switch (setter?.recordMode)
        {
            case PixostaffButtonSetter.RecordButtonMode.CanRecord: recordScrap?.OnRecordClick(); break;
            case PixostaffButtonSetter.RecordButtonMode.Previewing: recordScrap?.OnScrapClick(); break;
        }
    }

    public override void OnDisable()
    {
        _over = _pressed = false;
        setter?.OnTouchReleased();
        setter?.OnPressReleased();
    }
}

/// <summary>
/// The device's grip: holding the mouse down on it grabs the device, which joins it to the pointer's hand and
/// wakes it from standby; letting go lets it go.
/// </summary>
public class PixostaffGrip : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public FixedJoint2D? joint;
    public Rigidbody2D? hand;
    public PixostaffStandbyMode? standby;

    public bool held => joint != null && joint.connectedBody == hand && hand != null;

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button != PointerEventData.InputButton.Left || joint == null) return;
        joint.connectedBody = hand;
        standby?.Grab();
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public override void OnDisable() => Release();

    void Release()
    {
        if (joint == null || joint.connectedBody == null) return;
        joint.connectedBody = null;
        standby?.Ungrab();
    }
}
