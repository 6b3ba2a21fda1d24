namespace Game.Tests.Win;

/// <summary>Wins played through the grid simulation: a level text, a move string, and what the win stored.</summary>
public class WinReplayTests : WinTestBase
{
    const string Wall = "111111111111111111", Open = "110000000000000011";

    static string Level(string row) =>
        "#VemkaRobots Replay\nby Tester\n" + string.Join("\n", Wall, Wall, Open, Open, Open, Open, Open, row, Wall, Wall);

    // The robot kinds with the win parts (the marker on player kinds, the trigger on the win target), added
    // where a template does not carry them itself.
    static List<RobotManager.IdSetup> WinKinds() => RobotTemplates.IdSetups().Select(setup =>
    {
        var kind = RobotTemplates.KindOf(setup.template!.name[0])!;
        var inner = setup.template;
        setup.template = new Template(inner.name, root =>
        {
            inner.BuildInto(root);
            if (kind.player && root.GetComponent<PlayerWinTarget>() == null) root.AddComponent<PlayerWinTarget>();
            if (kind.botType == RobotType.BotType.WinTarget && root.GetComponent<WinTrigger>() == null) root.AddComponent<WinTrigger>();
        });
        return setup;
    }).ToList();

    public static TheoryData<string, string, int?> Plays => new()
    {
        { "walks onto the target", new string('R', 12), 12 },
        { "stops one cell short", new string('R', 11), null },
        { "a bump into the wall leaves the layout as it was: the next move stores no snapshot", "LL" + new string('R', 13), 14 },
        { "a move after the win is played on the rebuilt level", new string('R', 12) + "L", 12 },
    };

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void The_replay_reports_the_win_at_any_frame_delta(float dt)
    {
        // With coarse frames the level is at rest before the trigger has counted its frames; the replay waits.
        using var replay = LevelReplay.Load(Level("110300000000000711"), out var error, dt, kinds: WinKinds())!;
        Assert.True(error == null, error);
        var outcome = replay.PlayUntilWon(new string('R', 12));
        Assert.True(outcome is { won: true }, "not won at frame delta " + dt);
        Assert.Equal(12, outcome!.Value.steps);
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_player_robot_resting_on_the_target_wins_and_the_win_is_stored(string name, string moves, int? best)
    {
        string text = Level("110300000000000711");
        var record = VemkaLevel.GetLevelFromString(text);
        record.winStatus = VemkaLevelWinStatus.Unlocked;
        LevelDatabase.SaveLevel("Replay", record, true);

        using var replay = LevelReplay.Load(text, out var error, kinds: WinKinds())!;
        Assert.True(error == null, name + ": " + error);
        new GameObject("[WinMan]").AddComponent<WinMan>();
        int? stepsAtWin = null;
        int wins = 0;
        WinMan.OnInstaWinEvent += _ => { stepsAtWin = UndoMan.instance?.stepCounter ?? 0; wins++; };

        Assert.True(replay.Play(moves), name + ": " + replay.error);

        // The best move count is the number of undo snapshots: moves that started from a new layout.
        var stored = Stored("Replay");
        Assert.Equal(best, stepsAtWin);
        Assert.Equal(best.HasValue ? 1 : 0, wins);
        Assert.Equal(best.HasValue ? VemkaLevelWinStatus.Won : VemkaLevelWinStatus.Unlocked, stored.winStatus);
        Assert.Equal(best ?? 0, stored.winMoves);
        // After the win delay nothing is held any more.
        Assert.Empty(replay.area.input.inputInhibitors);
    }
}
