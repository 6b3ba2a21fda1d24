/*
 * Plays the world map in the whole game scene, largely through real clicks and key taps: opening
 * and winning levels, turning pages, resetting progress and entering cheats. The constructor
 * builds the scene, and as xUnit makes a new instance for every test, each one starts with its
 * own. A typical test calls OpenMap, which goes through the main menu, opens a card with a level
 * button and perhaps plays the level's solution. Results are read from the scene's objects, from
 * the log through Infos and from the database through Stored, so a change in memory that was not
 * saved shows up.
 */
namespace Game.Tests.WorldMapArea;

public class WorldMapSceneTests : WorldMapSceneTestBase
{
    public WorldMapSceneTests() => BuildGame();

    [Fact]
    public void The_par_everywhere_notice_takes_the_keys_and_a_confirm_key_puts_it_away()
    {
        OpenMap();
        // OpenMap clicked with the mouse, so the last input source is set back to the keyboard, as
        // for a player who uses keys.
        KeymapInputMan.instance!.lastInputSource = KeymapInputMan.InputSource.Keyboard;
        var notice = Map.zoboScoreNotifaction!;
        notice.SetActive(true);
        Frames(3);
        var ok = notice.GetComponentInChildren<Button>()!.gameObject;
        // Kept to prove that the confirm key reaches the notice alone and neither opens nor closes
        // the card behind it.
        bool cardShown = Card.gameObject.activeInHierarchy;
        Assert.Same(ok, EventSystem.current!.currentSelectedGameObject);
        // An arrow key must not move the focus out of the notice to the map behind it.
        Tap(KeyCode.RightArrow);
        Assert.Same(ok, EventSystem.current!.currentSelectedGameObject);
        Tap(KeyCode.Return);
        Assert.False(notice.activeSelf);
        Assert.Equal(cardShown, Card.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Turning_to_the_last_page_by_keys_hands_the_focus_to_the_other_page_button()
    {
        OpenMap();
        var next = Named("World Map Next").gameObject;
        EventSystem.current!.SetSelectedGameObject(next);
        // Starting on page 0, one press for each further page reaches the last one, and the focus
        // must still be on Next before every press.
        for (int i = 1; i < Map.worldMaps.Count; i++)
        {
            Assert.Same(next, EventSystem.current!.currentSelectedGameObject);
            Tap(KeyCode.Return);
            Frames(2);
        }
        Assert.Equal(Map.worldMaps.Count - 1, Map.GetActivePage());
        // On the last page Next is hidden. The focus must then pass to Previous, or a player using
        // keys would be left with nothing selected on the page.
        Assert.False(next.activeInHierarchy);
        Assert.Same(Named("World Map Previous").gameObject, EventSystem.current!.currentSelectedGameObject);
    }

    [Fact]
    public void One_start_on_empty_data_stores_every_shipped_level_with_its_status()
    {
        // The constructor has already started the game once on empty folders, so the database can
        // be read straight away.
        foreach (var level in BuiltInLevelSet.Load().AllLevels)
        {
            Assert.True(LevelDatabase.HasLevelWithName(level.title), level.title + " is not stored");
            var stored = Stored(level.title);
            Assert.Equal(level.unlockedByDefault ? VemkaLevelWinStatus.Unlocked : VemkaLevelWinStatus.LockedLevel, stored.winStatus);
            Assert.Equal(VemkaLevelType.Dev, stored.levelType);
        }
    }

    [Fact]
    public void One_shipped_level_is_the_review_milestone_and_its_map_entry_carries_it()
    {
        // The achievement name ties the shipped data to the code: exactly one level must carry it,
        // and that level's entry must hold it in steamAchieve_name.
        var milestones = BuiltInLevelSet.Load().AllLevels.Where(l => l.achievement == WorldMapLevelComponent.ReviewPromptAchievement).ToList();
        var level = Assert.Single(milestones);
        Assert.Equal(WorldMapLevelComponent.ReviewPromptAchievement, Entry(level.title).steamAchieve_name);
    }

    [Fact]
    public void Play_opens_the_map_and_a_level_button_opens_the_card_with_the_level_and_its_live_preview()
    {
        OpenMap();
        var first = Entry("First Push");
        Assert.True(Map.worldMaps[0].gameObject.activeSelf);
        Click(LevelButton(first));
        Assert.True(Card.gameObject.activeSelf);
        Assert.Equal("First Push", Card.levelName!.text);
        Assert.Equal("by VemkaRobots", Card.creatorName!.text);
        Assert.Equal("13", Card.zoboMovesText!.text);
        Assert.Same(first, Map.lastPlayedLevel);
        Seconds(1.5f);
        var preview = game.worldMap.card.previewTilemap;
        Assert.True(preview.tileCount > 50, "the preview holds no walls");
        // The manager's list is filtered down to living robots on the preview tilemap, so a robot
        // elsewhere cannot satisfy the check.
        var robots = game.area.robotManager.spawnedRobots.Where(r => r.IsAlive() && r.tilemap == preview).ToList();
        Assert.Contains(robots, r => r.botType == RobotType.BotType.MainBot && r.IsPreview);
        Assert.True(game.worldMap.card.previewCamera.enabled);

        // A locked level closes the card and keeps its level.
        Click(LevelButton(Entry("Assembly Line"))); // a locked level the card does not cover
        Assert.False(Card.gameObject.activeSelf);
        Assert.Equal("First Push", Card.level.levelName);
        Assert.False(game.worldMap.card.previewCamera.enabled);
    }

    [Fact]
    public void A_win_goes_back_to_the_map_with_the_win_mark_and_the_next_level_unlocked_fresh()
    {
        OpenMap();
        Click(LevelButton(Entry("First Push")));
        Click(Card.playButton!);
        Assert.True(Menu.playMode!.activeSelf);
        Assert.Equal("First Push", game.area.levelMan.curLevelName);
        // The solution is that of the first level in the first world, First Push. Its 13 moves
        // equal the par of 13, which is why both win flags are expected below.
        PlayMoves(BuiltInLevelSet.Load().worlds[0].levels[0].solution);
        // The time covers the way back to the map and the unlock animation that plays once the map
        // is shown.
        Seconds(3f);

        Assert.True(Menu.worldMap!.activeSelf, "the win did not lead back to the map");
        Assert.Equal((VemkaLevelWinStatus.Won, 13), (Stored("First Push").winStatus, Stored("First Push").winMoves));
        var next = Entry("Heavy Crate");
        Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored("Heavy Crate").winStatus);
        Assert.False(next.locked);
        Assert.False(next.unlockableComponent!.freshlyUnlocked); // played when shown again
        Assert.Contains("Unlocked! (UnlockFunk)", Infos);
        var winLook = LevelButton(Entry("First Push")).GetComponent<Animator>()!;
        Assert.True(winLook.GetBool("IsWin") && winLook.GetBool("IsWinZobo"));
        Assert.Same(Entry("First Push"), Map.lastWonLevel);
        // The focus pages' last-played link reaches the real button.
        Assert.Same(LevelButton(Entry("First Push")), WorldMapFocusLink.LastWonLevelButton());
    }

    [Fact]
    public void Cancel_closes_the_card_then_leaves_the_map_and_leaves_the_players_levels_for_the_main_menu()
    {
        OpenMap();
        Click(LevelButton(Entry("First Push")));
        // The first Escape closes just the card and the page stays; the second, with no card open,
        // leaves the map.
        Tap(KeyCode.Escape);
        Assert.Equal("worldMap", ShownPage());
        Assert.False(Card.gameObject.activeSelf);
        Tap(KeyCode.Escape);
        Assert.Equal("mainMenu", ShownPage());
        Menu.SetPage(Menu.myLevels);
        Frames(2);
        Tap(KeyCode.Escape);
        Assert.Equal("mainMenu", ShownPage());
    }

    [Fact]
    public void Once_par_stands_on_every_level_a_win_shows_the_celebration_on_the_map()
    {
        foreach (var entry in game.worldMap.entries)
        {
            var won = Stored(entry.level.levelName);
            (won.winStatus, won.winMoves) = (VemkaLevelWinStatus.Won, entry.zoboMoves);
            LevelDatabase.SaveLevel(entry.level.levelName, won, true);
            // The entry works from its own record in memory, so it is given the won record as well
            // as the database.
            entry.level = won;
        }
        var first = Entry("First Push");
        first.level.winMoves = first.zoboMoves + 1; // one level not yet within par
        OpenMap();
        Click(LevelButton(first));
        Click(Card.playButton!);
        // The solution wins in 13 moves, which brings the last count from 14 down to the par of
        // 13, so par now stands on every level.
        PlayMoves(BuiltInLevelSet.Load().worlds[0].levels[0].solution);
        Seconds(3f);
        Assert.Equal("worldMap", ShownPage());
        Assert.Contains("All zobo scores reached!", Infos);
        Assert.True(Map.zoboScoreNotifaction!.activeInHierarchy);
        Menu.SetPage(Menu.mainMenu);
        Frames(2);
        // This reads activeSelf because activeInHierarchy would also be false if just a parent
        // were hidden.
        Assert.False(Map.zoboScoreNotifaction.activeSelf);
    }

    [Theory]
    [InlineData(VemkaLevelWinStatus.Won, 7, "7", true, true)]
    [InlineData(VemkaLevelWinStatus.Won, 14, "14", true, false)]
    [InlineData(VemkaLevelWinStatus.Unlocked, 12, "0", false, false)] // a relocked level keeps its count, shows none
    [InlineData(VemkaLevelWinStatus.Won, 0, "0", true, false)]
    public void The_card_shows_best_moves_the_win_mark_and_par_reached_only_for_a_counted_win_within_par(VemkaLevelWinStatus status, int best,
        string shown, bool winMark, bool parReached)
    {
        OpenMap();
        var entry = Entry("First Push"); // par 13
        var level = entry.level;
        (level.winStatus, level.winMoves) = (status, best);
        // The card is opened directly instead of by a click, so SetLevel gets exactly the status
        // and count of the case.
        Card.gameObject.SetActive(true);
        Card.SetLevel(level, "");
        // A win in 7 is within the par of 13 and a win in 14 is not. A won level with a count of 0
        // keeps its win mark but does not reach par, and a level not won shows neither its count
        // nor a mark.
        Assert.Equal((shown, winMark, parReached, !parReached),
            (Card.winMovesText!.text, Card.winIconToggled!.activeSelf, Card.zoboMovesIconUnlocked!.activeSelf, Card.zoboMovesIconLocked!.activeSelf));
    }

    /// <summary>
    /// The query runs again at each use, so it also sees messages logged after an earlier read.
    /// </summary>
    IEnumerable<string> Infos => logs.Where(l => l.level == LogLevel.Info).Select(l => l.message);

    [Fact]
    public void The_click_away_button_holds_one_listener_while_a_card_is_open_and_none_once_it_hides()
    {
        OpenMap();
        var away = Menu.worldMap!.GetComponent<CloseLevelLoaderPanel>()!;
        for (int i = 0; i < 3; i++)
        {
            Click(LevelButton(Entry("First Push")));
            // Opening must add one listener and hiding must remove it; if it stayed behind, the
            // count would grow with each round of the loop.
            Assert.Equal(1, away.listenerCount);
            Card.gameObject.SetActive(false);
            Frames(1);
            Assert.Equal(0, away.listenerCount);
        }
        Click(LevelButton(Entry("First Push")));
        // Invoke runs the button's listeners directly, so the test does not depend on which part
        // of the screen the card leaves free.
        away.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(Card.gameObject.activeSelf);
    }

    [Fact]
    public void Page_buttons_turn_worlds_the_title_music_and_the_level_walls_follow_the_page()
    {
        OpenMap();
        var title = Menu.worldMap!.GetComponentInChildren<WorldMapUiTitle>(true)!.text!;
        Assert.Equal("Workshop", title.text);
        // Previous is hidden on the first page, where there is nothing to go back to, and shows
        // after one turn.
        Assert.False(Named("World Map Previous").gameObject.activeSelf);
        Click(Named("World Map Next"));
        Assert.Equal(1, Map.GetActivePage());
        Assert.Equal("Mirror Mill", title.text);
        Assert.True(Named("World Map Previous").gameObject.activeSelf);
        Assert.Equal("World 2 Music", game.music.currentMusicLayer!.name);
        Assert.Equal(Map.worldMaps[1].worldColorTilemap, game.area.levelTilemapHolder.color);
    }

    [Fact]
    public void The_key_sequence_unlocks_every_level_once_however_long_the_keys_are_held()
    {
        OpenMap();
        Input.SetKeyState(KeyCode.LeftControl, true);
        foreach (var k in new[] { KeyCode.U, KeyCode.N, KeyCode.L })
        {
            Input.SetKeyState(k, true);
            Frames(1);
            Input.SetKeyState(k, false);
            Frames(1);
        }
        // Control stays down for 20 more frames after the last key. A sequence that fired again in
        // that time would log its message twice and fail Assert.Single.
        Frames(20);
        Input.SetKeyState(KeyCode.LeftControl, false);
        Assert.Single(Infos, m => m == "All levels unlocked with win moves 1");
        Assert.All(BuiltInLevelSet.Load().AllLevels, l => Assert.Equal(VemkaLevelWinStatus.Won, Stored(l.title).winStatus));
        // The page in view drops its padlocks at once, and keeps them off when shown again.
        static bool Locked(WorldMapLevelComponent e) => e.GetComponentInChildren<UnlockableComponent>(true)!.anim!.GetBool("IsLocked");
        Assert.False(Locked(Entry("Stepping Stones")));
        // Hiding and showing the world runs its enable code again, which must not bring the
        // padlocks back.
        var world = Map.worldMaps[0].gameObject;
        world.SetActive(false);
        world.SetActive(true);
        Assert.All(Map.worldMaps[0].levels, e => Assert.False(Locked(e)));
    }

    [Fact]
    public void The_cheat_pictures_clicked_in_order_unlock_every_locked_level_and_say_so()
    {
        OpenMap();
        Button Pic(string id) => Menu.worldMap!.GetComponentsInChildren<ImageCheatClicker>(true).Single(c => c.cheatId == id).button!;
        foreach (var id in new[] { "gear", "bolt", "nut" }) Click(Pic(id)); // wrong order: nothing
        Assert.Equal(VemkaLevelWinStatus.LockedLevel, Stored("Heavy Crate").winStatus);
        // This follows straight after the wrong attempt, so clicks in the wrong order must not
        // block the right sequence.
        foreach (var id in WorldMapScene.CheatSequence) Click(Pic(id));
        // The pictures leave the levels Unlocked, whereas the key sequence marks them Won.
        Assert.All(BuiltInLevelSet.Load().AllLevels, l => Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored(l.title).winStatus));
        Assert.False(Entry("Heavy Crate").locked);
        Assert.Contains(game.menus.toasts.GetComponentsInChildren<Text>(true), t => t.text == WorldMapScene.CheatMessage);
    }

    [Fact]
    public void Remix_opens_the_editor_on_the_level_under_its_remix_name()
    {
        OpenMap();
        Click(LevelButton(Entry("First Push")));
        Click(Card.remixButton!);
        Assert.Equal("editMode", ShownPage());
        // The editor works on the live level: the card's level, built, under the name the editor will save it as.
        Assert.Equal("First Push (remix)", game.area.levelMan.curLevelName);
        var name = Scene.active!.FindObjectOfType<MenuEditorUtility>(true)!.levelNameInput!.text;
        Assert.Equal("First Push (remix)", name);
    }

    [Theory]
    [InlineData("Reset World Map", "Every built-in level is locked again")]
    [InlineData("Delete My Levels", "Every level you made or imported is deleted")]
    public void Relocking_and_deleting_every_own_level_ask_first_and_say_what_goes(string button, string says)
    {
        // The record of a built-in level, saved under a new name and type, serves as the player's
        // own level.
        var mine = Stored("First Push");
        mine.levelType = VemkaLevelType.UserMade;
        LevelDatabase.SaveLevel("Mine", mine, true);
        var won = Stored("First Push");
        won.winStatus = VemkaLevelWinStatus.Won;
        won.winMoves = 13;
        LevelDatabase.SaveLevel("First Push", won, true);
        Menu.SetPage(Menu.options);
        Frames(1);
        Click(Named(button));
        Assert.True(game.menus.dialog.isShown);
        Assert.Contains(says, game.menus.dialog.questionText!.text);
        // No must leave both the player's level and the win as they were, whichever button asked.
        Click(Named("Dialog No"));
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("First Push").winStatus);

        Click(Named(button));
        Click(Named("Dialog Yes"));
        // Neither button may touch the other's levels: the reset relocks the built-in ones and
        // keeps Mine, while the deletion removes Mine and keeps the win on First Push.
        if (button == "Reset World Map")
        {
            Assert.Equal(VemkaLevelWinStatus.Unlocked, Stored("First Push").winStatus); // open by default
            Assert.True(LevelDatabase.HasLevelWithName("Mine"));
        }
        else
        {
            Assert.False(LevelDatabase.HasLevelWithName("Mine"));
            Assert.Equal(VemkaLevelWinStatus.Won, Stored("First Push").winStatus);
        }
    }
}
