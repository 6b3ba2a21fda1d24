using Game.Tests.Levels;
using Game.Tests.Shared;

namespace Game.Tests.Win;

/// <summary>
/// A fresh scene, stores in a private data folder, clean win statics and a record of warnings. Tests build
/// either a bare trigger scene (robots placed directly) or the level scene of <see cref="LevelFixture"/>.
/// </summary>
public abstract class WinTestBase : FreshStateTestBase
{
    protected WinTestBase()
    {
    }

    protected override void ResetAfterScene()
    {
    }

    protected IEnumerable<string> Warnings => logs.Where(l => l.level == LogLevel.Warning).Select(l => l.message);

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) EngineLoop.Frame(1f / 60f);
    }

    /// <summary>Steps frames until the given game seconds have passed (and one more, for routines to resume).</summary>
    protected static void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds * 60f) + 1);

    protected static VemkaLevel Record(string name, VemkaLevelType type = VemkaLevelType.UserMade,
        VemkaLevelWinStatus status = VemkaLevelWinStatus.Unlocked, int best = 0)
    {
        var l = VemkaLevel.GetLevelFromString(LevelFixture.Level(name));
        l.levelType = type;
        l.winStatus = status;
        l.winMoves = best;
        return l;
    }

    /// <summary>The record as the stores hold it now (read again from the files).</summary>
    protected static VemkaLevel Stored(string name)
    {
        return LevelDatabase.LoadVemkaLevel(name);
    }

    // ---- the level scene ----

    private protected sealed class LevelScene
    {
        public LevelFixture.Built b = null!;
        public WinMan win = null!;
        public GrandInputSystem input = null!;
        public GameObject worldMap = null!, myLevels = null!, editMode = null!;
        public LevelMan levelMan => b.levelMan;
        public MenuUI menu => b.menu;
    }

    /// <summary>The level scene with a win manager, an input hub and the levels and editor pages.</summary>
    private protected static LevelScene BuildLevelScene()
    {
        var s = new LevelScene { b = LevelFixture.Build() };
        s.input = new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();
        s.win = new GameObject("[WinMan]").AddComponent<WinMan>();
        s.worldMap = new GameObject("worldMap");
        s.myLevels = new GameObject("myLevels");
        s.editMode = new GameObject("editMode");
        s.menu.worldMap = s.worldMap;
        s.menu.myLevels = s.myLevels;
        s.menu.editMode = s.editMode;
        // The page controller woke before its pages were set; as scene data they would have been there.
        s.menu.lastActiveLevelsPage = s.worldMap;
        return s;
    }

    /// <summary>Stores a record and starts it in play mode, as a level card does.</summary>
    private protected static void StartStored(LevelScene s, VemkaLevel record)
    {
        LevelDatabase.SaveLevel(record.levelName, record, true);
        s.levelMan.LoadLevelPlayMode(record, record.levelName, record.creatorName);
    }

    /// <summary>The win manager holds the input or blocks the game (the menu pages block it on their own).</summary>
    private protected static bool IsHeld(LevelScene s)
    {
        int menuBlock = s.input.inputInhibitors.Contains(s.menu) ? 1 : 0;
        return s.input.inputInhibitors.Contains(s.win) || s.levelMan.gameBlockerCount > menuBlock;
    }
}
