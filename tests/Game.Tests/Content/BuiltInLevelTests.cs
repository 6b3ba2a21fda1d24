using System.Text.Json;

namespace Game.Tests.Content;

// Every built-in level must stay winnable: its stored solution is replayed move by move
// and has to win in exactly the par the index promises.
public class BuiltInLevelTests : EngineTest
{
    public BuiltInLevelTests()
    {
    }

    static string ReadResource(string name)
    {
        using var stream = typeof(LevelMan).Assembly.GetManifestResourceStream(name);
        Assert.True(stream != null, "missing embedded resource " + name);
        using var reader = new StreamReader(stream!);
        return reader.ReadToEnd();
    }

    public static TheoryData<string, string, int, string> Levels()
    {
        var data = new TheoryData<string, string, int, string>();
        using var doc = JsonDocument.Parse(ReadResource("content/levels/levels.json"));
        foreach (var e in doc.RootElement.EnumerateArray())
            data.Add(e.GetProperty("file").GetString()!, e.GetProperty("title").GetString()!,
                e.GetProperty("par").GetInt32(), e.GetProperty("solution").GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Solution_wins_in_par(string file, string title, int par, string solution)
    {
        string text = ReadResource("content/levels/" + file);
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
    public void Index_lists_eight_levels_for_each_of_two_worlds_in_order()
    {
        using var doc = JsonDocument.Parse(ReadResource("content/levels/levels.json"));
        var entries = doc.RootElement.EnumerateArray()
            .Select(e => (world: e.GetProperty("world").GetInt32(), file: e.GetProperty("file").GetString()!)).ToList();
        var expected = Enumerable.Range(0, 16).Select(i => (i / 8 + 1, $"w{i / 8 + 1}-{i % 8 + 1:00}.txt")).ToList();
        Assert.Equal(expected, entries);
    }
}
