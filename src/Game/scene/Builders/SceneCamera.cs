/// <summary>The main camera of the game's scenes: the level area kept in view, on the game's background colour.</summary>
public static class SceneCamera
{
    public const string ObjectName = "Main Camera";
    public const float Depth = -10f;

    public static Camera Build()
    {
        var go = new GameObject(ObjectName) { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(LevelPlayArea.AreaCentre.x, LevelPlayArea.AreaCentre.y, Depth);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = ArtPalette.Background;
        // What only the capture should film stays out of the player's view.
        cam.cullingMask &= ~(1 << SharePropsBuilder.PixoLayer);
        go.AddComponent<CameraLevelFit>();
        return cam;
    }
}
