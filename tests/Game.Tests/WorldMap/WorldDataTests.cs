/*
 * Checks the parser that turns the world JSON into worlds and levels. Parse hands it a lookup into
 * the Files dictionary instead of real files, with null for an unknown name. Worlds, World and L
 * build the JSON text from the inside out, so a test states just the values it cares about. One
 * test leaves these helpers and loads the shipped data, to check that it parses, that its music
 * names are known and that its titles are distinct.
 */
namespace Game.Tests.WorldMapArea;

public class WorldDataTests
{
    /// <summary>
    /// The header line carries the title, which the parser compares with the "title" in the JSON,
    /// so the two must match for a level to be accepted.
    /// </summary>
    static string Level(string title) => "#VemkaRobots " + title + "\nby Tester\n" + LevelFixtureGrid;
    const string LevelFixtureGrid = Game.Tests.Levels.LevelFixture.Grid;

    static readonly Dictionary<string, string> Files = new()
    {
        ["a.txt"] = Level("Alpha"), ["b.txt"] = Level("Beta"), ["c.txt"] = Level("Gamma"),
    };

    static WorldData Parse(string json) => WorldData.Parse(json, f => Files.TryGetValue(f, out var t) ? t : null);

    static string Worlds(params string[] worlds) => "{\"worlds\": [" + string.Join(",", worlds) + "]}";
    static string World(string name, params string[] levels) => "{\"name\": \"" + name + "\", \"levels\": [" + string.Join(",", levels) + "]}";
    /// <summary>
    /// The extra text goes in right after the par number, so it must begin with a comma to keep the
    /// JSON valid.
    /// </summary>
    static string L(string file, string title, int par = 5, string extra = "") =>
        "{\"file\": \"" + file + "\", \"title\": \"" + title + "\", \"par\": " + par + extra + "}";

    [Fact]
    public void Worlds_and_levels_read_in_order_and_unlocks_default_to_the_next_level_across_worlds()
    {
        var data = Parse(Worlds(
            World("One", L("a.txt", "Alpha", extra: ", \"unlockedByDefault\": true"), L("b.txt", "Beta")),
            World("Two", L("c.txt", "Gamma", extra: ", \"unlocks\": [\"Alpha\"], \"button\": \"G\""))));
        Assert.Equal(new[] { "One", "Two" }, data.worlds.Select(w => w.name));
        Assert.Equal(new[] { "Alpha", "Beta", "Gamma" }, data.AllLevels.Select(l => l.title));
        // Alpha names no unlocks and gets Beta. Beta is last in its world and gets Gamma, the
        // first of the next. Gamma has its own list, which is kept.
        Assert.Equal(new[] { "Beta" }, data.worlds[0].levels[0].unlocks);
        Assert.Equal(new[] { "Gamma" }, data.worlds[0].levels[1].unlocks);
        Assert.Equal(new[] { "Alpha" }, data.worlds[1].levels[0].unlocks);
        // Without a "button" the label is the level's place in its world, counted from 1; the "G"
        // given for Gamma wins over that.
        Assert.Equal(("1", "2", "G"), (data.worlds[0].levels[0].button, data.worlds[0].levels[1].button, data.worlds[1].levels[0].button));
        var record = BuiltInLevelSet.Record(data.worlds[0].levels[0]);
        Assert.Equal((VemkaLevelType.Dev, VemkaLevelWinStatus.Unlocked), (record.levelType, record.winStatus));
        Assert.Equal(VemkaLevelWinStatus.LockedLevel, BuiltInLevelSet.Record(data.worlds[0].levels[1]).winStatus);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"levels\": []}", "\"worlds\" list")]
    [InlineData("{\"worlds\": [{\"levels\": []}]}", "world 1 needs a \"name\"")]
    [InlineData("{\"worlds\": [{\"name\": \"One\"}]}", "world \"One\" needs a \"levels\" list")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"levels\": [{\"file\": \"a.txt\", \"title\": \"Alpha\"}]}]}", "needs a \"par\" above 0")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"levels\": [{\"file\": \"a.txt\", \"title\": \"Alpha\", \"par\": 0}]}]}", "needs a \"par\" above 0")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"levels\": [{\"file\": \"x.txt\", \"title\": \"Alpha\", \"par\": 3}]}]}", "\"x.txt\" does not exist")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"levels\": [{\"file\": \"a.txt\", \"title\": \"Beta\", \"par\": 3}]}]}", "differs from the title \"Alpha\"")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"colors\": {\"mid\": \"blue\"}, \"levels\": []}]}", "colour \"mid\"")]
    [InlineData("{\"worlds\": [{\"name\": \"One\", \"levels\": [{\"file\": \"a.txt\", \"title\": \"Alpha\", \"par\": 3, \"unlocks\": [\"Nope\"]}]}]}", "unlocks \"Nope\", which is no level")]
    public void Mistakes_in_the_world_data_are_refused_with_what_and_where(string json, string message)
    {
        var e = Assert.Throws<WorldDataException>(() => Parse(json));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Two_levels_of_one_name_are_refused_even_in_different_worlds()
    {
        // This file's own title matches its JSON title, so only the comparison between levels can
        // refuse it. Files is static, so the entry stays for tests that run later in the same
        // process.
        Files["a2.txt"] = Level("Alpha");
        var e = Assert.Throws<WorldDataException>(() => Parse(Worlds(World("One", L("a.txt", "Alpha")), World("Two", L("a2.txt", "Alpha")))));
        Assert.Contains("two levels are named \"Alpha\" (a.txt and a2.txt)", e.Message);
    }

    [Fact]
    public void The_shipped_world_data_reads_without_a_mistake_and_names_music_the_music_manager_knows()
    {
        var set = BuiltInLevelSet.Load();
        Assert.True(set.worlds.Count >= 2);
        // The allowed names are taken from MusicScene itself, so a new music layer needs no change
        // here.
        var known = Enumerable.Range(0, MusicScene.WorldLayerCount).Select(MusicScene.WorldLayerName).ToHashSet();
        Assert.All(set.worlds, w => Assert.Contains(w.music, known));
        Assert.Equal(set.AllLevels.Count(), set.AllLevels.Select(l => l.title).Distinct().Count());
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    public void Colours_are_written_in_hex(string hex, float r, float g, float b, float a)
    {
        Assert.True(WorldData.TryParseHex(hex, out var c));
        // Hex 80 is 128, hence 128 / 255. Six digits give an alpha of 1; with eight, the last pair
        // is the alpha.
        Assert.Equal((r, g, b, a), (c.r, c.g, c.b, c.a));
        // The same digits without the leading # are refused.
        Assert.False(WorldData.TryParseHex("FF8000", out _));
    }
}
