namespace Game.Tests.Stores;

/// <summary>Stores under faults: bytes that are not UTF-8, a disk that refuses writes, stale temporaries, the write order.</summary>
public class StoreFaultTests : StoreTestBase
{
    static FileKeyValueStore Store => LevelStores.userLevels;

    [Fact]
    public void A_store_file_that_is_not_UTF_8_is_logged_and_kept_aside_byte_for_byte()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes("{\"StringData\":[{\"Key\":\"Level_A\",\"Value\":\"x\"}],\"IntData\":[],\"FloatData\":[],\"BoolData\":[]}");
        bytes[bytes.Length - 30] = 0xFF;
        File.WriteAllBytes(UserPath, bytes);

        Assert.False(Store.HasKey("Level_A"));

        Assert.Contains(logs, l => l.level == LogLevel.Error && l.message.Contains("could not be read"));
        var backups = Directory.GetFiles(dataDir, "SteamCloud_UserLevels_VemkaRobots.sav.unreadable-*");
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(backups)));
        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_tells_the_player_once()
    {
        Scene.CreateNew();
        var toasts = new GameObject("[Toasts]").AddComponent<MenuUiFeedbackMan>();
        Store.SetString("Level_A", "old");
        string before = File.ReadAllText(UserPath);

        // Every write now fails as on a full disk: between the temporary file and the rename.
        AtomicFile.beforeRename = (_, _) => throw new IOException("No space left on device");
        Store.SetString("Level_A", "new");
        Store.SetString("Level_B", "more");
        Assert.Equal(before, File.ReadAllText(UserPath));
        Assert.Equal("new", Store.GetString("Level_A"));
        // The toast comes with the toast manager's next frame (a save may fail while the scene is being built).
        toasts.Update();
        toasts.Update();
        Assert.Single(toasts.spawnedFeedbacks);
        Assert.Equal(SaveFailureNotice.Message, toasts.spawnedFeedbacks[0].spawned.GetComponentInChildren<Text>(true)!.text);
        Assert.Empty(Directory.GetFiles(dataDir, ".*.tmp"));

        // Once a write succeeds again, a later failure is told again.
        AtomicFile.beforeRename = null;
        Store.SetString("Level_C", "ok");
        AtomicFile.beforeRename = (_, _) => throw new IOException("No space left on device");
        Store.SetString("Level_D", "x");
        toasts.Update();
        Assert.Equal(2, toasts.spawnedFeedbacks.Count);
        AtomicFile.beforeRename = null;
        Store.Save();
    }

    [Fact]
    public void Stale_temporaries_of_ended_runs_are_removed_and_only_those()
    {
        string stale = Path.Combine(dataDir, ".SteamCloud_VemkaRobots.sav.999999.3.tmp");
        string own = Path.Combine(dataDir, $".SteamCloud_VemkaRobots.sav.{Environment.ProcessId}.7.tmp");
        string other = Path.Combine(dataDir, ".hidden.tmp");
        foreach (var f in new[] { stale, own, other }) File.WriteAllText(f, "x");

        Assert.Equal(1, AtomicFile.RemoveStaleTemporaries(dataDir));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(own));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void The_level_is_written_before_the_index_that_names_it()
    {
        var order = new List<bool>();
        AtomicFile.beforeRename = (temp, _) =>
        {
            string text = File.ReadAllText(temp);
            if (text.Contains("Level_Z")) order.Add(text.Contains("AllLevels") && text.Contains("Z\\n"));
        };
        var level = VemkaLevel.GetLevelFromString("#VemkaRobots Z\nby P\n1");
        LevelDatabase.SaveLevel("Z", level, true);
        // The first write that holds the level does not yet hold the index entry.
        Assert.False(order[0]);
        Assert.True(order[^1]);
    }
}
