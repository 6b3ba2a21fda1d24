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
        go.AddComponent<CameraLevelFit>();
        return cam;
    }
}
