namespace Game.Tests.SceneSetup;

/// <summary>A full level played in the game scene: the same layouts as the headless level runner, one cell per press.</summary>
public class GameScenePlayTests : GameSceneTestBase
{
    const string Mixed = MixedLevelText.Text;

    static void StartLevel(string text)
    {
        PlayDefaultLevel();
        var level = VemkaLevel.GetLevelFromString(text);
        LevelMan.instance!.LoadLevelPlayMode(level, level.levelName, level.creatorName);
        Frames(2);
        Settle();
    }

    /// <summary>The live layout as the level runner prints it: walls, then each robot's code on its logical cell, movers last.</summary>
    static string Layout()
    {
        var map = MainLevelTilemap.instance!.levelTilemap!;
        var grid = TilemapPainterCore.SerializeTilemap(map).ToCharArray();
        foreach (bool moversPass in new[] { false, true })
            foreach (var robot in RobotManager.instance!.spawnedRobots)
            {
                if (!robot.IsAlive() || !robot.gameObject.activeInHierarchy) continue;
                var mover = robot.gameObject.GetComponent<GridMoverBase>();
                if ((mover != null) != moversPass || !LevelReplay.TryLogicalCell(robot, mover, out var cell)) continue;
                int col = cell.x - TilemapPainterCore.GridMinX, row = TilemapPainterCore.GridMaxY - cell.y;
                grid[col + row * LevelMan.GridRowStride] = robot.id[0];
            }
        return new string(grid);
    }

    static KeyCode Key(char c) => c switch { 'L' => KeyCode.LeftArrow, 'R' => KeyCode.RightArrow, 'U' => KeyCode.UpArrow, _ => KeyCode.DownArrow };

    [Theory]
    [InlineData("")]
    [InlineData("R")]
    [InlineData("RRLL")]
    [InlineData("RRLURDDLLRRL")]
    public void The_game_scene_and_the_level_runner_reach_the_same_layout(string moves)
    {
        string? expected = LevelReplay.Run(Mixed, moves, out var error);
        Assert.True(expected != null, error);
        // The runner made its own scene; start the game's afresh.

        StartLevel(Mixed);
        foreach (char m in moves) Press(Key(m));
        Assert.Equal(expected, Layout());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_robot_at_rest_lands_once_not_again_in_every_frame_it_stays()
    {
        // A snail resting on player robots is left ungrounded by a later hit of its support test; that once
        // counted as a fresh landing, with its landing sound, in every frame it stayed there.
        StartLevel(Mixed);
        var gravities = RobotManager.instance!.spawnedRobots.Where(r => r.IsAlive())
            .Select(r => r.GetComponent<UberGridGravity>()).OfType<UberGridGravity>().ToList();
        var streaks = gravities.ToDictionary(g => g, _ => 0);
        var again = new List<string>();
        // Presses a quarter of a second apart, whatever is still moving, as a hurried player makes them.
        const string keys = "RRLLUDRL";
        for (int i = 0; i < 600; i++)
        {
            Input.SetKeyState(Key(keys[i / 15 % keys.Length]), i % 15 == 0);
            Frames(1);
            foreach (var g in gravities)
            {
                streaks[g] = g.IsAlive() && g.justLanded ? streaks[g] + 1 : 0;
                if (streaks[g] == 3) again.Add($"{g.name} lands in every frame from frame {i - 2}");
            }
        }
        Assert.Empty(again);
    }

    [Fact]
    public void A_press_moves_each_walking_robot_at_most_one_cell_along_it()
    {
        StartLevel(Mixed);
        string start = Layout();
        foreach (char m in "RRLL")
        {
            var before = Cells();
            Press(Key(m));
            foreach (var (robot, cell) in Cells())
                if (robot.botType is RobotType.BotType.MainBot or RobotType.BotType.ReverseBot)
                    Assert.InRange(Math.Abs(cell.x - before[robot].x), 0, 1);
        }
        // Something moved at all.
        Assert.NotEqual(start, Layout());
    }

    [Fact]
    public void Every_robot_of_a_started_level_shows_its_body()
    {
        StartLevel(Mixed);
        foreach (var robot in RobotManager.instance!.spawnedRobots.Where(r => r.IsAlive()))
        {
            var body = robot.transform.Find("Art")!.GetComponent<SpriteRenderer>()!;
            Assert.True(body.enabled && body.sprite != null, robot.name + " has no body sprite");
            var px = body.sprite!.texture.GetPixels32();
            // A body fills a good part of its cells; an empty overlay or a lone detail does not.
            Assert.True(px.Count(p => p.a > 0) > px.Length / 4, robot.name + " shows " + body.sprite.name);
        }
    }

    static Dictionary<RobotTag, Vector2Int> Cells()
    {
        var d = new Dictionary<RobotTag, Vector2Int>();
        foreach (var r in RobotManager.instance!.spawnedRobots)
            if (r.IsAlive() && LevelReplay.TryLogicalCell(r, r.GetComponent<GridMoverBase>(), out var c)) d[r] = c;
        return d;
    }
}
