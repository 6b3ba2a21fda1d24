namespace Game.Tests.SceneSetup;

/// <summary>
/// A win that happens while a level starts (the main robot falling onto the target, or through it) is reached in the
/// game scene and reported by the level runner alike: both have the win manager and its listener before the first frame.
/// </summary>
public class StartWinTests : GameSceneTestBase
{
    static string Level(params string[] inner) =>
        "#VemkaRobots Start Win\nby Tester\n111111111111111111\n111111111111111111\n" + string.Join("\n", inner) +
        "\n111111111111111111\n111111111111111111";

    public static TheoryData<string, string> Starts => new()
    {
        { "falls one cell onto the target", Level("110000000000000011", "110000000000000011", "110000000000000011",
            "110000000000000011", "110003000000000011", "110007000000000011") },
        { "falls five cells onto the target", Level("110003000000000011", "110000000000000011", "110000000000000011",
            "110000000000000011", "110000000000000011", "110007000000000011") },
        { "falls past a target in mid-air", Level("110003000000000011", "110000000000000011", "110007000000000011",
            "110000000000000011", "110000000000000011", "110000000000000011") },
        { "stands beside the target", Level("110000000000000011", "110000000000000011", "110000000000000011",
            "110000000000000011", "110000000000000011", "110370000000000011") },
    };

    [Theory, MemberData(nameof(Starts))]
    public void The_level_runner_reports_a_win_at_the_start_exactly_when_the_game_scene_reaches_it(string name, string level)
    {
        bool gameWon = false;
        WinMan.OnInstaWinEvent += _ => gameWon = true;
        PlayDefaultLevel();
        var record = VemkaLevel.GetLevelFromString(level);
        LevelMan.instance!.LoadLevelPlayMode(record, record.levelName, record.creatorName);
        Frames(240);

        using var replay = LevelReplay.Load(level, out var error, watchWin: true);
        Assert.True(replay != null, error);
        var outcome = replay!.PlayUntilWon("");
        Assert.True(outcome.HasValue, name);
        Assert.Equal(gameWon, outcome!.Value.won);
        Assert.Equal(0, outcome.Value.steps);
        if (name.Contains("onto")) Assert.True(gameWon, name);
    }
}
