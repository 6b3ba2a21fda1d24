/*
 * Checks that the robot registry drops entries for robots destroyed without its help. One test
 * destroys and respawns a main robot many times and compares list sizes; the other clears an
 * unrelated tilemap and looks at which entries are left.
 */
namespace Game.Tests.Kinds;

/// <summary>The robot registry forgets robots that are gone, so its list does not grow over a run.</summary>
public class RobotRegistryPruneTests : EngineTest
{
    KindLevel? _l;

    public RobotRegistryPruneTests()
    {
        Log.toConsole = false;
    }

    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    [Fact]
    public void Robots_destroyed_one_by_one_and_spawned_anew_do_not_pile_up()
    {
        _l = KindLevel.Load("11111 13071 11111");
        var registry = _l.area.robotManager;
        int start = registry.spawnedRobots.Count;
        var map = _l.area.tilemap;
        for (int i = 0; i < 30; i++)
        {
            // As the editor does: a robot deleted by itself, another placed.
            var main = registry.spawnedRobots.First(r => r.IsAlive() && r.botType == RobotType.BotType.MainBot);
            // Read before the robot is destroyed. Taking off half a cell in x and y turns the
            // robot's centre into the cell corner.
            var at = main.transform.position - new Vector3(0.5f, 0.5f, 0);
            EngineObject.Destroy(main.gameObject);
            _l.Frame();
            Assert.NotNull(registry.SpawnRobot("3", at, map));
        }
        // With dead entries left in the list, the count would be 30 higher than at the start.
        Assert.Equal(start, registry.spawnedRobots.Count);
        Assert.All(registry.spawnedRobots, r => Assert.True(r.IsAlive()));
    }

    [Fact]
    public void Clearing_a_tilemap_also_forgets_robots_gone_elsewhere()
    {
        _l = KindLevel.Load("11111 13071 11111");
        var registry = _l.area.robotManager;
        var stray = registry.spawnedRobots.First(r => r.botType == RobotType.BotType.WinTarget);
        EngineObject.Destroy(stray.gameObject);
        _l.Frame();
        var other = new GameObject("Other").AddComponent<Tilemap>();
        // No robot belongs to this new tilemap, so the call has none of its own to remove. The
        // destroyed win target must go all the same, while the living main on the level's tilemap
        // stays.
        registry.ClearRobots(other);
        Assert.DoesNotContain(stray, registry.spawnedRobots);
        Assert.Contains(registry.spawnedRobots, r => r.botType == RobotType.BotType.MainBot);
    }
}
