/*
 * Checks how RobotManager turns the codes in a level text into robots, keeps them in spawnedRobots
 * and clears them again. Most tests start from BuildWithWalls, then call the static
 * SpawnRobotsOnTilemap with one of three spawn types. RealRobot fills the level within the call,
 * PreviewReal spreads the work over engine frames unless editMode is set, and PreviewSmall sets
 * tiles and creates no robots. While a timed spawn runs, its tilemap is listed in
 * tilemapsSpawning, which blocks a second run on it.
 */
namespace Game.Tests.Levels;

public class RobotManagerTests : EngineTest
{
    public RobotManagerTests() { }

    /// <summary>
    /// Paints the walls of level A with the grid's left column at x = -9, before any robot is
    /// spawned. The cells expected in the tests follow from that offset.
    /// </summary>
    static LevelFixture.Built BuildWithWalls()
    {
        var b = LevelFixture.Build();
        TilemapPainterCore.DeserializeToTilemap(b.tilemap, LevelFixture.Level("A") + "\n", false, true, -9, -5);
        return b;
    }

    [Fact]
    public void Level_text_spawns_each_known_code_at_its_cell_centre_on_the_level_tilemap()
    {
        var b = BuildWithWalls();
        RobotManager.SpawnRobotsOnTilemap(b.tilemap, LevelFixture.Level("A") + "\n", RobotManager.RobotSpawnType.RealRobot, null, false);
        // The robot row is 110300000000000711: the 3 stands at index 3 and the 7 at index 15, so
        // their cells are -9 + 3 = -6 and -9 + 15 = 6.
        Assert.Equal("3@-6,-2 7@6,-2", LevelFixture.RobotCells(b));
        var main = b.robots.spawnedRobots[0];
        // Cell (-6, -2) reaches to (-5, -1), so its centre is half a unit further on both axes.
        Assert.Equal(new Vector3(-5.5f, -1.5f, 0), main.transform.position);
        Assert.Same(b.tilemap, main.tilemap);
        Assert.Same(b.robots.transform, main.transform.parent);
        Assert.Equal(RobotType.BotType.MainBot, main.botType);
    }

    [Fact]
    public void Unknown_code_spawns_nothing_from_text_but_the_default_robot_when_asked_directly()
    {
        var b = BuildWithWalls();
        // The x replaces a 0 at index 6, so the row keeps its 18 characters and the known robots
        // keep their cells.
        string grid = LevelFixture.Grid.Replace("110300000000000711", "110300x00000000711");
        RobotManager.SpawnRobotsOnTilemap(b.tilemap, LevelFixture.Level("A", grid) + "\n", RobotManager.RobotSpawnType.RealRobot, null, false);
        Assert.Equal("3@-6,-2 7@6,-2", LevelFixture.RobotCells(b));
        // The instance method answers an unknown id with the robot whose id is "?". The static
        // one, which takes a char, returns null instead, and does so even for the known code 3
        // when the type is PreviewSmall.
        var fallback = b.robots.SpawnRobot("x", Vector3.zero, b.tilemap);
        Assert.NotNull(fallback);
        Assert.Equal("?", fallback!.id);
        Assert.Null(RobotManager.SpawnRobot('x', Vector3.zero, RobotManager.RobotSpawnType.RealRobot, null));
        Assert.Null(RobotManager.SpawnRobot('3', Vector3.zero, RobotManager.RobotSpawnType.PreviewSmall, null));
    }

    [Fact]
    public void Spawning_twice_leaves_only_the_second_set()
    {
        var b = BuildWithWalls();
        string text = LevelFixture.Level("A") + "\n";
        RobotManager.SpawnRobotsOnTilemap(b.tilemap, text, RobotManager.RobotSpawnType.RealRobot, null, false);
        var first = b.robots.spawnedRobots.ToList();
        // Moves the 3 from index 3 to index 4, so the second set is recognisable by its cell: -9 +
        // 4 = -5.
        RobotManager.SpawnRobotsOnTilemap(b.tilemap, text.Replace("110300000000000711", "110030000000000711"),
            RobotManager.RobotSpawnType.RealRobot, null, false);
        Assert.All(first, r => Assert.False(r.IsAlive()));
        Assert.Equal("3@-5,-2 7@6,-2", LevelFixture.RobotCells(b));
        // Counts in the scene as well, since a robot dropped only from the registry would still be
        // found here.
        Assert.Equal(2, Scene.active!.FindObjectsOfType<RobotTag>().Length);
    }

    [Fact]
    public void Clearing_one_tilemap_leaves_the_robots_of_another()
    {
        var b = BuildWithWalls();
        var otherGo = new GameObject("Preview Tilemap");
        otherGo.AddComponent<Grid>();
        var other = otherGo.AddComponent<Tilemap>();
        var onLevel = b.robots.SpawnRobot("3", Vector3.zero, b.tilemap)!;
        var onOther = b.robots.SpawnRobot("3", Vector3.zero, other)!;
        // With a tilemap given, only robots spawned on it go; without an argument the rest go too
        // and the registry ends up empty.
        b.robots.ClearRobots(other);
        Assert.True(onLevel.IsAlive());
        Assert.False(onOther.IsAlive());
        b.robots.ClearRobots();
        Assert.False(onLevel.IsAlive());
        Assert.Empty(b.robots.spawnedRobots);
    }

    [Fact]
    public void Kind_lookups_by_code()
    {
        var b = LevelFixture.Build();
        Assert.True(b.robots.RobotSetupExists('2'));
        Assert.False(b.robots.RobotSetupExists('9'));
        Assert.Equal("2", b.robots.robotTemplateSetup[2].robotIdOneChar);
        Assert.Null(b.robots.GetRobotFromID("9"));
        var proto = b.robots.GetRobotFromID("3");
        Assert.NotNull(proto);
        Assert.Equal(("Vemka", RobotType.BotType.MainBot), (proto!.robotName, proto.botType));
        // The looked-up tag takes no part in the level: not active, not serialised, not found as a live robot.
        Assert.False(proto.gameObject.activeInHierarchy);
        Assert.Empty(Scene.active!.FindObjectsOfType<RobotTag>());
        // A second lookup hands back the same object, so callers share one looked-up tag per code
        // and a change to it would be seen by the others.
        Assert.Same(proto, b.robots.GetRobotFromID("3"));
    }

    [Fact]
    public void Registry_takes_in_the_robots_already_in_the_scene_when_enabled()
    {
        // Instantiated before Build, so the manager did not spawn it and can only find it in the
        // scene when it is enabled.
        var loose = LevelFixture.Main.Instantiate();
        var b = LevelFixture.Build();
        Assert.Contains(loose.GetComponent<RobotTag>()!, b.robots.spawnedRobots);
        // Enabling a second time searches the scene again and must not list the same robot twice.
        b.robots.enabled = false;
        b.robots.enabled = true;
        Assert.Single(b.robots.spawnedRobots);
    }

    [Fact]
    public void Timed_preview_spawns_over_frames_once_per_tilemap_and_stops_on_a_page_change()
    {
        var b = BuildWithWalls();
        var cardGo = new GameObject("Card Tilemap");
        cardGo.AddComponent<Grid>();
        var card = cardGo.AddComponent<Tilemap>();
        TilemapPainterCore.DeserializeToTilemap(card, LevelFixture.Level("A"), false, true, -9, -5);
        var panel = new GameObject("Loading").AddComponent<PreviewLoadingPanel>();
        string text = LevelFixture.Level("A");

        RobotManager.SpawnRobotsOnTilemap(card, text, RobotManager.RobotSpawnType.PreviewReal, panel, false);
        // The repeated call is ignored while the first is still running: one entry in
        // tilemapsSpawning, and later two robots instead of four. Nothing is spawned within the
        // call itself, so the registry is still empty here.
        RobotManager.SpawnRobotsOnTilemap(card, text, RobotManager.RobotSpawnType.PreviewReal, panel, false);
        Assert.Single(b.robots.tilemapsSpawning);
        Assert.Empty(b.robots.spawnedRobots);
        EngineLoop.Frames(20, 0.005f);
        var previews = b.robots.spawnedRobots.Where(r => r.IsAlive()).ToList();
        Assert.Equal(2, previews.Count);
        // Preview robots hang under the card's own transform, whereas real ones hang under the
        // manager. When the spawn is done the tilemap is released and the loading panel hidden.
        Assert.All(previews, r => Assert.Same(card.transform, r.transform.parent));
        Assert.Empty(b.robots.tilemapsSpawning);
        Assert.False(panel.gameObject.activeSelf);

        // A page change stops an unfinished spawn; the next one starts afresh.
        RobotManager.SpawnRobotsOnTilemap(card, text, RobotManager.RobotSpawnType.PreviewReal, null, false);
        // The signal releases the tilemap at once. The frames that follow must not bring the
        // stopped spawn back, and the two previews of the first run are gone as well.
        GlobalSignals.OnPageSet.Trigger(new GameObject("another page"));
        Assert.Empty(b.robots.tilemapsSpawning);
        EngineLoop.Frames(20, 0.005f);
        Assert.DoesNotContain(b.robots.spawnedRobots, r => r.IsAlive());
        RobotManager.SpawnRobotsOnTilemap(card, text, RobotManager.RobotSpawnType.PreviewReal, null, false);
        Assert.Single(b.robots.tilemapsSpawning);
    }

    [Fact]
    public void Preview_robots_stand_still_except_the_win_target()
    {
        var b = BuildWithWalls();
        // Builds a template with an Animator on a child object. The names begin with 3 and 7, the
        // codes used in the level text, and nothing else here links a template to its code.
        Template Animated(string name, RobotType.BotType type) => new(name, root =>
        {
            root.AddComponent<RobotTag>().botType = type;
            var art = new GameObject("Art");
            art.transform.SetParent(root.transform, false);
            art.AddComponent<Animator>();
        });
        b.robots.robotTemplateSetup.Clear();
        b.robots.robotTemplateSetup.Add(new RobotManager.IdSetup { template = Animated("3Main", RobotType.BotType.MainBot) });
        b.robots.robotTemplateSetup.Add(new RobotManager.IdSetup { template = Animated("7Win", RobotType.BotType.WinTarget) });
        var cardGo = new GameObject("Card Tilemap");
        var card = cardGo.AddComponent<Tilemap>();
        // With editMode true the robots are there as soon as the call returns, so no frames are
        // run before looking them up.
        RobotManager.SpawnRobotsOnTilemap(card, LevelFixture.Level("A"), RobotManager.RobotSpawnType.PreviewReal, null, editMode: true);
        var main = b.robots.spawnedRobots.Single(r => r.botType == RobotType.BotType.MainBot);
        var win = b.robots.spawnedRobots.Single(r => r.botType == RobotType.BotType.WinTarget);
        Assert.True(main.IsPreview);
        Assert.False(main.gameObject.GetComponentInChildren<Animator>(true)!.enabled);
        // The win target is exempt: it is not marked as a preview and its Animator keeps running.
        Assert.False(win.IsPreview);
        Assert.True(win.gameObject.GetComponentInChildren<Animator>(true)!.enabled);
    }

    [Fact]
    public void Small_preview_sets_the_kinds_preview_tiles()
    {
        var b = LevelFixture.Build();
        var tile = new Tile("main preview");
        // Only the first kind, the one with code 3, gets a preview tile. The cell of the 7
        // therefore stays empty, as its kind has none to set.
        b.robots.robotTemplateSetup[0].previewSmall = tile;
        var card = new GameObject("Small Card").AddComponent<Tilemap>();
        card.origin = new Vector3Int(-9, -5, 0);
        card.size = new Vector3Int(18, 11, 1);
        RobotManager.SpawnRobotsOnTilemap(card, LevelFixture.Level("A") + "\n", RobotManager.RobotSpawnType.PreviewSmall, null, false);
        Assert.Same(tile, card.GetTile(new Vector3Int(-6, -2)));
        Assert.Null(card.GetTile(new Vector3Int(6, -2)));
        Assert.Empty(b.robots.spawnedRobots);
    }
}
