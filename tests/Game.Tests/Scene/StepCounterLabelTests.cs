
namespace Game.Tests.SceneSetup;

/// <summary>The play page's move count label across a give-up and a new start of play.</summary>
public class StepCounterLabelTests : GameSceneTestBase
{
    static string Label() => MenuUI.instance!.playMode!.GetComponentInChildren<StepCounterViewer>()!.text!.text;

    [Fact]
    public void A_reset_and_a_new_start_of_play_show_no_moves_with_the_label_instead_of_the_last_count()
    {
        PlayDefaultLevel();
        Assert.Equal("Moves: 0", Label());
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Assert.Equal("Moves: 2", Label());
        Tap(KeyCode.R);
        Settle();
        Assert.Equal("Moves: 0", Label());
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);

        // Pause, Give Up (to the world map), then the level again.
        Tap(KeyCode.Escape);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.Return);
        Assert.Equal("worldMap", ShownPage());
        LevelMan.instance!.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel()), "", "");
        Settle();
        Assert.Equal("playMode", ShownPage());
        Assert.Equal(0, UndoMan.instance!.stepCounter);
        Assert.Equal("Moves: 0", Label());
        Assert.Empty(Problems);
    }
}
