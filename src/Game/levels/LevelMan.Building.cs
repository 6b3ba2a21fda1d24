public partial class LevelMan
{
    public Tilemap? _tilemap;
    float _timeSpentInLevel;

    /// <summary>The level tilemap, taken from the level tilemap holder on first use and kept.</summary>
    public Tilemap? tilemap
    {
        get
        {
            if (!_tilemap.IsAlive()) _tilemap = MainLevelTilemap.instance?.levelTilemap;
            return _tilemap;
        }
        set => _tilemap = value;
    }

    /// <summary>Seconds of play in the level started last (play and editor-play pages only).</summary>
    public float timeSpentInLevel
    {
        get => _timeSpentInLevel;
        set => _timeSpentInLevel = value;
    }

    public override void Update()
    {
        var menu = MenuUI.instance;
        if (menu == null) return;
        var page = menu.CurrentMenu;
        if (page != null && (page == menu.playMode || page == menu.editorPlayMode)) _timeSpentInLevel += Time.deltaTime;
    }

    /// <summary>The title of a level text, by the one rule of <see cref="LevelText"/>; "" when there is none.</summary>
    public static string FindLevelTitle(string normalizedText) => LevelText.Parse(normalizedText).title;

    /// <summary>Builds a level text into the live level: walls, robots, name, empty undo history. False without a title.</summary>
    public bool LoadLevel_DeserializeSpawn(string levelString)
    {
        if (showDebugs) Log.Info("[LevelMan] Spawning \n" + levelString + "LALALLALALA", this);
        string text = VemkaLevel.NormalizeLineEnds(levelString);
        string title = FindLevelTitle(text);
        if (string.IsNullOrWhiteSpace(title))
        {
            if (showDebugs) Log.Info("Could not find level title", this);
            return false;
        }
        var tm = tilemap;
        if (tm == null)
        {
            Log.Error("[LevelMan] No level tilemap in the scene; level '" + title + "' not built", this);
            return false;
        }
        TilemapPainterCore.DeserializeToTilemap(tm, text, levelPosCentered, centeredWhenSmaller, levelPositioning.x, levelPositioning.y);
        RobotManager.SpawnRobotsOnTilemap(tm, text, RobotManager.RobotSpawnType.RealRobot, null, false);
        curLevelName = title;
        UndoMan.instance?.ClearAll();
        return true;
    }

    /// <summary>Builds the level and starts play on the play page; a text without a title changes nothing.</summary>
    public void LoadLevelPlayMode(VemkaLevel level, string levelName, string levelAuthor)
    {
        if (!LoadLevel_DeserializeSpawn(level.GetLevelString(true)))
        {
            Raise(PerEngineNow.OnLoadLevelFail, level);
            return;
        }
        var menu = MenuUI.instance;
        menu?.SetPage(menu.playMode);
        _timeSpentInLevel = 0;
        Raise(PerEngineNow.OnStartLevel, level);
        GlobalSignals.OnLevelStart.Trigger(levelName, levelAuthor);
    }

    /// <summary>True when the text names a level (a title after the tag); the rest of the text plays no part.</summary>
    public bool IsValidLevel(string tweet) => IsValidLevelText(tweet);

    public static bool IsValidLevelText(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        return !string.IsNullOrWhiteSpace(FindLevelTitle(VemkaLevel.NormalizeLineEnds(text)));
    }
}
