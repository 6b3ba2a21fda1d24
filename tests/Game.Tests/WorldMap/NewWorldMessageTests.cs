/*
 * Checks that unlocking a later world's first level brings up a message naming that world, once,
 * when the player pages to it.
 */
namespace Game.Tests.WorldMapArea;

public class NewWorldMessageTests : WorldMapSceneTestBase
{
    public NewWorldMessageTests() => BuildGame();

    [Fact]
    public void A_later_worlds_first_unlock_names_that_world_and_cancel_closes_only_the_message()
    {
        var message = game.worldMap.newWorldMessage!;
        OpenMap();
        var second = Map.worldMaps[1];
        second.levels[0].unlockableComponent!.Unlock();
        // Unlocking alone shows nothing, because the first world is still on screen.
        Assert.False(message.activeSelf);

        Click(Named("World Map Next"));
        Assert.True(second.gameObject.activeSelf);
        Assert.True(message.activeSelf, "the new world was not announced");
        Assert.Contains(second.name, message.GetComponentInChildren<Text>(true)!.text);
        Assert.StartsWith(NewWorldMessageScene.Heading, message.GetComponentInChildren<Text>(true)!.text);

        Tap(KeyCode.Escape);
        Assert.False(message.activeSelf);
        // Escape is used up by the message; the map page beneath stays open.
        Assert.Equal("worldMap", ShownPage());

        // Shown again, the world does not announce itself twice.
        Click(Named("World Map Previous"));
        Click(Named("World Map Next"));
        Assert.False(message.activeSelf);
    }
}
