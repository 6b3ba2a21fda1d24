/*
 * Loads a level in which three moves right shift the robot from column 3 to column 6, then presses
 * R for one frame in each of five situations. The menu pages are bare objects, switched on or off
 * to stand for the page on show. A spare component holds the pause or the keyboard, and both holds
 * are released in a finally block, since the keyboard hold is static. The robots' row and the move
 * count then tell whether the level was reset.
 */
namespace Game.Tests.Undo;

/// <summary>The reset key acts only on the play pages, while the game runs and the keyboard is free.</summary>
public class UndoInputTests : EngineTest
{
    const string Wall = "111111111111111111", Open = "110000000000000011";
    const string Start = "110300000000000711";
    const string LevelText = "#VemkaRobots Reset\nby Tester\n" + Wall + "\n" + Wall + "\n" + Open + "\n" + Open + "\n" + Open + "\n" +
                        Open + "\n" + Open + "\n" + Start + "\n" + Wall + "\n" + Wall;

    public UndoInputTests()
    {
        Log.toConsole = false;
    }

    [Theory]
    [InlineData("play page", true)]
    [InlineData("editor play page", true)]
    [InlineData("menu page", false)]
    [InlineData("game paused", false)]
    [InlineData("typing in a text field", false)]
    public void The_reset_key_resets_the_level_only_in_play(string situation, bool resets)
    {
        using var replay = LevelReplay.Load(LevelText, out var error)!;
        Assert.True(replay != null, error);
        var menuGo = new GameObject("[MenuUI]");
        // Kept inactive while the fields are filled, so the menu wakes with its pages already set.
        menuGo.SetActive(false);
        var menu = menuGo.AddComponent<MenuUI>();
        menu.setPageOnEnable = false;
        menu.playMode = new GameObject("playMode");
        menu.editorPlayMode = new GameObject("editorPlayMode");
        menu.mainMenu = new GameObject("mainMenu");
        menuGo.SetActive(true);
        menuGo.AddComponent<UndoInput>();

        menu.playMode.SetActive(situation is "play page" or "game paused" or "typing in a text field");
        menu.editorPlayMode.SetActive(situation == "editor play page");
        menu.mainMenu.SetActive(situation == "menu page");
        Assert.True(replay.Play("RRR"), replay.error);

        // This second UndoInput only names the owner of the hold; it is disabled so that it does
        // not answer the key itself.
        var holder = new GameObject("holder").AddComponent<UndoInput>();
        holder.enabled = false;
        if (situation == "game paused") replay.area.levelMan.AddGameBlocker(holder);
        if (situation == "typing in a text field") KeymapInputMan.InhibitKeyboardInput(holder);
        try
        {
            Input.SetKeyState(KeyCode.R, true);
            EngineLoop.Frame(LevelReplay.DefaultFrameDelta);
            Input.SetKeyState(KeyCode.R, false);
        }
        finally
        {
            KeymapInputMan.UninhibitKeyboardInput(holder);
            replay.area.levelMan.RemoveGameBlocker(holder);
        }
        Assert.True(replay.Settle(), replay.error);

        string row = replay.Snapshot().Split('\n')[7];
        // A single undo would leave the robot at column 5 with a count of 2, so the start row and
        // 0 show a full reset.
        Assert.Equal(resets ? Start : "110000300000000711", row);
        Assert.Equal(resets ? 0 : 3, replay.area.undo.stepCounter);
    }
}
