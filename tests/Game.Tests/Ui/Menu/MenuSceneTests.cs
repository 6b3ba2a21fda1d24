/*
 * Drives the menu that BuiltMenuTestBase builds by moving and pressing the mouse, then checks
 * which page is active. ClickOn turns a name from _parts.buttons into a press and a release spread
 * over frames, and Showing names the one page that is up. ClickOn refuses a button that is not on
 * screen, so a test must first reach the page that holds it, by clicks or by Menu.SetPage. Where a
 * way back leads can depend on the page shown before, so the order of these steps matters.
 */
using Game.Tests.Levels;

namespace Game.Tests.Menus;

/// <summary>The built menu pages, driven through real mouse clicks on their buttons.</summary>
public class MenuSceneTests : BuiltMenuTestBase
{
    /// <summary>
    /// Position, press and release each get their own frame, so the pointer is already over the
    /// button when it goes down and the release arrives as a separate change.
    /// </summary>
    void ClickOn(string button)
    {
        var b = _parts.buttons[button];
        Assert.True(b.gameObject.activeInHierarchy, button + " is not on screen");
        // Laid out as the host does before it draws, so buttons in layout groups stand where the player sees them.
        Canvas.ForceUpdateCanvases();
        var at = b.rectTransform.screenRect.center;
        Input.SetMousePosition(at);
        Frame();
        Input.SetMouseButton(0, true);
        Frame();
        Input.SetMouseButton(0, false);
        Frame();
    }

    /// <summary>
    /// Single throws when no listed page or more than one is active, so each call also checks that
    /// exactly one page shows. The names must match MenuUI's public fields, as they are looked up
    /// by reflection.
    /// </summary>
    string Showing() => new[] { "playMode", "startMenu", "mainMenu", "pauseMenu", "options", "worldMap", "myLevels", "editMode", "editorPlayMode", "tweetAutoRecordMode" }
        .Single(n => typeof(MenuUI).GetField(n)!.GetValue(Menu) is GameObject { activeSelf: true });

    [Fact]
    public void The_game_starts_on_the_start_page_and_every_page_can_be_reached_and_left()
    {
        Assert.Same(Menu, MenuUI.instance);
        Assert.Equal("startMenu", Showing());
        ClickOn("Start");
        Assert.Equal("mainMenu", Showing());
        // Play opens the world map; the map and the player's levels bring their own ways back (WorldMapScene).
        foreach (var (button, page) in new[] { ("Play", "worldMap"), ("My Levels", "myLevels") })
        {
            ClickOn(button);
            Assert.Equal(page, Showing());
            // The next button in the list sits on the main menu, which the page just opened has
            // hidden.
            Menu.SetPage(Menu.mainMenu);
        }
        ClickOn("Level Editor");
        Assert.Equal("editMode", Showing());
        Menu.SetPage(Menu.mainMenu);
        ClickOn("Main Options");
        Assert.Equal("options", Showing());
        ClickOn("Options Back");
        Assert.Equal("mainMenu", Showing());
        // The page shown before is mainMenu, yet this Back button must land on editMode, so it
        // does not follow the page history.
        Menu.SetPage(Menu.editorPlayMode);
        ClickOn("editorPlayMode Back");
        Assert.Equal("editMode", Showing());
        // Opened from editMode, which is never remembered as a page to go back to, so GoBack ends
        // on the play page.
        Menu.SetPage(Menu.tweetAutoRecordMode);
        Menu.GoBack();
        Assert.Equal("playMode", Showing());
    }

    [Fact]
    public void A_started_level_plays_and_pause_leads_to_resume_options_and_give_up()
    {
        Menu.SetPage(Menu.mainMenu);
        // No SetPage follows: loading the level must itself leave the main menu, open the play
        // page and end the pause.
        _level.levelMan.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(LevelDatabase.GetDefaultLevel()), "", "");
        Assert.Equal("playMode", Showing());
        Assert.Equal(LevelDatabase.DefaultLevelTitle, _level.levelMan.curLevelName);
        Assert.Contains(_level.robots.spawnedRobots, r => r.IsAlive());
        Assert.False(LevelMan.isGamePaused);

        ClickOn("Pause");
        Assert.Equal("pauseMenu", Showing());
        Assert.True(LevelMan.isGamePaused);
        // Options were opened from the pause page this time, so the same Back button must return
        // there and not to the main menu.
        ClickOn("Pause Options");
        ClickOn("Options Back");
        Assert.Equal("pauseMenu", Showing());
        ClickOn("Resume");
        Assert.Equal("playMode", Showing());

        int giveUps = 0;
        LevelMan.OnUserGiveUpLevel += _ => giveUps++;
        ClickOn("Pause");
        ClickOn("Give Up");
        Assert.Equal(1, giveUps);
        Assert.Equal("worldMap", Showing());
    }

    [Fact]
    public void The_play_page_shows_undo_and_reset_and_the_options_swap_them()
    {
        Menu.SetPage(Menu.playMode);
        var undo = _parts.buttons["playMode Undo"];
        var swappedUndo = _parts.buttons["playMode swapped Undo"];
        Assert.True(undo.gameObject.activeInHierarchy);
        Assert.False(swappedUndo.gameObject.activeInHierarchy);
        Assert.True(undo.rectTransform.screenRect.center.x < _parts.buttons["playMode Reset"].rectTransform.screenRect.center.x);

        Menu.SetPage(Menu.options);
        // The toggle is not among the named buttons, so ClickOn's steps are repeated by hand on
        // its rectangle.
        var toggle = Scene.active!.FindObjectOfType<MenuUndoResetSwapper>()!.toggle!;
        Canvas.ForceUpdateCanvases();
        Input.SetMousePosition(toggle.rectTransform.screenRect.center);
        Frame();
        Input.SetMouseButton(0, true); Frame();
        Input.SetMouseButton(0, false); Frame();
        Assert.True(toggle.isOn);
        Menu.SetPage(Menu.playMode);
        Assert.False(undo.gameObject.activeInHierarchy);
        Assert.True(swappedUndo.gameObject.activeInHierarchy);
        Assert.True(swappedUndo.rectTransform.screenRect.center.x > _parts.buttons["playMode swapped Reset"].rectTransform.screenRect.center.x);
    }

    [Fact]
    public void Reset_progress_asks_through_the_dialog_on_top_and_no_keeps_everything()
    {
        Menu.SetPage(Menu.options);
        ClickOn("Reset Progress");
        Assert.True(_parts.dialog.isShown);
        Assert.Contains("your own", _parts.dialog.questionText!.text);
        // The dialog becomes the page manager's active page, while MenuUI's own page stays options
        // throughout.
        Assert.Same(_parts.dialog.gameObject.GetComponent<UISelectedOnSceneObjectEnable>(), _parts.pageManager.activePage);
        ClickOn("Dialog No");
        Assert.False(_parts.dialog.isShown);
        Assert.Equal("options", Showing());
    }

    [Fact]
    public void Toasts_appear_on_the_canvas_and_go_after_their_time()
    {
        _parts.toasts.Message("Level saved", 2f);
        _parts.toasts.Message("Copied", 2f);
        Frame();
        var shown = _parts.toasts.spawnedFeedbacks.Select(f => f.spawned.GetComponentInChildren<Text>()!).ToList();
        Assert.Equal(new[] { "Level saved", "Copied" }, shown.Select(t => t.text));
        Assert.All(shown, t => Assert.True(t.gameObject.activeInHierarchy));
        // 2.1 / (1/64) is 134.4, cut to 134 frames or about 2.094 seconds, which is past the 2
        // seconds given to both toasts.
        Frame((int)(2.1f / Dt));
        Assert.Empty(_parts.toasts.spawnedFeedbacks);
    }
}
