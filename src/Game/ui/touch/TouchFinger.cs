/// <summary>
/// Which finger a one-finger control follows, and the mouse standing in for a finger on devices without touch.
/// Shared by the play-page touch controls and the menu swipe detector so both pick the same finger.
/// </summary>
public static class TouchFinger
{
    /// <summary>
    /// The touch the control follows this frame. With no touches the control lets go (id -1) and there is none.
    /// With touches, a control holding no finger takes touch 0's. When the followed finger has lifted while others
    /// stay down, an empty record stands in for it (position (0, 0), first-contact phase).
    /// </summary>
    public static bool Select(ref int touchIdForController, out Touch touch)
    {
        touch = default;
        int count = Input.touchCount;
        if (count == 0)
        {
            touchIdForController = -1;
            return false;
        }
        if (touchIdForController == -1) touchIdForController = Input.GetTouch(0).fingerId;
        for (int i = 0; i < count; i++)
        {
            var t = Input.GetTouch(i);
            if (t.fingerId == touchIdForController) { touch = t; break; }
        }
        return true;
    }

    /// <summary>
    /// Mouse button 0 as a finger at the mouse position: pressed this frame is a first contact, released this frame
    /// an ended touch, held a moved one. False when the button did none of these.
    /// </summary>
    public static bool FromMouse(out Touch touch)
    {
        touch = new Touch { fingerId = EventSystem.MouseLeftId, position = Input.mousePosition, deltaPosition = Input.mouseDelta };
        if (Input.GetMouseButtonDown(0)) touch.phase = TouchPhase.Began;
        else if (Input.GetMouseButtonUp(0)) touch.phase = TouchPhase.Ended;
        else if (Input.GetMouseButton(0)) touch.phase = TouchPhase.Moved;
        else return false;
        return true;
    }
}
