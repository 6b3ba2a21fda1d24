namespace Game.Tests.SceneSetup;

/// <summary>The game scene reports play where the player meets it: the main menu's paste-and-play and new-level buttons.</summary>
public class AnalyticsPlacementTests : GameSceneTestBase
{
    [Fact]
    public void The_main_menus_paste_and_play_and_new_level_buttons_are_reported()
    {
        StartGameScene();
        var listener = Scene.active!.FindObjectOfType<AnalPasteNPlay>()!;
        Assert.Equal(OnlineServicesScene.PasteAndPlayButton, listener.pasteNPlay!.name);
        Assert.Equal(OnlineServicesScene.RemixButton, listener.mainMenuRemix!.name);
        Assert.NotNull(Scene.active!.FindObjectOfType<AnalLevels>());
        Assert.NotNull(Scene.active!.FindObjectOfType<AnalLevelEditor>());
    }
}
