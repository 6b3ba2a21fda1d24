/*
 * Checks the values that rendering components work out, without drawing or running an engine
 * frame. NewCamera and Square build the inputs; a test then sets properties and reads the results
 * back directly. The cases cover camera choice and order, conversion between pixels and world
 * units, requests to change the screen, and the bounds of sprites, lines and text. Warnings are
 * collected in _log by Record, which the constructor attaches to the static Log.OnLog and Dispose
 * removes.
 */
namespace Engine.Tests;

public class RenderingComponentTests : EngineTest
{
    readonly List<(LogLevel level, string msg)> _log = new();

    public RenderingComponentTests()
    {
        Log.toConsole = false;
        Log.OnLog += Record;
    }

    void Record(LogLevel l, string m, EngineObject? _) => _log.Add((l, m));
    public override void Dispose() { Log.OnLog -= Record; base.Dispose(); }

    /// <summary>
    /// With the default 16 pixels per unit, the 16-pixel texture makes a sprite of one unit each
    /// way.
    /// </summary>
    static Sprite Square(float ppu = 16, Vector2? pivot = null) => Sprite.Create(new Texture2D(16, 16), pivot ?? new Vector2(0.5f, 0.5f), ppu);

    /// <summary>
    /// The size is half the view's height, so the default of 5 shows 10 world units from bottom to
    /// top.
    /// </summary>
    static Camera NewCamera(string name, Vector3 pos, float size = 5, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = pos;
        var c = go.AddComponent<Camera>();
        c.orthographicSize = size;
        return c;
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        Assert.Null(Camera.main);
        var a = NewCamera("A", Vector3.zero);
        // Made second, yet it wins over A because of its tag.
        var b = NewCamera("B", Vector3.zero, tag: Camera.MainCameraTag);
        Assert.Same(b, Camera.main);
        b.enabled = false;
        Assert.Same(a, Camera.main);
        b.enabled = true;
        // An inactive object rules its camera out just as a disabled component does, so the choice
        // falls back to A. Once A is destroyed too, no camera is left.
        b.gameObject.SetActive(false);
        Assert.Same(a, Camera.main);
        EngineObject.Destroy(a.gameObject);
        Assert.Null(Camera.main);
        Scene.CreateNew();
        Assert.Empty(Camera.allCameras);
    }

    [Fact]
    public void All_cameras_come_in_depth_order()
    {
        var a = NewCamera("A", Vector3.zero); a.depth = 2;
        var b = NewCamera("B", Vector3.zero); b.depth = -1;
        var c = NewCamera("C", Vector3.zero); c.depth = 2;
        // B has the lowest depth and comes first. A and C tie at 2 and keep the order in which
        // they were made.
        Assert.Equal(new[] { b, a, c }, Camera.allCameras);
    }

    /// <summary>
    /// 10 units over 1080 pixels give 108 pixels per unit. For (1440, 270): x is (1440 - 960) / 108
    /// = 4.444, and y is (270 - 540) / 108 + 1 = -1.5.
    /// </summary>
    [Theory]
    // screen point (bottom-left origin), expected world point; camera at (0, 1), size 5, 1920x1080
    [InlineData(960, 540, 0, 1)]
    [InlineData(0, 0, -8.888889f, -4)]
    [InlineData(1920, 1080, 8.888889f, 6)]
    [InlineData(1440, 270, 4.444444f, -1.5f)]
    public void Screen_and_world_points_convert_both_ways(float sx, float sy, float wx, float wy)
    {
        var cam = NewCamera("Cam", new Vector3(0, 1, -10));
        // The point's z is the distance in front of the camera: from z = -10, a value of 10 lands
        // on the plane z = 0.
        var w = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, w.x, 3);
        Assert.Equal(wy, w.y, 3);
        Assert.Equal(0f, w.z, 3);
        var s = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, s.x, 2);
        Assert.Equal(sy, s.y, 2);
    }

    [Fact]
    public void A_viewport_rect_narrows_the_pixel_area_and_the_aspect()
    {
        var cam = NewCamera("Cam", Vector3.zero);
        Screen.SetSize(1600, 1200); // 4:3 screen, letterboxed to 16:9 by the viewport
        // Fractions of the screen: 0.125 x 1200 = 150 pixels up and 0.75 x 1200 = 900 high. Those
        // 900 pixels over 10 units give the 90 pixels per unit below.
        cam.rect = new Rect(0, 0.125f, 1, 0.75f);
        Assert.Equal(new Rect(0, 150, 1600, 900), cam.pixelRect);
        Assert.Equal(16f / 9f, cam.aspect, 4);
        Assert.Equal(90f, cam.pixelsPerUnit, 3);
        Assert.Equal(new Vector2(0, -5), (Vector2)cam.ScreenToWorldPoint(new Vector3(800, 150)));
        // Viewport coordinates count from the camera's own area: (600 - 150) / 900 = 0.5.
        Assert.Equal(0.5f, cam.ScreenToViewportPoint(new Vector3(800, 600)).y, 4);
    }

    [Fact]
    public void A_render_target_replaces_the_screen_for_the_pixel_area()
    {
        var cam = NewCamera("Cam", Vector3.zero);
        cam.targetTexture = new RenderTexture(640, 360);
        Assert.Equal(new Rect(0, 0, 640, 360), cam.pixelRect);
        Assert.Equal(new Vector3(320, 180), cam.WorldToScreenPoint(Vector3.zero));
        // 360 pixels show 10 units, so 36 pixels make a unit and the width is 640 / 36 = 17.78.
        Assert.Equal(new Vector2(17.777779f, 10f), cam.viewBounds.size);
    }

    [Fact]
    public void Culling_mask_picks_layers()
    {
        var cam = NewCamera("Cam", Vector3.zero);
        Assert.True(cam.SeesLayer(31));
        cam.cullingMask = 1 << 5;
        Assert.True(cam.SeesLayer(5));
        Assert.False(cam.SeesLayer(0));
        // 32 lies outside the layers 0..31 and is reported as not seen.
        Assert.False(cam.SeesLayer(32));
    }

    [Fact]
    public void Screen_requests_wait_for_the_host()
    {
        Screen.SetResolution(1280, 720, false);
        // Merges with the request already waiting: the size stays 1280 x 720, while the
        // full-screen flag is replaced. Taking the request empties the slot, hence the null after
        // it.
        Screen.fullScreen = true;
        Assert.Equal(new ScreenRequest(1280, 720, true), Screen.TakeRequest());
        Assert.Null(Screen.TakeRequest());
        Screen.fullScreen = true;
        // With no size asked for, the request carries the current one and marks it with keepSize.
        Assert.Equal(new ScreenRequest(Screen.width, Screen.height, true, keepSize: true), Screen.TakeRequest());
        Assert.False(Screen.fullScreen); // unchanged until the host reports it
        // A width of 0 is refused with a warning, and no request is left waiting.
        Screen.SetResolution(0, 720, true);
        Assert.Null(Screen.pendingRequest);
        Assert.Contains(_log, e => e.level == LogLevel.Warning);
    }

    [Fact]
    public void Sprite_renderer_size_and_bounds_follow_scale_pivot_and_flips()
    {
        var go = new GameObject("S");
        go.transform.position = new Vector3(2, 3);
        go.transform.localScale = new Vector3(2, 1, 1);
        var r = go.AddComponent<SpriteRenderer>();
        Assert.False(r.isVisible);
        r.sprite = Square(16, new Vector2(0.25f, 0f));
        Assert.True(r.isVisible);
        Assert.Equal(new Vector2(2, 1), r.size);
        // Scaled by 2, the sprite is 2 wide with its pivot a quarter along: 2 - 0.25 x 2 = 1.5.
        // The pivot's height is 0, so the bottom stays at 3.
        Assert.Equal(new Vector2(1.5f, 3f), r.bounds.min);
        r.flipX = true; // turns about the pivot
        Assert.Equal(new Vector2(0.75f, 0f), r.drawnPivot);
        // The flip turns the pivot's 0.25 into 0.75, so the left edge moves to 2 - 0.75 x 2 = 0.5.
        Assert.Equal(new Vector2(0.5f, 3f), r.bounds.min);
        go.transform.localScale = new Vector3(-2, -1, 1); // a negative scale undoes the flag across and mirrors up
        Assert.False(r.mirroredX);
        Assert.True(r.mirroredY);
        // The size stays positive under a negative scale; mirroring is told by the two flags
        // alone.
        Assert.Equal(new Vector2(2, 1), r.size);
        r.color = Color.clear;
        Assert.False(r.isVisible);
        r.color = Color.white;
        r.enabled = false;
        Assert.False(r.isVisible);
    }

    [Fact]
    public void Line_points_grow_shrink_and_follow_the_object_in_local_space()
    {
        var go = new GameObject("L");
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPosition(2, new Vector3(1, 1));
        // Valid indices are 0..2. Writing at 3 warns and does not make the line longer.
        line.SetPosition(3, new Vector3(9, 9));
        Assert.Contains(_log, e => e.level == LogLevel.Warning && e.msg.Contains("index 3"));
        Assert.Equal(new Vector3(1, 1), line.GetPosition(2));
        line.positionCount = 2;
        Assert.Equal(2, line.positionCount);
        line.SetPositions(new[] { Vector3.zero, new Vector3(2, 0) });
        line.useWorldSpace = false;
        go.transform.position = new Vector3(10, 0);
        // In local space the object's position is added: 2 + 10 = 12.
        Assert.Equal(new Vector3(12, 0), line.GetWorldPosition(1));
        line.width = 0.5f;
        // Half the width, 0.25, is added around the points on all sides, so the box starts before
        // the first point at x = 10.
        Assert.Equal(new Vector2(9.75f, -0.25f), line.bounds.min);
        Assert.Equal(new Vector2(12.25f, 0.25f), line.bounds.max);
        line.startColor = Color.black; line.endColor = Color.white;
        // Halfway along, the colour is an even mix of the black start and the white end.
        Assert.Equal(0.5f, line.ColorAt(0.5f).r, 4);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 1f)]
    public void Text_label_block_sits_on_its_anchor(TextAnchor anchor, float px, float py)
    {
        var go = new GameObject("T");
        var label = go.AddComponent<TextLabel>();
        label.text = "ab\nc";
        label.fontSize = 1f;
        label.lineSpacing = 0f;
        label.anchor = anchor;
        Assert.Equal(new Vector2(px, py), label.anchorPivot);
        // Two lines of font size 1 with no spacing between them.
        Assert.Equal(2f, label.blockHeight, 4);
        // The object sits at y = 0 and the block hangs below it by the anchor's share of its
        // height: 0 for a lower anchor, -1 for the middle and -2 for an upper one.
        Assert.Equal(-py * 2f, label.bounds.min.y, 4);
        label.text = "";
        Assert.False(label.isVisible);
    }
}
