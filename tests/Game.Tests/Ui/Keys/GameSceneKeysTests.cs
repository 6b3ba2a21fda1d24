/*
 * Plays the game's scene with simulated keys and reads back the shown page, the main cell and the
 * undo counter, so the key bridges are tested together with the pages they are wired to.
 */
using Game.Tests.SceneSetup;

namespace Game.Tests.Keys;

/// <summary>The key bridges in the game's own scene, played from its start page with the keyboard.</summary>
public class GameSceneKeysTests : GameSceneTestBase
{
    [Fact]
    public void Escape_pauses_and_resumes_play_and_holding_z_undoes_the_moves()
    {
        PlayDefaultLevel();
        Assert.Equal("playMode", ShownPage());
        var start = MainCell();
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Assert.NotEqual(start, MainCell());

        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Tap(KeyCode.Escape);
        Assert.Equal("playMode", ShownPage());
        // The second round meets pages that were already shown and hidden once, where one Escape
        // could both open and close the pause menu.
        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Tap(KeyCode.Escape);
        Assert.Equal("playMode", ShownPage());

        Input.SetKeyState(KeyCode.Z, true);
        Frames(60);
        Input.SetKeyState(KeyCode.Z, false);
        Settle();
        Assert.Equal(start, MainCell());
        Assert.Equal(0, UndoMan.instance!.stepCounter);
        Assert.Empty(Problems);
    }
}
