public partial class TouchInputSystem
{
    /// <summary>Places the joystick base under the finger; no direction is injected yet.</summary>
    public void StartInput(Touch touch)
    {
        _tapTime = Time.time;
        _firstMove = true;
        SetArrows(Vector2Int.zero);
        if (touchUI != null && showPointerUi) touchUI.SetActive(true);
        startTouchPosition = touch.position;
        startPosTouchUi = ScreenToWorld(touch.position);
        Place(touchUI, startPosTouchUi);
        // The knob starts on the base, not where the last gesture left it.
        Place(touchJoy, startPosTouchUi);
    }

    /// <summary>Moves the knob with the finger and injects the direction the drag selects.</summary>
    public void MoveInput(Touch touch)
    {
        float radius = screenJoystickSizeInPixels;
        Vector2 screenOffset = TouchDirections.ClampMagnitude(touch.position - startTouchPosition, radius);
        float m = screenOffset.magnitude;

        Vector3 worldOffset = TouchDirections.ClampMagnitude(ScreenToWorld(touch.position) - startPosTouchUi, screenJoystickSizeInWorldUnits);
        Place(touchJoy, startPosTouchUi + worldOffset);

        var dir = radius > 0 && m / radius >= neutralZone ? TouchDirections.Pick(screenOffset, angleToSelectButton) : Vector2Int.zero;
        SetArrows(dir);

        // One move at once; after it, nothing until the hold-back since the touch-down has passed.
        bool holdBack = !_firstMove && Time.time - _tapTime < delayAfterFirstMove;
        Inject(holdBack ? Vector2Int.zero : dir);
    }

    void SetArrows(Vector2Int dir)
    {
        SetArrow(leftt, dir.x == -1);
        SetArrow(right, dir.x == 1);
        SetArrow(downn, dir.y == -1);
        SetArrow(upppp, dir.y == 1);
    }

    void SetArrow(Image? arrow, bool on)
    {
        if (arrow != null) arrow.sprite = on ? selected : deselected;
    }

    /// <summary>The world point (depth 0) under a screen point; the screen point itself when there is no camera.</summary>
    Vector3 ScreenToWorld(Vector2 screen)
    {
        var cam = mainCamera;
        if (cam == null) return new Vector3(screen.x, screen.y, 0);
        var w = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        return new Vector3(w.x, w.y, 0);
    }

    /// <summary>
    /// Puts an object on a world point. A UI element lives in screen pixels, so it goes to the screen point that
    /// shows that world point; a plain object goes to the world point itself.
    /// </summary>
    void Place(GameObject? obj, Vector3 world)
    {
        if (obj == null) return;
        var cam = mainCamera;
        if (obj.GetComponent<RectTransform>() != null && cam != null)
        {
            var s = cam.WorldToScreenPoint(world);
            obj.transform.position = new Vector3(s.x, s.y, 0);
        }
        else obj.transform.position = world;
    }
}
