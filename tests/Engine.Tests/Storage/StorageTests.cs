/*
 * Checks how preferences are stored, how files are replaced atomically, how damaged files are set
 * aside, and where the application folders lie. Each test works under a redirected root in _dir,
 * and Record collects log messages for the assertions. Preferences live in static memory until
 * Save writes them through AtomicFile, so tests call Reload to prove that a value came from disk.
 * The AtomicFile.beforeRename hook lets a test fail a write at its most delicate moment.
 */
namespace Engine.Tests;

/// <summary>
/// These tests change environment variables and static hooks that belong to the whole process.
/// xUnit does not run tests of one collection in parallel with each other, which keeps them from
/// disturbing the others in it.
/// </summary>
[Collection(ProcessWide.Name)]
public class StorageTests : EngineTest
{
    readonly IDisposable _isolation;
    readonly string _dir;
    readonly List<(LogLevel level, string message)> _log = new();

    public StorageTests()
    {
        _isolation = StorageTestRoot.Isolate(out _dir);
        Log.OnLog += Record;
    }

    /// <summary>
    /// The redirection is undone only after the log handler is gone, and before the base class
    /// cleans up.
    /// </summary>
    public override void Dispose()
    {
        Log.OnLog -= Record;
        _isolation.Dispose();
        base.Dispose();
    }

    void Record(LogLevel l, string m, EngineObject? c) => _log.Add((l, m));

    /// <summary>
    /// Finds the copies that were set aside for a file; they sit in its own folder, with a varying
    /// suffix after ".unreadable-".
    /// </summary>
    string[] Backups(string path) => Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable-*");

    [Fact]
    public void Preferences_round_trip_through_the_file()
    {
        // The values are picked for what a text format easily loses: the smallest int, a tiny
        // float, NaN, which JSON has no number for, and text with quotes, backslashes, line breaks
        // and characters beyond ASCII. The empty string must still count as a present key.
        Preferences.SetInt("FPSLimit", 60);
        Preferences.SetInt("Negative", int.MinValue);
        Preferences.SetFloat("MusicVolParent Volume", -6.0206f);
        Preferences.SetFloat("Tiny", 1e-30f);
        Preferences.SetFloat("Odd", float.NaN);
        Preferences.SetString("TwitterUserScreenName", "quote \" back\\slash \n line é 🤖");
        Preferences.SetString("Empty", "");
        Assert.True(Preferences.Save());

        // Drops the values in memory, so the reads below test the file.
        Preferences.Reload();
        Assert.Equal(60, Preferences.GetInt("FPSLimit"));
        Assert.Equal(int.MinValue, Preferences.GetInt("Negative"));
        Assert.Equal(-6.0206f, Preferences.GetFloat("MusicVolParent Volume"));
        Assert.Equal(1e-30f, Preferences.GetFloat("Tiny"));
        Assert.True(float.IsNaN(Preferences.GetFloat("Odd")));
        Assert.Equal("quote \" back\\slash \n line é 🤖", Preferences.GetString("TwitterUserScreenName"));
        Assert.True(Preferences.HasKey("Empty"));
        Assert.Equal(Path.Combine(_dir, "config", "preferences.json"), Preferences.filePath);
    }

    [Fact]
    public void A_key_holds_one_kind_and_missing_keys_give_the_default()
    {
        Preferences.SetInt("k", 3);
        // Storing a string under "k" removes the int, so GetInt falls back to the caller's 7, not
        // to the old 3.
        Preferences.SetString("k", "three");
        Assert.Equal(7, Preferences.GetInt("k", 7));
        Assert.Equal("three", Preferences.GetString("k"));
        Assert.Equal(1, Preferences.GetInt("absent", 1));
        Assert.Equal(0.5f, Preferences.GetFloat("absent", 0.5f));
        Assert.Equal("", Preferences.GetString("absent"));
        Assert.False(Preferences.HasKey("absent"));
    }

    [Fact]
    public void Deleting_keys_is_saved_too()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.Save();
        // The first Save already put "a" in the file, so a deletion that touched only memory would
        // bring it back on Reload.
        Preferences.DeleteKey("a");
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(2, Preferences.GetInt("b"));

        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("b"));
    }

    [Fact]
    public void Nothing_is_written_until_saved()
    {
        // Setting a value only marks the preferences as dirty; the file appears with SaveIfDirty,
        // which also clears the mark.
        Preferences.SetInt("a", 1);
        Assert.True(Preferences.isDirty);
        Assert.False(File.Exists(Preferences.filePath));
        Assert.True(Preferences.SaveIfDirty());
        Assert.False(Preferences.isDirty);
        Assert.True(File.Exists(Preferences.filePath));
    }

    /// <summary>
    /// Three kinds of damage: JSON that breaks off, valid JSON whose root is not an object, and
    /// bytes that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\0\0\0garbage")]
    public void A_damaged_preference_file_is_kept_aside_and_logged(string damaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Preferences.filePath)!);
        File.WriteAllText(Preferences.filePath, damaged);

        // The damaged file has to be in place before this lookup, because reading a key is what
        // loads it. The load then moves the file away, leaving no keys.
        Assert.False(Preferences.HasKey("a"));
        var backup = Assert.Single(Backups(Preferences.filePath));
        Assert.Equal(damaged, File.ReadAllText(backup));
        Assert.False(File.Exists(Preferences.filePath));
        Assert.Contains(_log, l => l.level == LogLevel.Error && l.message.Contains("damaged"));

        Preferences.SetInt("a", 5);
        Assert.True(Preferences.Save());
        Assert.Equal(damaged, File.ReadAllText(backup));   // the new file does not replace the kept copy
        Preferences.Reload();
        Assert.Equal(5, Preferences.GetInt("a"));
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_skipped_and_the_rest_is_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Preferences.filePath)!);
        // Here the file parses, so only single entries are dropped: "bad" is text and 1e40 does
        // not fit an int. No backup is made, and exactly two warnings are expected even though
        // "other" is an unknown section.
        File.WriteAllText(Preferences.filePath,
            "{ \"ints\": { \"good\": 4, \"bad\": \"x\", \"big\": 1e40 }, \"floats\": { \"f\": 0.25 }, \"other\": 1 }");
        Assert.Equal(4, Preferences.GetInt("good"));
        Assert.False(Preferences.HasKey("bad"));
        Assert.False(Preferences.HasKey("big"));
        Assert.Equal(0.25f, Preferences.GetFloat("f"));
        Assert.Empty(Backups(Preferences.filePath));
        Assert.Equal(2, _log.Count(l => l.level == LogLevel.Warning));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_whole()
    {
        string path = Path.Combine(_dir, "data", "store.json");
        AtomicFile.WriteAllText(path, "old content");
        string? tempSeen = null;
        // The hook runs when the temporary file is complete but has not yet replaced the target.
        // Throwing there imitates a crash between the two steps.
        AtomicFile.beforeRename = (temp, _) =>
        {
            tempSeen = temp;
            Assert.Equal("new content", File.ReadAllText(temp));  // complete before the rename
            throw new IOException("simulated crash");
        };

        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new content"));
        Assert.Equal("old content", File.ReadAllText(path));
        // The temporary file must share the target's folder, since a rename is atomic only within
        // one file system. The single file left afterwards shows that the temporary one was
        // cleaned up.
        Assert.Equal(Path.GetDirectoryName(path), Path.GetDirectoryName(tempSeen));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));

        // The hook is static, so it has to be cleared before the next write can succeed.
        AtomicFile.beforeRename = null;
        AtomicFile.WriteAllText(path, "new content");
        Assert.Equal("new content", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_preference_save_reports_and_stays_pending()
    {
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.SetInt("a", 2);
        AtomicFile.beforeRename = (_, _) => throw new IOException("simulated crash");
        // Save turns the exception into false and an error message, and stays dirty so that a
        // later save can try again. Reload then discards the pending 2 and finds the 1 from the
        // first save.
        Assert.False(Preferences.Save());
        Assert.True(Preferences.isDirty);
        Assert.Contains(_log, l => l.level == LogLevel.Error);
        AtomicFile.beforeRename = null;
        Preferences.Reload();
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void Keep_aside_never_overwrites_an_older_backup()
    {
        string path = Path.Combine(_dir, "data", "levels.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var backups = new List<string>();
        // The same path is broken and set aside three times in quick succession, so backup names
        // must differ even when made almost at the same moment.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, "broken " + i);
            backups.Add(AtomicFile.KeepAside(path)!);
        }
        Assert.Equal(3, backups.Distinct().Count());
        for (int i = 0; i < 3; i++) Assert.Equal("broken " + i, File.ReadAllText(backups[i]));
        Assert.False(File.Exists(path));
        // The file has already been moved away, and with nothing to keep the result is null.
        Assert.Null(AtomicFile.KeepAside(path));
    }

    /// <summary>
    /// Only an absolute XDG_CONFIG_HOME is used; a relative, empty or unset one falls back to
    /// .config in the home folder. HOME in the expected text is a marker that the test replaces
    /// with its own home path.
    /// </summary>
    public static TheoryData<string?, string> ConfigHomes => new()
    {
        { "/tmp/xdg-config", "/tmp/xdg-config/TestApp" },
        { "relative/dir", "HOME/.config/TestApp" },
        { "", "HOME/.config/TestApp" },
        { null, "HOME/.config/TestApp" },
    };

    [Theory, MemberData(nameof(ConfigHomes))]
    public void Config_folder_follows_XDG_and_ignores_relative_values(string? xdg, string expected)
    {
        string? old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string? oldHome = Environment.GetEnvironmentVariable("HOME");
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
        Environment.SetEnvironmentVariable("HOME", "/home/tester");
        // The redirected root would otherwise take precedence over the environment variables under
        // test.
        AppPaths.ClearOverride();
        string oldName = AppPaths.appFolderName;
        AppPaths.appFolderName = "TestApp";
        try
        {
            Assert.Equal(expected.Replace("HOME", "/home/tester"), AppPaths.configFolder);
            Assert.False(string.IsNullOrEmpty(AppPaths.dataFolder));
            Assert.False(string.IsNullOrEmpty(AppPaths.documentsFolder));
        }
        finally
        {
            // Restores the process-wide state even when an assertion fails, and redirects the root
            // again so that the rest of the clean-up finds it as the constructor left it.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old);
            Environment.SetEnvironmentVariable("HOME", oldHome);
            AppPaths.appFolderName = oldName;
            AppPaths.OverrideRoot(_dir);
        }
    }

    [Fact]
    public void Documents_folder_is_read_from_the_user_dirs_file()
    {
        string cfg = Path.Combine(_dir, "xdgcfg");
        Directory.CreateDirectory(cfg);
        // The comment and the desktop entry must be skipped, and $HOME in the documents entry
        // expanded.
        File.WriteAllText(Path.Combine(cfg, "user-dirs.dirs"), "# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"\n");
        // Takes a copy of all four variables before changing any. Unset ones are stored as null,
        // and setting null later removes them again.
        var saved = new[] { "XDG_CONFIG_HOME", "XDG_DOCUMENTS_DIR", "HOME", "XDG_DATA_HOME" }
            .ToDictionary(v => v, Environment.GetEnvironmentVariable);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", cfg);
        // Unset so that a value from the machine running the test cannot decide the result in
        // place of the file.
        Environment.SetEnvironmentVariable("XDG_DOCUMENTS_DIR", null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Environment.SetEnvironmentVariable("HOME", "/home/tester");
        AppPaths.ClearOverride();
        string oldName = AppPaths.appFolderName;
        AppPaths.appFolderName = "TestApp";
        try
        {
            Assert.Equal("/home/tester/Dokumente", AppPaths.documentsFolder);
            Assert.Equal("/home/tester/.local/share/TestApp", AppPaths.dataFolder);
            // Without the file the folder falls back to Documents under the home folder. The
            // second read must see the change, so the earlier answer may not be cached.
            File.Delete(Path.Combine(cfg, "user-dirs.dirs"));
            Assert.Equal("/home/tester/Documents", AppPaths.documentsFolder);
        }
        finally
        {
            foreach (var (k, v) in saved) Environment.SetEnvironmentVariable(k, v);
            AppPaths.appFolderName = oldName;
            AppPaths.OverrideRoot(_dir);
        }
    }
}
