/// <summary>The mouse, or the first finger standing in for it.</summary>
public static class PointerLikeInput
{
    /// <summary>Mouse button 0 held, or a finger on the screen that has not lifted this frame.</summary>
    public static bool primaryHeld
    {
        get
        {
            if (Input.GetMouseButton(0)) return true;
            foreach (var t in Input.touches)
                if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
            return false;
        }
    }

    /// <summary>
    /// The screen point of the pointer (bottom-left origin): the first finger while one touches, else the
    /// mouse, except that after touch use the last finger's place stands (a lifted finger has no place).
    /// </summary>
    public static Vector2 ScreenPosition(ref Vector2? lastTouch)
    {
        if (Input.touchCount > 0) return (lastTouch = Input.GetTouch(0).position).Value;
        if (lastTouch is Vector2 t && KeymapInputMan.instance?.lastInputSource == KeymapInputMan.InputSource.Touch) return t;
        var m = Input.mousePosition;
        return new Vector2(m.x, m.y);
    }
}
