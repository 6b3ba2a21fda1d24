/*
 * Checks the key-value store that keeps typed entries in memory and in one JSON file. The first
 * access reads the file, or creates it when missing; from then on reads are answered from the
 * cache, and each set or delete is written at once. LevelStores.DropCaches stands for a new run of
 * the game, so what is read after it must come from disk. Failures are simulated through the
 * static hook AtomicFile.beforeRename, which runs between writing the temporary file and renaming
 * it, or by putting something in the way of the path. Tests that set the hook put it back to null.
 */
using System.Text.Json;

namespace Game.Tests.Stores;

public class FileKeyValueStoreTests : StoreTestBase
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, so calls after DropCaches go to
    /// whatever LevelStores holds then.
    /// </summary>
    static FileKeyValueStore Store => LevelStores.userLevels;

    [Fact]
    public void First_access_writes_an_empty_store_in_the_compact_layout()
    {
        Assert.False(File.Exists(UserPath));
        // A mere query counts as an access: the key is missing, yet the file exists afterwards.
        Assert.False(Store.HasKey("anything"));
        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));
        Assert.False(File.Exists(GeneralPath)); // each store touches only its own file
    }

    [Fact]
    public void Typed_entries_round_trip_through_the_file_as_another_reader_sees_it()
    {
        // Holds what a JSON writer may escape or damage: a line break, quotes, a backslash, angle
        // brackets and letters outside ASCII.
        string level = "uu0 \n#VemkaRobots Ünïcødé \"quoted\" <b>\nby Zo\\bo\n111\n101";
        Store.SetString("Level_A", level);
        Store.SetInt("LevelCount", -42);
        Store.SetFloat("Vol", 0.1f);
        Store.SetBool("Seen", true);
        Store.SetString("Other", "x");

        string text = File.ReadAllText(UserPath);
        using (var doc = JsonDocument.Parse(text))
        {
            var root = doc.RootElement;
            Assert.Equal(new[] { "StringData", "IntData", "FloatData", "BoolData" }, root.EnumerateObject().Select(p => p.Name));
            var strings = root.GetProperty("StringData").EnumerateArray().ToArray();
            Assert.Equal(new[] { "Level_A", "Other" }, strings.Select(e => e.GetProperty("Key").GetString()));
            Assert.Equal(level, strings[0].GetProperty("Value").GetString());
            Assert.Equal(new[] { "Key", "Value" }, strings[0].EnumerateObject().Select(p => p.Name));
            Assert.Equal(-42, root.GetProperty("IntData")[0].GetProperty("Value").GetInt32());
            // JSON numbers are read as double, and 0.1 as a double is not 0.1f, so the value is
            // narrowed before comparing.
            Assert.Equal(0.1f, (float)root.GetProperty("FloatData")[0].GetProperty("Value").GetDouble());
            Assert.Equal(JsonValueKind.True, root.GetProperty("BoolData")[0].GetProperty("Value").ValueKind);
        }
        Assert.Equal("", WhiteSpaceBetweenTokens(text));
        // Pins the exact spelling: the line break is escaped, but the accented letters stand in
        // the file as they are.
        Assert.StartsWith("{\"StringData\":[{\"Key\":\"Level_A\",\"Value\":\"uu0 \\n#VemkaRobots Ünïcødé", text);

        LevelStores.DropCaches();
        Assert.Equal(level, Store.GetString("Level_A"));
        Assert.Equal(-42, Store.GetInt("LevelCount"));
        Assert.Equal(0.1f, Store.GetFloat("Vol"));
        Assert.True(Store.GetBool("Seen"));
    }

    /// <summary>
    /// Collects the white space outside JSON strings by tracking whether the scan is inside quotes.
    /// For {"a b": 1} it returns the single blank after the colon, not the one within the key. An
    /// empty result proves the compact layout.
    /// </summary>
    static string WhiteSpaceBetweenTokens(string json)
    {
        var found = new System.Text.StringBuilder();
        bool inString = false;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            // A backslash skips the next character, so an escaped quote does not end the string.
            if (inString) { if (c == '\\') i++; else if (c == '"') inString = false; }
            else if (c == '"') inString = true;
            else if (char.IsWhiteSpace(c)) found.Append(c);
        }
        return found.ToString();
    }

    [Fact]
    public void Each_typed_read_looks_only_into_its_own_list_and_delete_clears_all()
    {
        Store.SetString("k", "text");
        Store.SetInt("k", 7);
        Assert.Equal("text", Store.GetString("k"));
        Assert.Equal(7, Store.GetInt("k"));
        // The key exists as string and int only, so the float read returns the given default and
        // the bool read false. HasKey and DeleteKey, in contrast, look across the typed lists.
        Assert.Equal(2.5f, Store.GetFloat("k", 2.5f));
        Assert.False(Store.GetBool("k"));
        Assert.True(Store.HasKey("k"));

        Store.DeleteKey("k");
        Assert.False(Store.HasKey("k"));
        Assert.Equal("dflt", Store.GetString("k", "dflt"));
        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));
    }

    [Fact]
    public void A_set_replaces_in_place_keeping_first_added_order()
    {
        Store.SetString("a", "1");
        Store.SetString("b", "2");
        Store.SetString("a", "3");
        Assert.Equal(new[] { "a", "b" }, StringsInFile(UserPath).Keys);
        // One value under a shows that the second set replaced the entry and did not append
        // another.
        Assert.Equal(new[] { "3" }, StringsInFile(UserPath)["a"]);
    }

    [Fact]
    public void The_file_is_read_once_per_run()
    {
        Store.SetString("a", "mine");
        // Changes the file behind the store's back; since it was already read, the cached value
        // still wins.
        File.WriteAllText(UserPath, EmptyStoreText.Replace("\"StringData\":[]", "\"StringData\":[{\"Key\":\"a\",\"Value\":\"theirs\"}]"));
        Assert.Equal("mine", Store.GetString("a"));
    }

    [Fact]
    public void A_file_deleted_while_running_comes_back_from_the_cache_on_the_next_change_or_flush()
    {
        Store.SetString("a", "kept");
        File.Delete(UserPath);

        Assert.Equal("kept", Store.GetString("a")); // the access writes an empty file; the cache still answers
        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));

        // The file now holds an empty store while the cache holds an entry, so this flush has to
        // write.
        Store.Save();
        Assert.Equal(new[] { "kept" }, StringsInFile(UserPath)["a"]);
    }

    [Fact]
    public void A_flush_writes_only_when_the_file_may_not_hold_the_store()
    {
        int writes = 0;
        // The hook runs once per write, just before the rename, which makes it a counter of
        // writes.
        AtomicFile.beforeRename = (_, _) => writes++;

        Store.Save(); // not read this run: nothing to write, and no file made
        Assert.Equal(0, writes);
        Assert.False(File.Exists(UserPath));

        Store.SetString("a", "b");
        int afterChange = writes;
        Store.Save(); // the change was written at once
        Assert.Equal(afterChange, writes);

        LevelStores.DropCaches(); // the next run reads the file and flushes on quit
        Assert.Equal("b", Store.GetString("a"));
        Store.Save();
        Assert.Equal(afterChange, writes);

        // The file no longer matches what the store last read or wrote, so the flush costs exactly
        // one more write and overwrites the edit.
        File.WriteAllText(UserPath, "changed by hand"); // the cache wins, as it does for reads
        Store.Save();
        Assert.Equal(afterChange + 1, writes);
        Assert.Equal(new[] { "b" }, StringsInFile(UserPath)["a"]);

        File.Delete(UserPath);
        Store.Save();
        Assert.Equal(new[] { "b" }, StringsInFile(UserPath)["a"]);
        AtomicFile.beforeRename = null;
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-100f)]
    [InlineData(1e-7f)]
    public void Floats_JSON_cannot_spell_are_kept_too(float value)
    {
        Store.SetFloat("f", value);
        // Without this the value would come from memory and prove nothing about the file.
        // Assert.Equal treats NaN as equal to NaN, which == would not.
        LevelStores.DropCaches();
        Assert.Equal(value, Store.GetFloat("f"));
    }

    // ---- unreadable files are kept aside, never silently lost ----

    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "truncated", "{\"StringData\":[{\"Key\":\"Level_A\",\"Value\":\"uu0 \\n#Vemka" },
        { "garbage", "\u0001\u0002 not json at all \uFFFD" },
        { "empty", "" },
        { "wrong layout", "{\"StringData\":[{\"Key\":\"Level_A\",\"Value\":12}]}" },
        { "not an object", "[1,2,3]" },
    };

    /// <summary>
    /// Valid JSON can be unreadable too: "wrong layout" has a number where a string belongs, and
    /// "not an object" is an array. The backup must hold the content unchanged, even when that is
    /// empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_logged_kept_aside_and_replaced_by_an_empty_store(string kind, string content)
    {
        File.WriteAllText(UserPath, content);

        // This first access triggers the load, and with it the log entry, the backup and the fresh
        // file.
        Assert.False(Store.HasKey("Level_A"));

        Assert.Contains(logs, l => l.level == LogLevel.Error && l.message.StartsWith(FileKeyValueStore.WrongFormatMessage));
        Assert.Equal(EmptyStoreText, File.ReadAllText(UserPath));
        var backups = Directory.GetFiles(dataDir, "SteamCloud_UserLevels_VemkaRobots.sav.unreadable-*");
        Assert.True(backups.Length == 1, kind);
        Assert.Equal(content, File.ReadAllText(backups[0]));
    }

    [Fact]
    public void A_missing_typed_list_reads_as_empty()
    {
        // Only the string list is present. The absent int, float and bool lists are no format
        // error, so nothing is logged and no backup is needed.
        File.WriteAllText(UserPath, "{\"StringData\":[{\"Key\":\"a\",\"Value\":\"b\"}]}");
        Assert.Equal("b", Store.GetString("a"));
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void A_write_interrupted_between_temp_file_and_rename_keeps_the_previous_file()
    {
        Store.SetString("a", "old");
        string before = File.ReadAllText(UserPath);

        AtomicFile.beforeRename = (temp, target) => throw new IOException("power cut");
        // The exception does not reach the caller: the set is kept in memory and the failure only
        // logged. The target is untouched because new content replaces it solely by the rename.
        Store.SetString("a", "new");
        AtomicFile.beforeRename = null;

        Assert.Equal(before, File.ReadAllText(UserPath));
        Assert.Equal("new", Store.GetString("a")); // the cache still has it for the next write
        Assert.Contains(logs, l => l.level == LogLevel.Error && l.message.Contains("power cut"));
        // The temporary file is cleaned up after the failed rename, so the store's file is alone
        // in the folder.
        Assert.Equal(new[] { UserPath }, Directory.GetFiles(dataDir));

        // The store remembers that its file is behind the cache, so a flush retries without a
        // further change.
        Store.Save();
        Assert.Equal(new[] { "new" }, StringsInFile(UserPath)["a"]);
    }

    [Fact]
    public void A_store_that_keeps_failing_to_write_is_logged_once_until_a_write_succeeds()
    {
        AtomicFile.beforeRename = (temp, target) => throw new IOException("No space left on device");
        // Five failures in a row give one log entry. The successful write below ends that series,
        // so the next failure is logged again, which makes two.
        for (int i = 0; i < 5; i++) Store.SetString("a", "v" + i);
        Assert.Single(logs, l => l.level == LogLevel.Error && l.message.Contains("could not be written"));

        AtomicFile.beforeRename = null;
        Store.SetString("a", "ok");
        AtomicFile.beforeRename = (temp, target) => throw new IOException("No space left on device");
        Store.SetString("a", "again");
        AtomicFile.beforeRename = null;
        Assert.Equal(2, logs.Count(l => l.level == LogLevel.Error && l.message.Contains("could not be written")));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_the_next_run()
    {
        Store.SetString("a", "old");
        // A half-written file under a temporary name, next to the intact one. Loading must go by
        // the store's exact path and pass over it.
        File.WriteAllText(Path.Combine(dataDir, ".SteamCloud_UserLevels_VemkaRobots.sav.999.1.tmp"), "{\"StringData\":[{\"Ke");
        LevelStores.DropCaches(); // the next run

        Assert.Equal("old", Store.GetString("a"));
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void A_store_path_that_can_be_neither_read_nor_moved_is_left_alone_and_the_run_works_from_memory()
    {
        // With a folder at the store's path, reading fails and so does setting the file aside. The
        // store then keeps its entries in memory, and neither the set nor the flush may throw or
        // touch the folder's content.
        Directory.CreateDirectory(UserPath); // something in the way that no read or rename can handle
        File.WriteAllText(Path.Combine(UserPath, "inside.txt"), "keep me");

        Store.SetString("a", "b");

        Assert.Equal("b", Store.GetString("a"));
        Store.Save();
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(UserPath, "inside.txt")));
        Assert.Contains(logs, l => l.level == LogLevel.Error && l.message.Contains("stays untouched"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_loses_nothing_once_it_can()
    {
        Directory.Delete(dataDir);
        File.WriteAllText(dataDir, "a file where the folder should be");

        Store.SetString("a", "b");
        Assert.Equal("b", Store.GetString("a"));
        Assert.Contains(logs, l => l.level == LogLevel.Error);

        File.Delete(dataDir);
        // A write puts out the whole store and not just the changed entry, so a, which could not
        // be written before, reaches the file together with c.
        Store.SetString("c", "d");
        Assert.Equal(new[] { "a", "c" }, StringsInFile(UserPath).Keys);
    }
}
