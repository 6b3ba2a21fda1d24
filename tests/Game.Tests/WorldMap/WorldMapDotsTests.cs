/*
 * Checks the dots that lead from a level's button to the next level: hidden before a win, revealed
 * over time after the first one, and shown at once later or after a restart. The tests run on the
 * full game scene, which the constructor builds. DotsOf finds the component on a level's button,
 * and AllDots gathers the dot objects under its dotParents.
 */
namespace Game.Tests.WorldMapArea;

public class WorldMapDotsTests : WorldMapSceneTestBase
{
    public WorldMapDotsTests() => BuildGame();

    WorldMapDots DotsOf(string title) => LevelButton(Entry(title)).GetComponent<WorldMapDots>()!;

    static List<GameObject> AllDots(WorldMapDots d) => d.dotParents.SelectMany(p => p.GetChildren()).Select(t => t.gameObject).ToList();

    [Fact]
    public void The_dots_to_the_next_level_stay_hidden_until_the_first_win_then_appear_one_by_one_and_stay()
    {
        OpenMap();
        var dots = DotsOf("First Push");
        // Assert.All passes on an empty list, so this first makes sure that there are dot parents
        // to look under.
        Assert.NotEmpty(dots.dotParents);
        Assert.All(AllDots(dots), d => Assert.False(d.activeSelf));

        Click(LevelButton(Entry("First Push")));
        Click(Card.playButton!);
        PlayMoves(BuiltInLevelSet.Load().worlds[0].levels[0].solution);
        // Back on the map the reveal runs: some dots still hidden while it is under way.
        for (int i = 0; i < 600 && !Menu.worldMap!.activeSelf; i++) Frames(1);
        Assert.True(Menu.worldMap!.activeSelf, "the win did not lead back to the map");
        Assert.True(dots.isAnimating);
        Assert.Contains(AllDots(dots), d => !d.activeSelf);
        // The wait is the initial delay plus one step for each dot of a path, with 0.2 seconds to
        // spare.
        Seconds(dots.initDelay + dots.delayBetweenDot * WorldMapDotsScene.DotsPerPath + 0.2f);
        Assert.False(dots.isAnimating);
        Assert.All(AllDots(dots), d => Assert.True(d.activeSelf));
        // A level not won keeps its dots hidden.
        Assert.All(AllDots(DotsOf("Heavy Crate")), d => Assert.False(d.activeSelf));

        // Shown again later, a won level's dots are all there at once.
        var world = Map.worldMaps[0].gameObject;
        world.SetActive(false);
        world.SetActive(true);
        Assert.False(dots.isAnimating);
        Assert.All(AllDots(dots), d => Assert.True(d.activeSelf));
    }

    [Fact]
    public void After_a_restart_the_dots_of_a_level_won_before_show_on_the_map()
    {
        var won = Stored("First Push");
        won.winStatus = VemkaLevelWinStatus.Won;
        LevelDatabase.SaveLevel("First Push", won, true);
        // The win was written to the database alone, so the newly built scene has to take it from
        // there.
        BuildGame();
        OpenMap();
        Frames(2);
        Assert.Equal(VemkaLevelWinStatus.Won, Entry("First Push").level.winStatus);
        Assert.All(AllDots(DotsOf("First Push")), d => Assert.True(d.activeSelf));
        Assert.All(AllDots(DotsOf("Heavy Crate")), d => Assert.False(d.activeSelf));
    }

    [Fact]
    public void The_dots_listen_before_the_win_look_raises_its_first_win_and_stop_listening_when_hidden()
    {
        // In Unity a lower execution order runs first, so the dots have their listener in place
        // before the win look can raise OnFirstTimeWin.
        Assert.True(ExecutionOrderOf(typeof(WorldMapDots)) < ExecutionOrderOf(typeof(WorldMapLevelWinJuice)));
        OpenMap();
        var dots = DotsOf("First Push");
        var juice = LevelButton(Entry("First Push")).GetComponent<WorldMapLevelWinJuice>()!;
        // Only the win look's event starts a reveal here: the entry carries no first-win flag of its own.
        juice.OnFirstTimeWin.Invoke();
        Assert.True(dots.isAnimating);
        // Hiding the world must both stop the reveal under way and drop the listener, so the
        // second Invoke starts nothing.
        Map.worldMaps[0].gameObject.SetActive(false);
        Assert.False(dots.isAnimating);
        juice.OnFirstTimeWin.Invoke();
        Assert.False(dots.isAnimating);
    }

    static int ExecutionOrderOf(Type t) => ExecutionOrderAttribute.Of(t);
}
