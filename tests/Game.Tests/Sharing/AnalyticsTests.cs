/*
 * Builds the analytics components on one object, feeds them events and reads back the JSON lines
 * they leave in a private data folder. Events are sent through AnalyticsManager, by calling the
 * editor component, by clicking menu buttons, or by raising the static events of the game's
 * classes without playing a level. The sink in OsServices.analytics is set before the components
 * are built, and some tests replace it with one that is small or cannot be written.
 */
using System.Reflection;
using System.Text.Json;
using Game.Tests.Shared;

namespace Game.Tests.Sharing;

/// <summary>
/// Analytics as the game scene carries it: the caps per run, the level, editor and main-menu events, the player's
/// switch, and the desktop's JSON-lines file with its size bound and its failing writes.
/// </summary>
public class AnalyticsTests : FreshStateTestBase
{
    const float Dt = 1f / 60f;
    readonly string _file;
    readonly GameObject _root;
    readonly AnalyticsManager _manager;
    readonly AnalLevels _levels;
    readonly AnalLevelEditor _editor;

    public AnalyticsTests()
    {
        // This has to be set in the constructor: field initializers run before the base
        // constructor, which moves the data folder to the test's private one.
        _file = Path.Combine(AppPaths.dataFolder, JsonLinesAnalytics.FileName);
        OsServices.analytics = new JsonLinesAnalytics(_file);
        Scene.active!.BeginBuild();
        _root = new GameObject("[AnalyticsManager]");
        _manager = _root.AddComponent<AnalyticsManager>();
        _levels = _root.AddComponent<AnalLevels>();
        _editor = _root.AddComponent<AnalLevelEditor>();
        Scene.active!.EndBuild();
        EngineLoop.Frame(Dt);
    }

    protected override void ResetAfterScene()
    {
    }

    /// <summary>
    /// Reads the whole file again at each call, and gives an empty list when nothing has been
    /// written yet. A line cut short would throw in Parse, so each use also checks that the lines
    /// are whole. Clone frees the element from its document.
    /// </summary>
    List<JsonElement> Lines() => File.Exists(_file)
        ? File.ReadAllLines(_file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList()
        : new List<JsonElement>();

    static string Name(JsonElement e) => e.GetProperty("name").GetString()!;
    static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;

    /// <summary>
    /// Invokes the handlers subscribed to the named LevelMan event. The name is a plain string: a
    /// wrong one throws InvalidOperationException, while an event without handlers does nothing.
    /// </summary>
    static void Raise(string eventName, VemkaLevel level)
    {
        StaticEvents.Raise(typeof(LevelMan), eventName, level);
    }

    static void RaiseWin(VemkaLevel level)
    {
        StaticEvents.Raise(typeof(WinMan), nameof(WinMan.OnWinne), new WinMan.WinEventArgs(level, false));
    }

    static VemkaLevel Level(string name, VemkaLevelType type = VemkaLevelType.Dev) =>
        new() { levelName = name, creatorName = "Tester", levelType = type };

    /// <summary>
    /// Makes the world-map entry that ties a level name to its analytics name. The level has to be
    /// set before the object is switched off and on, since registration uses its name.
    /// </summary>
    WorldMapLevelComponent Entry(string levelName, string analyticsName = "")
    {
        Scene.active!.BeginBuild();
        var entry = new GameObject("entry " + levelName).AddComponent<WorldMapLevelComponent>();
        entry.level = Level(levelName);
        entry.analyticsName = analyticsName;
        Scene.active!.EndBuild();
        entry.gameObject.SetActive(false);
        entry.gameObject.SetActive(true); // registered under its level's name when enabled
        return entry;
    }

    [Fact]
    public void Past_the_cap_each_event_warns_and_is_still_written_and_low_priority_ones_stop_at_75()
    {
        // Each round sends a custom event and then a low-priority one, so the count at first grows
        // by two. After 37 rounds it is 74; the next custom event makes it 75 and the low-priority
        // ones stop.
        for (int i = 0; i < 120; i++)
        {
            Assert.True(AnalyticsManager.AnalEvent("custom_" + i));
            AnalyticsManager.BoringAnalEvent("boring_" + i);
        }
        var names = Lines().Select(Name).ToList();
        Assert.Equal(120, names.Count(n => n.StartsWith("custom_")));
        // Low-priority events go while fewer than 75 custom events were counted, each one counting too.
        Assert.Equal(37, names.Count(n => n.StartsWith("boring_")));
        // 120 custom and 37 low-priority events make 157, and those after the first 100 each warn,
        // which gives the 57 below.
        Assert.Equal(157, AnalyticsManager.eventCountThisHour);
        var warnings = logs.Where(l => l.level == LogLevel.Warning && l.message.Contains("max event count of 100 reached")).ToList();
        Assert.Equal(57, warnings.Count);
        Assert.All(Lines(), e => Assert.Equal("custom", Kind(e)));
    }

    [Fact]
    public void World_map_levels_send_standard_events_with_their_index_and_heavy_names()
    {
        Entry("First");
        var second = Entry("Second", "w1_l2");
        Raise("OnStartLevel", second.level);
        Raise("OnStartLevel", Level("Mine", VemkaLevelType.UserMade));
        Raise("OnStartLevel", Level("Theirs", VemkaLevelType.Imported));
        Raise("OnStartLevel", Level("Dev only", VemkaLevelType.Dev));
        RaiseWin(second.level);
        Raise("OnUserGiveUpLevel", Level("Mine", VemkaLevelType.UserMade));
        Raise("OnLoadLevelFail", Level("Broken"));

        var lines = Lines();
        // Six of these eight lines are custom events. The two named Second are the standard ones,
        // called after the level, while the names ending in w1_l2 take that part from the entry's
        // analyticsName. The start of "Dev only", which has no entry, leaves no line.
        Assert.Equal(new[] { "Second", "level_start_w1_l2", "play_user_level", "play_imported_level", "Second", "level_complete_w1_l2",
                             "give_up_level", "level_load_fail" }, lines.Select(Name));
        Assert.Equal("level_start", Kind(lines[0]));
        Assert.Equal("level_complete", Kind(lines[4]));
        // Without a world-map manager the index is unknown.
        Assert.Equal(-1, lines[0].GetProperty("level_index").GetInt32());
        var win = lines[4].GetProperty("params");
        Assert.True(win.TryGetProperty("move_count", out _) && win.TryGetProperty("level_time", out _));
        Assert.True(lines[6].GetProperty("params").TryGetProperty("move_count", out _));
        // Standard events do not count against the caps.
        Assert.Equal(6, AnalyticsManager.eventCountThisHour);
    }

    [Fact]
    public void Resets_send_fail_events_at_their_thresholds_and_a_win_starts_the_count_again()
    {
        var entry = Entry("Tricky");
        for (int i = 0; i < 10; i++) Raise("OnUserResetLevel", entry.level);
        RaiseWin(entry.level);
        Raise("OnUserResetLevel", entry.level);
        var fails = Lines().Where(e => Kind(e) == "level_fail").Select(e => e.GetProperty("params").GetProperty("reset_count").GetInt32());
        // Of the first ten resets only numbers 1, 5 and 10 write a level_fail line. The win clears
        // the count, so the reset after it is number 1 again.
        Assert.Equal(new[] { 1, 5, 10, 1 }, fails);
        // A level without an entry is not counted.
        Raise("OnUserResetLevel", Level("Elsewhere"));
        Assert.False(_levels.levelNameToResetCount.ContainsKey("Elsewhere"));
    }

    [Fact]
    public void Editor_and_share_events_are_normal_the_first_time_then_low_priority_and_saves_count_once_per_name()
    {
        var level = Level("Made");
        _editor.OnPlayLevel(level);
        _editor.OnSaveLevel(level);
        _editor.OnSaveLevel(level);
        _editor.OnSaveLevel(Level("Other"));
        _editor.OnShareCopy(level);
        // At 80 the low-priority cap of 75 is passed but the general one of 100 is not. The second
        // play and the second copy are low priority and are dropped; the first paste is still a
        // normal event and is written.
        AnalyticsManager.eventCountThisHour = 80; // past the low-priority cap
        _editor.OnPlayLevel(level);
        _editor.OnShareCopy(level);
        _editor.OnSharePaste(level);
        Assert.Equal(new[] { "editLevel_play", "editLevel_savedUniqueLevelName", "editLevel_savedUniqueLevelName", "editLevel_share_copy",
                             "editLevel_share_paste" }, Lines().Select(Name));
    }

    [Fact]
    public void The_main_menu_buttons_report_their_clicks()
    {
        var canvas = DefaultControls.CreateCanvas();
        var paste = DefaultControls.CreateButton(canvas.transform, "Paste");
        var remix = DefaultControls.CreateButton(canvas.transform, "Remix");
        // The component is added while the object is off, so its two buttons are set before it is
        // enabled.
        _root.SetActive(false);
        var menu = _root.AddComponent<AnalPasteNPlay>();
        (menu.pasteNPlay, menu.mainMenuRemix) = (paste, remix);
        _root.SetActive(true);
        paste.onClick.Invoke();
        remix.onClick.Invoke();
        Assert.Equal(new[] { "mainmenu_pasteNplay", "mainmenu_remix" }, Lines().Select(Name));
    }

    [Fact]
    public void Switched_off_by_the_player_nothing_is_written_or_counted()
    {
        AnalyticsManager.enabledByPlayer = false;
        var entry = Entry("Quiet");
        Assert.False(AnalyticsManager.AnalEvent("custom"));
        Raise("OnStartLevel", entry.level);
        RaiseWin(entry.level);
        // Not even the file exists, so building the sink does not create it; the first event that
        // is written does.
        Assert.False(File.Exists(_file));
        Assert.Equal(0, AnalyticsManager.eventCountThisHour);
        AnalyticsManager.enabledByPlayer = true;
        Assert.True(AnalyticsManager.AnalEvent("custom"));
        Assert.Single(Lines());
    }

    [Fact]
    public void The_file_is_moved_aside_at_its_size_bound_keeping_one_older_file()
    {
        var sink = new JsonLinesAnalytics(_file, maxBytes: 1024);
        OsServices.analytics = sink;
        for (int i = 0; i < 200; i++) AnalyticsManager.AnalEvent("event_number_" + i);
        // The current file and the older one each keep within the bound, and a later move replaces
        // the older file, so 200 events leave just two files.
        Assert.True(new FileInfo(_file).Length <= 1024);
        Assert.True(new FileInfo(sink.olderPath).Length <= 1024);
        // The newest events are in the file, every line whole.
        Assert.Equal("event_number_199", Name(Lines().Last()));
        Assert.All(File.ReadAllLines(sink.olderPath), l => JsonDocument.Parse(l));
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(_file)!, JsonLinesAnalytics.FileName + "*").Length);
    }

    // A full disk or a read-only folder must never reach the game: logged once, and play goes on.
    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_play_goes_on()
    {
        // A plain file stands where the sink needs a folder, so its writes fail without any change
        // of permissions.
        string blocker = Path.Combine(AppPaths.dataFolder, "not-a-folder");
        Directory.CreateDirectory(AppPaths.dataFolder);
        File.WriteAllText(blocker, "a file where the analytics folder should be");
        OsServices.analytics = new JsonLinesAnalytics(Path.Combine(blocker, JsonLinesAnalytics.FileName));
        var entry = Entry("Unlucky");
        for (int i = 0; i < 5; i++)
        {
            Assert.False(AnalyticsManager.AnalEvent("custom_" + i));
            Raise("OnStartLevel", entry.level);
            EngineLoop.Frame(Dt);
        }
        Assert.Single(logs, l => l.message.Contains("cannot be written"));
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void The_share_menus_copy_paste_and_load_are_reported()
    {
        foreach (var name in new[] { "OnShareCopy", "OnSharePaste", "OnShareLoad", "OnShareCopy" })
        {
            StaticEvents.Raise(typeof(ShareMenu), name, Level("Shared"));
        }
        Assert.Equal(new[] { "editLevel_share_copy", "editLevel_share_paste", "editLevel_share_load", "editLevel_share_copy" }, Lines().Select(Name));
        Assert.True(_editor.firstShareCopy && _editor.firstSharePaste && _editor.firstShareLoad);
    }

    [Fact]
    public void The_editors_test_play_test_win_and_saves_are_reported()
    {
        foreach (var (name, level) in new[] { ("OnPlayLevel", "Made"), ("OnWinEditorLevel", "Made"), ("OnSaveLevel", "Made"), ("OnSaveLevel", "Made"), ("OnPlayLevel", "Made") })
            StaticEvents.Raise(typeof(MenuEditorUtility), name, Level(level));
        // Five events leave four lines: the second save under the same name is dropped, while the
        // second play is written as a low-priority event, still below its cap.
        Assert.Equal(new[] { "editLevel_play", "editLevel_win", "editLevel_savedUniqueLevelName", "editLevel_play" }, Lines().Select(Name));
    }
}
