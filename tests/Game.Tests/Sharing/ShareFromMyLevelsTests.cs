using Game.Tests.WorldMapArea;

namespace Game.Tests.Sharing;

/// <summary>The level browser's details card shares its level through the share panel.</summary>
[Collection(RealTime.Name)]
public class ShareFromMyLevelsTests : WorldMapSceneTestBase
{
    public ShareFromMyLevelsTests() => BuildGame();

    [Fact]
    public void The_details_card_share_button_opens_the_panel_on_its_level_and_the_panel_goes_with_the_page()
    {
        var own = VemkaLevel.GetLevelFromString("#VemkaRobots Mine\nby Ada\n" + Game.Tests.Levels.LevelFixture.Grid);
        own.levelType = VemkaLevelType.UserMade;
        LevelDatabase.SaveLevel("Mine", own, true);
        Menu.SetPage(Menu.myLevels);
        Frames(2);
        var cell = game.myLevels.levels.spawnedButtons.Single(c => c.level.levelName == "Mine");
        Click(cell.GetComponent<MenuMyLevelsDetailsCallerButton>()!.button!);
        var details = game.myLevels.detailsCard.card;
        var panel = game.share.menu;
        Assert.False(panel.gameObject.activeSelf);

        Click(game.myLevels.levels.shareButton!);
        Frames(1);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(own.GetLevelString(false), panel.shareText!.text);
        Assert.True(panel.tweetable);
        Assert.False(details.levelDisplay!.gameObject.activeSelf);
        Assert.True(game.share.cardRecorder.filmingCard);

        panel.OnShareCloseClick();
        Frames(1);
        Assert.True(details.levelDisplay.gameObject.activeSelf);

        // Open again and leave the page: the panel does not stay over the next one, nor hide the card's preview after.
        Click(game.myLevels.levels.shareButton!);
        Menu.SetPage(Menu.mainMenu);
        Frames(1);
        Assert.False(panel.gameObject.activeSelf);
        Menu.SetPage(Menu.myLevels);
        Frames(2);
        if (!details.gameObject.activeSelf)
            Click(game.myLevels.levels.spawnedButtons.Single(c => c.level.levelName == "Mine").GetComponent<MenuMyLevelsDetailsCallerButton>()!.button!);
        Frames(1);
        Assert.True(details.levelDisplay.gameObject.activeSelf);

        // Closed while Record GIF films the level on its own page: the preview is back when the page is.
        Click(game.myLevels.levels.shareButton!);
        Click(game.share.controls.record);
        Assert.True(Menu.tweetAutoRecordMode!.activeSelf);
        panel.OnShareCloseClick();
        for (int i = 0; i < 20 * 60 && Menu.tweetAutoRecordMode.activeSelf; i++) Frames(1);
        Frames(1);
        Assert.True(Menu.myLevels!.activeSelf);
        Assert.True(details.levelDisplay.gameObject.activeSelf);
    }
}
