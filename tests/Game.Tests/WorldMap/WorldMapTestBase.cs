/*
 * Builds a small world map for tests and offers the steps they take around it. Build makes the
 * object tree and returns a Map, through which a test reaches the manager, the worlds and their
 * entries. Store and Stored write and read level records by name, apart from the records Build
 * hangs on the entries. RaiseWin stands in for a level being won, and Frames or Seconds then step
 * the engine so that the components can respond.
 */
using System.Reflection;
using Game.Tests.Levels;
using Game.Tests.Shared;

namespace Game.Tests.WorldMapArea;

/// <summary>
/// A world map built under one manager object: worlds as children, entries (each with lock visuals on a child)
/// under their world, records in a private store. Wins are announced by raising the win event directly.
/// </summary>
public abstract class WorldMapTestBase : FreshStateTestBase
{
    protected WorldMapTestBase()
    {
    }

    protected override void ResetAfterScene()
    {
    }

    protected sealed class Map
    {
        public GameObject root = null!;
        public WorldMapManager man = null!;
        public UnlockableSystemManager unlocks = null!;
        public List<WorldMap> worlds = new();
        /// <summary>
        /// Indexed by world, then by entry, in the order of worlds. Each inner list is separate
        /// from the array in WorldMap.levels, so adding to it does not change the world.
        /// </summary>
        public List<List<WorldMapLevelComponent>> entries = new();
        public WorldMapLevelComponent this[int world, int entry] => entries[world][entry];
    }

    protected static VemkaLevel Record(string name, VemkaLevelWinStatus status = VemkaLevelWinStatus.LockedLevel, int best = 0,
        string creator = "Tester", string grid = LevelFixture.Grid)
    {
        var l = VemkaLevel.GetLevelFromString("#VemkaRobots " + name + "\nby " + creator + "\n" + grid);
        l.levelType = VemkaLevelType.Dev;
        l.winStatus = status;
        l.winMoves = best;
        return l;
    }

    /// <summary>World sizes, e.g. (3, 2); a negative size makes a secret world. Entries are named "W{w}E{e}".</summary>
    protected static Map Build(int[] worldSizes, bool withCopy = false, Action<WorldMapLevelComponent>? setUp = null)
    {
        var m = new Map { root = new GameObject("[WorldMapManager]") };
        // Inactive while the tree is put together, so that components wake at SetActive(true)
        // below, with worlds, entries, locks and the changes made by setUp already in place.
        m.root.SetActive(false);
        m.man = m.root.AddComponent<WorldMapManager>();
        m.unlocks = m.root.AddComponent<UnlockableSystemManager>();
        if (withCopy) m.root.AddComponent<WorldMapInitLevels>();
        for (int w = 0; w < worldSizes.Length; w++)
        {
            var worldGo = new GameObject("World " + w);
            worldGo.transform.SetParent(m.root.transform, false);
            var world = worldGo.AddComponent<WorldMap>();
            // Sizes 3 and -2 give world 0 with three entries and a secret world 1 with W1E0 and
            // W1E1; a size of 0 gives an ordinary world without entries.
            world.secretWorld = worldSizes[w] < 0;
            var list = new List<WorldMapLevelComponent>();
            for (int e = 0; e < Math.Abs(worldSizes[w]); e++)
            {
                var entryGo = new GameObject($"W{w}E{e}");
                entryGo.transform.SetParent(worldGo.transform, false);
                var entry = entryGo.AddComponent<WorldMapLevelComponent>();
                entry.level = Record($"W{w}E{e}");
                entry.zoboMoves = 10;
                var lockGo = new GameObject("lock");
                lockGo.transform.SetParent(entryGo.transform, false);
                lockGo.AddComponent<UnlockableComponent>();
                setUp?.Invoke(entry);
                list.Add(entry);
            }
            world.levels = list.ToArray();
            m.worlds.Add(world);
            m.entries.Add(list);
        }
        m.root.SetActive(true);
        return m;
    }

    protected static void Store(string name, VemkaLevelWinStatus status, int best = 0) =>
        LevelDatabase.SaveLevel(name, Record(name, status, best), true);

    protected static VemkaLevel Stored(string name) => LevelDatabase.LoadVemkaLevel(name);

    protected static void RaiseWin(VemkaLevel level, bool isEditor = false)
    {
        Game.Tests.Shared.StaticEvents.Raise(typeof(WinMan), nameof(WinMan.OnWinne), new WinMan.WinEventArgs(level, isEditor));
    }

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) EngineLoop.Frame(1f / 60f);
    }

    /// <summary>
    /// One frame more than the span needs, so that rounding in the summed frame times does not
    /// leave it just short: 0.5 s gives 30 + 1 = 31 frames.
    /// </summary>
    protected static void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds * 60f) + 1);

    protected IEnumerable<string> Infos => logs.Where(l => l.level == LogLevel.Info).Select(l => l.message);
}
