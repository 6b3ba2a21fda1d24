/*
 * Saves and loads a developer record through SaveLoadFile and reads and writes single preferences
 * through WriterTool. Each test first calls StorageTestRoot.Isolate and keeps the result in a
 * using, so it is disposed even when an assertion fails. The tests rely on starting without a
 * record file and without stored keys.
 */
using Game.Tests.Shared;

namespace Game.Tests.Undo;

/// <summary>The developer record file and preference helpers.</summary>
public class DeveloperToolsTests : EngineTest
{
    public DeveloperToolsTests()
    {
        Log.toConsole = false;
    }

    [Fact]
    public void The_record_file_round_trips_every_field_and_is_replaced_on_save()
    {
        using var folder = StorageTestRoot.Isolate(out _);
        // Nearly all values differ from one another, so two fields swapped in saving or loading
        // would show up. The level text also carries line breaks through the round trip.
        var record = new SteamCloudPrefs
        {
            levelString = "#VemkaRobots A\nby B\n", moves = "12", musicVolume = "-3", fxSoundVolume = "-7",
            userLevels = { "one", "two" }, musicValue = 0.5f, soundValue = 0.25f, musicSlider = 0.75f, soundSlider = 1f,
        };
        Assert.True(SaveLoadFile.Save(new SteamCloudPrefs { moves = "old" }));
        Assert.True(SaveLoadFile.Save(record));

        var back = SaveLoadFile.Load();
        Assert.NotNull(back);
        Assert.Equal((record.levelString, record.moves, record.musicVolume, record.fxSoundVolume),
                     (back!.levelString, back.moves, back.musicVolume, back.fxSoundVolume));
        Assert.Equal(record.userLevels, back.userLevels);
        Assert.Equal((0.5f, 0.25f, 0.75f, 1f), (back.musicValue, back.soundValue, back.musicSlider, back.soundSlider));
        Assert.DoesNotContain(Path.GetFileName(SaveLoadFile.filePath), new[] { LevelStores.GeneralFileName, LevelStores.UserLevelsFileName });
    }

    /// <summary>
    /// Null content means that no file is written, the one case that must log an error. The text
    /// "null" is valid JSON but holds no object, so it gives no record either.
    /// </summary>
    [Theory]
    [InlineData(null, "File not found.")]
    [InlineData("not json {", null)]
    [InlineData("null", null)]
    public void A_missing_or_unreadable_file_gives_no_record(string? content, string? error)
    {
        using var folder = StorageTestRoot.Isolate(out _);
        if (content != null)
        {
            // WriteAllText does not create folders, so the data folder has to exist first.
            Directory.CreateDirectory(AppPaths.dataFolder);
            File.WriteAllText(SaveLoadFile.filePath, content);
        }
        var errors = new List<string>();
        void OnLog(LogLevel l, string m, EngineObject? c) { if (l == LogLevel.Error) errors.Add(m); }
        Log.OnLog += OnLog;
        // Log.OnLog is static, so the handler is removed even when the assertion throws.
        try { Assert.Null(SaveLoadFile.Load()); }
        finally { Log.OnLog -= OnLog; }
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, errors);
    }

    [Fact]
    public void Preference_helpers_read_back_with_defaults()
    {
        using var folder = StorageTestRoot.Isolate(out _);
        Assert.False(WriterTool.HasKey("dev"));
        Assert.Equal("none", WriterTool.Read("dev", "none"));
        WriterTool.Write("dev", "x");
        WriterTool.WriteInt("devInt", 4);
        WriterTool.WriteFloat("devFloat", 2.5f);
        Assert.Equal(("x", 4, 2.5f), (WriterTool.Read("dev", ""), WriterTool.ReadInt("devInt", 0), WriterTool.ReadFloat("devFloat", 0f)));
        Assert.Equal(9, WriterTool.ReadInt("dev", 9));   // a text under the key is no int
    }
}
