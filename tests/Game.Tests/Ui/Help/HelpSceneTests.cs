using Game.Tests.SceneSetup;

namespace Game.Tests.Help;

/// <summary>The game scene carries the help switch, which the help key flips and stores, and the screen saver.</summary>
public class HelpSceneTests : GameSceneTestBase
{
    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();

    }

    [Fact]
    public void The_help_key_in_the_game_scene_flips_and_stores_the_help_setting()
    {
        StartGameScene();
        Assert.NotNull(HelpUITextManager.instance);
        Assert.NotNull(Scene.active!.FindObjectOfType<ScreenSaver>());
        Assert.True(HelpUITextManager.showHelpSetting);

        Input.SetKeyState(KeyCode.F1, true);
        EngineLoop.Frame(1f / 60);
        Input.SetKeyState(KeyCode.F1, false);
        EngineLoop.Frame(1f / 60);
        Assert.False(HelpUITextManager.showHelpSetting);
        Assert.Equal(0, Preferences.GetInt(HelpUITextManager.PrefKey, -1));
        Assert.Empty(Problems);
    }
}
