/*
 * Checks the objects around the main level's tilemap: hiding and showing it, its colour per world
 * page, the point test against its bounds, and the outside collider. LevelFixture.Build supplies
 * tilemap, holder and robots where a test needs them; the other tests put components on a bare
 * GameObject. Page and playing changes arrive through static signals, not through direct calls on
 * the component under test.
 */
namespace Game.Tests.Levels;

public class MainLevelTilemapTests : EngineTest
{
    public MainLevelTilemapTests() { }

    [Fact]
    public void Hiding_destroys_the_level_robots_and_keeps_the_walls()
    {
        var b = LevelFixture.Build();
        Assert.Same(b.tilemap, b.holder.levelTilemap);
        Assert.True(b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("A")));
        int walls = b.tilemap.tileCount;
        // ToList keeps hold of these robots whatever happens to the live list, so their
        // destruction can be checked afterwards.
        var robots = b.robots.spawnedRobots.ToList();
        b.holder.SetActive(false);
        Assert.False(b.holder.isActive);
        Assert.False(b.tilemap.gameObject.GetComponent<TilemapRenderer>()!.enabled);
        Assert.All(robots, r => Assert.False(r.IsAlive()));
        Assert.Equal(walls, b.tilemap.tileCount);
        // Showing brings back the renderer and the same walls but spawns no robots; that takes a
        // new load.
        b.holder.SetActive(true);
        Assert.True(b.tilemap.gameObject.GetComponent<TilemapRenderer>()!.enabled);
        Assert.Equal(walls, b.tilemap.tileCount);
        Assert.Empty(Scene.active!.FindObjectsOfType<RobotTag>());
    }

    [Fact]
    public void World_page_change_recolours_the_walls_and_raises_the_page_signal()
    {
        var wmGo = new GameObject("[WorldMapManager]");
        var wm = wmGo.AddComponent<WorldMapManager>();
        foreach (var c in new[] { new Color(1, 0, 0, 1), new Color(0, 1, 0, 1) })
        {
            var w = new GameObject("World").AddComponent<WorldMap>();
            w.worldColorTilemap = c;
            wm.worldMaps.Add(w);
        }
        // Must be set before Build, since the holder takes its colour on being enabled. Index 1 is
        // the green world.
        wm._lastActiveWorldMap = 1;
        var b = LevelFixture.Build();
        Assert.Equal(new Color(0, 1, 0, 1), b.tilemap.color); // the current page's colour when enabled
        int raised = 0;
        Subscriber count = () => raised++;
        GlobalSignals.OnPageChanged.Subscribe(count);
        // The handler sits on a static signal, so it is removed even when an assertion fails;
        // otherwise it would go on counting in later tests.
        try
        {
            WorldMapManager.RaisePageChanged(0);
            Assert.Equal(new Color(1, 0, 0, 1), b.holder.color);
            Assert.Equal(1, raised);
            // A disabled holder stops following pages: page 1 is green, yet the colour stays red.
            b.holder.enabled = false;
            WorldMapManager.RaisePageChanged(1);
            Assert.Equal(new Color(1, 0, 0, 1), b.holder.color);
        }
        finally { GlobalSignals.OnPageChanged.Unsubscribe(count); }
    }

    /// <summary>
    /// The box is 18 by 10 around (0, 0.5), so x runs from -9 to 9 and y from -4.5 to 5.5. A point
    /// on the edge, y = -4.5, counts as inside, and -4.6 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-8.9f, 4.9f, true)]
    [InlineData(8.9f, -3.9f, true)]
    [InlineData(9.5f, 0f, false)]
    [InlineData(0f, -4.5f, true)]
    [InlineData(0f, -4.6f, false)]
    public void Inside_bounds_counts_only_x_and_y(float x, float y, bool inside)
    {
        var go = new GameObject("[LevelBounds]");
        go.transform.position = new Vector3(0, 0.5f, 3);
        go.AddComponent<BoxCollider2D>().size = new Vector2(18, 10);
        var bounds = go.AddComponent<MainLevelTilemapCollider>();
        foreach (float z in new[] { -100f, 0f, 3f, 55f })
            Assert.Equal(inside, MainLevelTilemapCollider.instance!.IsInsideBounds(new Vector3(x, y, z)));
        Assert.Same(bounds, MainLevelTilemapCollider.instance);
    }

    [Fact]
    public void Outside_collider_is_on_only_while_the_robot_tool_is_active()
    {
        var go = new GameObject("Outside");
        var box = go.AddComponent<BoxCollider2D>();
        go.AddComponent<OutsideBounds>();
        GlobalSignals.OnLevelPlaying.Trigger(false);
        Assert.True(box.enabled);
        GlobalSignals.OnLevelPlaying.Trigger(true);
        Assert.False(box.enabled);
        // On an inactive object the signal has no effect: false switched the collider on in the
        // first step, but now it stays off.
        go.SetActive(false);
        GlobalSignals.OnLevelPlaying.Trigger(false);
        Assert.False(box.enabled);
    }
}
