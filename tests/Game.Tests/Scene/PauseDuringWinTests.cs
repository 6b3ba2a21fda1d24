namespace Game.Tests.SceneSetup;

/// <summary>A pause opened while the win cheers stays open; the win goes on to the levels once the player is back.</summary>
public class PauseDuringWinTests : GameSceneTestBase
{
    const string NextToTarget = "#VemkaRobots One Step\nby Tester\n111111111111111111\n111111111111111111\n" +
        "110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110370000000000011\n111111111111111111\n111111111111111111";

    // Before the mend the world map replaced the pause page when the win delay ran out.
    [Fact]
    public void The_win_waits_for_the_pause_to_be_left_before_it_moves_on()
    {
        bool won = false;
        WinMan.OnInstaWinEvent += _ => won = true;
        PlayDefaultLevel();
        var level = VemkaLevel.GetLevelFromString(NextToTarget);
        LevelMan.instance!.LoadLevelPlayMode(level, level.levelName, level.creatorName);
        Frames(2);
        Settle();
        Input.SetKeyState(KeyCode.RightArrow, true);
        Frames(1);
        Input.SetKeyState(KeyCode.RightArrow, false);
        for (int i = 0; i < 60 && !won; i++) Frames(1);
        Assert.True(won);

        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Frames(240);
        Assert.Equal("pauseMenu", ShownPage());

        Tap(KeyCode.Escape);
        Frames(30);
        Assert.NotEqual("pauseMenu", ShownPage());
        Assert.NotEqual("playMode", ShownPage());
        Assert.Empty(Problems);
    }
}
