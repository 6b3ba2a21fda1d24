/*
 * Checks which renderers RenderQueue.Collect picks from a scene, in what order, and which of them
 * a camera sees. Tests fill the active scene through Add, collect, and compare object names, so
 * the position in each expected array is the drawing order, with later names drawn on top.
 */
namespace Engine.Tests;

public class RenderingQueueTests : EngineTest
{
    readonly Sprite _sprite;

    public RenderingQueueTests()
    {
        _sprite = Sprite.Create(new Texture2D(4, 4), new Vector2(0.5f, 0.5f), 4);
    }

    /// <summary>
    /// Creation order matters to callers: it breaks ties between equal sorting order and depth.
    /// </summary>
    SpriteRenderer Add(string name, int order, float z = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = _sprite;
        r.sortingOrder = order;
        return r;
    }

    static string[] Names(RenderQueue q) => q.items.Select(b => b.gameObject.name).ToArray();

    [Fact]
    public void Order_then_depth_then_age_decide_what_is_drawn_over_what()
    {
        Add("front", 5);
        Add("back", -1);
        Add("near", 0, z: -1);
        Add("far", 0, z: 2);
        Add("older", 0);
        Add("newer", 0);
        var mapGo = new GameObject("walls");
        mapGo.AddComponent<Tilemap>().SetTile(Vector3Int.zero, new Tile("w", _sprite));
        mapGo.AddComponent<TilemapRenderer>().sortingOrder = 1;
        var q = new RenderQueue();
        q.Collect(Scene.active);
        // Sorting order comes first, so "walls" at 1 lies under "front" although it was made last.
        // Within order 0, larger z is drawn earlier: 2, then the two at 0 by age, then -1.
        Assert.Equal(new[] { "back", "far", "older", "newer", "near", "walls", "front" }, Names(q));
    }

    [Fact]
    public void Hidden_disabled_empty_and_culled_things_are_left_out()
    {
        Add("shown", 0);
        Add("off", 0).enabled = false;
        Add("inactive", 0).gameObject.SetActive(false);
        Add("no sprite", 0).sprite = null;
        Add("clear", 0).color = Color.clear;
        var emptyMap = new GameObject("empty map");
        emptyMap.AddComponent<Tilemap>();
        emptyMap.AddComponent<TilemapRenderer>();
        new GameObject("no map").AddComponent<TilemapRenderer>();
        var ui = Add("ui layer", 0);
        ui.gameObject.layer = 5;

        var q = new RenderQueue();
        q.Collect(Scene.active);
        Assert.Equal(new[] { "shown", "ui layer" }, Names(q));

        // Layers do not affect collecting; the camera's mask is applied afterwards by Sees.
        // Clearing bit 5 hides only the object on layer 5.
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.cullingMask = ~(1 << 5);
        Assert.True(RenderQueue.Sees(cam, q.items[0]));
        Assert.False(RenderQueue.Sees(cam, q.items[1]));
        // A missing scene must also empty out the items of the previous collection.
        q.Collect(null);
        Assert.Empty(q.items);
    }
}
