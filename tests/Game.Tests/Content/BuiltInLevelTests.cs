namespace Game.Tests.Content;

// Every built-in level must stay winnable: its stored solution is replayed move by move
// and has to win in exactly the par the world data promises.
public class BuiltInLevelTests : EngineTest
{
    public static TheoryData<string, string, int, string> Levels()
    {
        var data = new TheoryData<string, string, int, string>();
        foreach (var l in BuiltInLevelSet.Load().AllLevels) data.Add(l.file, l.title, l.par, l.solution);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Solution_wins_in_par(string file, string title, int par, string solution)
    {
        string text = BuiltInLevelSet.ReadResource(BuiltInLevelSet.Folder + file)!;
        var lines = text.Replace("\r", "").Split('\n');
        Assert.Equal("#VemkaRobots " + title, lines[0]);
        Assert.Equal("by VemkaRobots", lines[1]);

        using var replay = LevelReplay.Load(text, out var error);
        Assert.True(replay != null, file + ": " + error);
        var outcome = replay!.PlayUntilWon(solution);
        Assert.True(outcome != null, file + ": " + replay.error);
        Assert.True(outcome!.Value.won, file + " is not won by its solution");
        Assert.Equal(par, outcome.Value.steps);
    }

    [Fact]
    public void Every_robot_kind_is_in_some_world_map_level_and_the_first_level_is_open()
    {
        var set = BuiltInLevelSet.Load();
        var codes = set.AllLevels.Where(l => !set.worlds[l.worldIndex].secret)
            .SelectMany(l => l.text.Replace("\r", "").Split('\n').Skip(2)).SelectMany(row => row).ToHashSet();
        var missing = RobotTemplates.Kinds.Select(k => k.id).Where(id => !codes.Contains(id)).ToList();
        Assert.True(missing.Count == 0, "no level holds the robot codes " + string.Join(", ", missing));
        Assert.True(set.worlds[0].levels[0].unlockedByDefault);
    }
}
