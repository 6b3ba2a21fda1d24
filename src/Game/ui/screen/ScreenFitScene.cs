/// <summary>
/// The screen fit of the game scene. The desktop host already shows the game in the largest 16:9 area of
/// the window and reports that area as the screen, so the camera viewport needs no bars of its own and the
/// canvases keep their own scaling; only the camera's size is fitted, to keep the level area in view.
/// </summary>
public static class ScreenFitScene
{
    /// <summary>Half the level field's height and width (10 by 18 cells) with a quarter cell of margin.</summary>
    public const float LevelHalfHeight = 5.25f, LevelHalfWidth = 9.25f;

    public static CameraResizeScript AddTo(Camera cam)
    {
        var go = cam.gameObject;
        var resize = go.AddComponent<CameraResizeScript>();
        resize.verticalOrthoSize = LevelHalfHeight;
        resize.horizontalOrthoSize = LevelHalfWidth;
        resize.cam = cam;
        // One component owns the camera's size, so the per-mode sizes set by others are not overwritten.
        var oldFit = go.GetComponent<CameraLevelFit>();
        if (oldFit != null) oldFit.enabled = false;
        go.AddComponent<CameraResizeOnScreenChange>().resize = resize;
        return resize;
    }
}
