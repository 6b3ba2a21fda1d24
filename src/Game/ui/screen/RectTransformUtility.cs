/// <summary>Canvas units to screen pixels and back, and keeping a rectangle on screen, by the canvas's own size.</summary>
public static class RectTransformUtility
{
    static Vector2 CanvasSize(Canvas canvas)
    {
        var r = canvas.rectTransform.rect;
        return new Vector2(r.width, r.height);
    }

    public static Vector2 CanvasSpaceToScreenPosition(Vector2 pos, Canvas canvas)
    {
        var size = CanvasSize(canvas);
        return new Vector2(pos.x / size.x * Screen.width, pos.y / size.y * Screen.height);
    }

    public static Vector2 ScreenPositionToCanvasSpace(Vector2 pos, Canvas canvas)
    {
        var size = CanvasSize(canvas);
        return new Vector2(pos.x / Screen.width * size.x, pos.y / Screen.height * size.y);
    }

    /// <summary>
    /// Clamps the anchored position so the whole rectangle stays on screen, for a rectangle anchored at the
    /// canvas's lower-left corner. A rectangle larger than the screen keeps its lower-left edge on screen.
    /// </summary>
    public static void KeepInsideScreen(RectTransform rektTransform, Canvas canvas)
    {
        var r = rektTransform.rect;
        var size = CanvasSpaceToScreenPosition(new Vector2(r.width, r.height), canvas);
        var pos = CanvasSpaceToScreenPosition(rektTransform.anchoredPosition, canvas);
        var pivot = rektTransform.pivot;
        pos.x = Mathf.Clamp(pos.x, size.x * pivot.x, Screen.width - size.x * (1 - pivot.x));
        pos.y = Mathf.Clamp(pos.y, size.y * pivot.y, Screen.height - size.y * (1 - pivot.y));
        rektTransform.anchoredPosition = ScreenPositionToCanvasSpace(pos, canvas);
    }

    /// <summary>Whether a rectangle in the canvas's own units, mapped to screen pixels, holds the mouse position.</summary>
    public static bool RektContainsMousePos(Vector2 mousePos, Rect rect, Canvas canvas)
    {
        var c = canvas.rectTransform.rect;
        float sx = Screen.width / c.width, sy = Screen.height / c.height;
        var onScreen = new Rect((rect.x - c.xMin) * sx, (rect.y - c.yMin) * sy, rect.width * sx, rect.height * sy);
        return onScreen.Contains(mousePos);
    }
}
