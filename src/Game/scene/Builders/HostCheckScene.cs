/// <summary>
/// A scene for checking the host end to end: a camera drawing into a readable render texture (half red, half blue
/// with red on top), a probe that reports where clicks land in the world and one that asks for a new window size. Loaded with the host's --scene option.
/// </summary>
public static class HostCheckScene
{
    public const string Name = "HostCheck";
    public static readonly Vector3 TargetCameraAt = new(100, 100, -10);

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build(Scene scene)
    {
        var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        main.transform.position = new Vector3(0, 0, -10);
        main.AddComponent<Camera>().backgroundColor = ArtPalette.Background;
        main.AddComponent<PointerProbe>();
        main.AddComponent<ScreenRequestProbe>();

        var capture = new GameObject("Capture Camera");
        capture.transform.position = TargetCameraAt;
        var cam = capture.AddComponent<Camera>();
        cam.orthographicSize = 1f;
        cam.targetTexture = new RenderTexture(64, 36) { readable = true };
        cam.backgroundColor = Color.black;
        capture.AddComponent<RenderTargetProbe>();

        var tex = new Texture2D(1, 1);
        tex.Fill(Color.white);
        tex.Apply();
        var block = Sprite.Create(tex, new Vector2(0.5f, 0.5f), 1);
        AddBlock(block, Color.red, new Vector3(TargetCameraAt.x, TargetCameraAt.y + 0.5f), new Vector3(4, 1, 1));
        AddBlock(block, Color.blue, new Vector3(TargetCameraAt.x, TargetCameraAt.y - 0.5f), new Vector3(4, 1, 1));
        // A marker in the main view's upper-left quarter, so a screenshot shows which way is up.
        AddBlock(block, Color.green, new Vector3(-4, 2.5f), new Vector3(1, 1, 1));
    }

    static void AddBlock(Sprite s, Color c, Vector3 at, Vector3 scale)
    {
        var go = new GameObject("Block");
        go.transform.position = at;
        go.transform.localScale = scale;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = s;
        r.color = c;
    }
}
