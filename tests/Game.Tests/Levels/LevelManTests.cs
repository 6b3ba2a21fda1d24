/*
 * Covers LevelMan's way from level text to scene and back, plus the state it keeps while playing.
 * Most tests build the fixture, load a text with LoadLevel_DeserializeSpawn and compare the result
 * of SerializeLevel, the robot cells or the current name. The later ones follow the play mode
 * start, the play clock and the set of game blockers.
 */
namespace Game.Tests.Levels;

public class LevelManTests : EngineTest
{
    public LevelManTests() { }

    [Fact]
    public void Building_a_level_writes_walls_spawns_robots_and_takes_the_title()
    {
        var b = LevelFixture.Build();
        Assert.Equal("NewLevel", b.levelMan.curLevelName);
        Assert.True(b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("First")));
        Assert.Equal("First", b.levelMan.curLevelName);
        Assert.Equal("3@-6,-2 7@6,-2", LevelFixture.RobotCells(b));
        // The top left character of the grid is a wall, so this cell shows that the tiles were
        // written and at the right offset.
        Assert.True(b.tilemap.HasTile(new Vector3Int(-9, 5)));
    }

    /// <summary>
    /// Covers a missing title line, an empty title and a title of spaces. Loading must fail before
    /// it touches the scene, so the level loaded earlier keeps its name and its whole layout.
    /// </summary>
    [Theory]
    [InlineData("111\n000")]
    [InlineData("#VemkaRobots \nby X\n000")]
    [InlineData("#VemkaRobots   ")]
    public void Text_without_a_title_changes_nothing(string text)
    {
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("Kept"));
        string before = b.levelMan.SerializeLevel();
        Assert.False(b.levelMan.LoadLevel_DeserializeSpawn(text));
        Assert.Equal("Kept", b.levelMan.curLevelName);
        Assert.Equal(before, b.levelMan.SerializeLevel());
    }

    /// <summary>
    /// Takes the text built from plain line feeds as the measure and reloads the same level with
    /// the other endings. An ending counted twice or missed would shift or merge rows and change
    /// the output.
    /// </summary>
    [Fact]
    public void Other_line_ends_build_the_same_level()
    {
        var b = LevelFixture.Build();
        string lf = LevelFixture.Level("A");
        b.levelMan.LoadLevel_DeserializeSpawn(lf);
        string expected = b.levelMan.SerializeLevel();
        foreach (var ending in new[] { "\r\n", "\n\r", "\r" })
        {
            Assert.True(b.levelMan.LoadLevel_DeserializeSpawn(lf.Replace("\n", ending)));
            Assert.Equal(expected, b.levelMan.SerializeLevel());
        }
    }

    [Fact]
    public void Title_is_taken_from_the_first_title_line_as_the_record_reads_it()
    {
        var b = LevelFixture.Build();
        // A second title line follows the grid. It must neither replace the name nor disturb the
        // load, and the record parser has to agree on the name.
        string text = "#VemkaRobots First\n" + LevelFixture.Grid + "\n#VemkaRobots Last";
        Assert.True(b.levelMan.LoadLevel_DeserializeSpawn(text));
        Assert.Equal("First", b.levelMan.curLevelName);
        Assert.Equal(VemkaLevel.GetLevelFromString(text).levelName, b.levelMan.curLevelName);
    }

    [Fact]
    public void Live_level_text_reads_back_to_the_built_grid_and_keeps_the_start_layout_after_moves()
    {
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("Round"));
        string live = b.levelMan.SerializeLevel();
        // The live text has a title line and the ten rows, each closed by a line feed, but no "by"
        // line.
        Assert.Equal("#VemkaRobots Round\n" + LevelFixture.Grid + "\n", live);
        var back = VemkaLevel.GetLevelFromString(live);
        Assert.Equal(LevelFixture.Grid, back.levelCodeWithoutHeaders);

        // Movers shift only a robot's colliders and art, never its root.
        foreach (var r in b.robots.spawnedRobots)
            r.transform.GetChild(0).localPosition += new Vector3(2, 1, 0);
        Assert.Equal(live, b.levelMan.SerializeLevel());
    }

    [Fact]
    public void Robots_outside_the_field_are_not_written_and_the_later_of_two_on_a_cell_stays()
    {
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("A"));
        // Column positions run from -9 to 8, so x = 20 lies outside the field and must not
        // lengthen a row.
        b.robots.SpawnRobot("2", new Vector3(20, 0, 0), b.tilemap);
        // This is the cell of the main robot. The box spawned later wins, so the 3 in that row is
        // written as 2.
        b.robots.SpawnRobot("2", new Vector3(-6, -2, 0), b.tilemap);
        var rows = b.levelMan.SerializeLevel().Split('\n');
        Assert.Equal("110200000000000711", rows[8]);
        Assert.DoesNotContain(rows, r => r.Length > 18);
    }

    [Fact]
    public void A_name_with_line_breaks_stays_on_the_title_line()
    {
        var b = LevelFixture.Build();
        b.levelMan.LoadLevel_DeserializeSpawn(LevelFixture.Level("A"));
        b.levelMan.curLevelName = "Two\nLines\r";
        var lines = b.levelMan.SerializeLevel().Split('\n');
        Assert.Equal("#VemkaRobots TwoLines", lines[0]);
        // One title line, ten rows and the empty string after the last line feed make 12. A line
        // break left in the name would add another.
        Assert.Equal(12, lines.Length);
    }

    /// <summary>
    /// The first title line decides, wherever it stands: noise before it is allowed and a blank
    /// title after it does no harm. A blank first title fails even if a good one follows. No grid
    /// is needed, as the bare title "#VemkaRobots A" passes.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   \n ", false)]
    [InlineData("#VemkaRobots", false)]
    [InlineData("#VemkaRobots   \n000", false)]
    [InlineData("#VemkaRobots A", true)]
    [InlineData("noise\r\n#VemkaRobots A\r\nby B", true)]
    [InlineData("#VemkaRobots A\n#VemkaRobots ", true)]
    [InlineData("#VemkaRobots \n#VemkaRobots A", false)]
    public void Validity_needs_a_title_on_the_first_title_line(string text, bool valid)
    {
        var b = LevelFixture.Build();
        Assert.Equal(valid, b.levelMan.IsValidLevel(text));
    }

    [Fact]
    public void Play_mode_start_opens_the_play_page_and_raises_the_start_events_in_order()
    {
        var b = LevelFixture.Build();
        // A value other than zero shows that the clock is reset, and the handler below records it
        // to prove that this happens before the start event.
        b.levelMan.timeSpentInLevel = 12;
        var calls = new List<string>();
        LevelMan.OnStartLevel += l => calls.Add("start:" + l.levelName + ":" + b.menu.CurrentMenu?.name + ":" + b.levelMan.timeSpentInLevel);
        Subscriber<string, string> onSignal = (n, a) => calls.Add("signal:" + n + ":" + a);
        GlobalSignals.OnLevelStart.Subscribe(onSignal);
        try
        {
            var level = VemkaLevel.GetLevelFromString(LevelFixture.Level("Card"));
            b.levelMan.LoadLevelPlayMode(level, "Card", "Tester");
            // When the start event is raised the play page is already open and the time is 0; the
            // global signal follows and carries the two names passed in.
            Assert.Equal(new[] { "start:Card:playMode:0", "signal:Card:Tester" }, calls);
            Assert.Equal("Card", b.levelMan.curLevelName);
        }
        finally { GlobalSignals.OnLevelStart.Unsubscribe(onSignal); }
    }

    [Fact]
    public void Play_mode_start_without_a_title_raises_the_fail_event_and_keeps_the_page()
    {
        var b = LevelFixture.Build();
        var page = new GameObject("worldMap");
        b.menu.SetPage(page);
        VemkaLevel? failed = null;
        LevelMan.OnLoadLevelFail += l => failed = l;
        LevelMan.OnStartLevel += _ => Assert.Fail("started");
        // A title of spaces counts as no title, even with a good grid. The failure handler
        // receives the record, and the start handler fails the test if it runs.
        var broken = new VemkaLevel { levelName = "   ", levelCodeWithoutHeaders = LevelFixture.Grid };
        b.levelMan.LoadLevelPlayMode(broken, "x", "y");
        Assert.NotNull(failed);
        Assert.Same(page, b.menu.CurrentMenu);
    }

    /// <summary>
    /// Ten frames of 0.1 s add about 1 s, the same number on another page adds nothing, and five
    /// more on the editor's play page bring it to about 1.5 s. The ranges leave room for one frame
    /// that is not counted and for float rounding.
    /// </summary>
    [Fact]
    public void Play_time_counts_only_on_the_play_pages()
    {
        var b = LevelFixture.Build();
        b.menu.SetPage(b.menu.playMode);
        EngineLoop.Frames(10, 0.1f);
        Assert.InRange(b.levelMan.timeSpentInLevel, 0.89f, 1.01f);
        b.menu.SetPage(new GameObject("pauseMenu"));
        EngineLoop.Frames(10, 0.1f);
        Assert.InRange(b.levelMan.timeSpentInLevel, 0.89f, 1.01f);
        b.menu.SetPage(b.menu.editorPlayMode);
        EngineLoop.Frames(5, 0.1f);
        Assert.InRange(b.levelMan.timeSpentInLevel, 1.39f, 1.51f);
    }

    /// <summary>
    /// The menu is added twice but removed once, and that is enough, so a requester counts once.
    /// The game stays paused until the robots' block is gone too.
    /// </summary>
    [Fact]
    public void Game_blockers_are_a_set_of_requesters()
    {
        var b = LevelFixture.Build();
        Assert.False(LevelMan.isGamePaused);
        b.levelMan.AddGameBlocker(b.menu);
        b.levelMan.AddGameBlocker(b.menu);
        b.levelMan.AddGameBlocker(b.robots);
        Assert.True(LevelMan.isGamePaused);
        b.levelMan.RemoveGameBlocker(b.menu);
        Assert.True(LevelMan.isGamePaused);
        b.levelMan.RemoveGameBlocker(b.robots);
        Assert.False(LevelMan.isGamePaused);
    }
}
