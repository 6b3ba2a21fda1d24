/*
 * Runs the utility menu's save, save as, delete, leave and test play on the real scene, then the
 * main menu's export and paste and the level browser's entries. Most checks turn on the baseline,
 * the level that was last opened or saved: a rename moves it, a delete removes it and answering No
 * on leaving goes back to it, whatever name is typed in the field. Edit makes an unsaved change,
 * Type sets the name, and Stored and IsStoredOwn read back what reached the level stores.
 * NewLevelFromMainMenu swaps the baseline for a new, unstored level.
 */
namespace Game.Tests.Editor;

/// <summary>The utility menu's saves, delete, leaving, and the main menu's paste-and-play and export, on the real scene.</summary>
public class EditorUtilityTests : EditorSceneTestBase
{
    MenuEditorUtility U => ed.utility;
    void Type(string name) => U.levelNameInput!.text = name;
    /// <summary>
    /// Loads through the database, which also finds built-in levels; IsStoredOwn below asks the
    /// user store alone, so together they tell an own level from a built-in one of the same name.
    /// </summary>
    static VemkaLevel Stored(string name) => LevelDatabase.LoadVemkaLevel(name);
    static bool IsStoredOwn(string name) => LevelStores.userLevels.HasKey(LevelDatabase.LevelKey(name));

    /// <summary>
    /// Call this only without unsaved changes: otherwise the main menu button opens the question
    /// first and the page check here fails.
    /// </summary>
    void NewLevelFromMainMenu()
    {
        U.mainMenuButton!.onClick.Invoke();
        Frames(2);
        Assert.Equal("mainMenu", ShownPage());
        ed.newLevel.button!.onClick.Invoke();
        Frames(2);
    }

    /// <summary>
    /// Paints column 6, row 4, which is empty in a new level. A second call in the same level hits
    /// the wall just painted and erases it, which still counts as a change.
    /// </summary>
    void Edit() { ClickCell(6, 4); Assert.True(U.anyChanges); }

    [Fact]
    public void Save_stores_the_full_record_under_the_typed_name_and_a_rename_moves_it_new_text_first()
    {
        OpenEditor();
        Edit();
        Type("First");
        U.OnSaveClick();
        Assert.True(IsStoredOwn("First"));
        Assert.Equal(VemkaLevelType.UserMade, Stored("First").levelType);
        Assert.Equal('1', Stored("First").GetLevelString(false).Split('\n')[2 + 4][6]);
        Assert.False(U.anyChanges);

        Type("Second");
        U.OnSaveClick();
        Assert.True(IsStoredOwn("Second"));
        // The rename leaves one record: once the text is stored under Second, the old key is gone.
        Assert.False(IsStoredOwn("First"));
        Assert.Equal("Second", LevelMan.instance!.curLevelName);
        Assert.Equal("Second", U.levelNameInput!.text);
        Assert.Contains("Second", LevelDatabase.LoadAllLevelNames());
    }

    [Fact]
    public void A_blank_name_is_refused_with_a_toast_and_nothing_is_stored()
    {
        OpenEditor();
        Edit();
        Type("   ");
        int names = LevelDatabase.LoadAllLevelNames().Count;
        U.OnSaveClick();
        U.OnSaveAsClick();
        Assert.Equal(names, LevelDatabase.LoadAllLevelNames().Count);
        // A refused save must leave the change flag set, or the user could leave the editor
        // without being asked.
        Assert.True(U.anyChanges);
        Assert.Contains(MenuUiFeedbackMan.instance!.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text == EditorSaveNaming.BlankNameMessage);
    }

    [Fact]
    public void Saving_over_another_own_level_asks_first_and_No_keeps_it()
    {
        OpenEditor();
        Type("Other");
        U.OnSaveClick();
        var other = Stored("Other").GetLevelString(false);
        // The baseline is now a new level, so Other belongs to a different level and saving under
        // that name has to ask. The edit that follows makes the two grids differ, which the last
        // comparison relies on.
        NewLevelFromMainMenu();
        Edit();
        Type("Other");
        U.OnSaveClick();
        Assert.True(ed.dialog.isShown);
        ed.dialog.no!.onClick.Invoke();
        Assert.Equal(other, Stored("Other").GetLevelString(false));
        // No did not remember an answer: the same save asks again, and this time Yes overwrites
        // the record.
        U.OnSaveClick();
        ed.dialog.yes!.onClick.Invoke();
        Assert.NotEqual(other, Stored("Other").GetLevelString(false));
    }

    [Fact]
    public void Save_As_stores_the_full_record_with_the_creator_and_refuses_a_taken_name()
    {
        OpenEditor();
        U.creatorNameInput!.text = "Ada";
        UsernameFromTypedName.Store("Ada");
        Edit();
        Type("Copy");
        U.OnSaveAsClick();
        // Read raw from the user store rather than through Stored, so that the header line and the
        // creator line can be checked as text.
        var saved = LevelStores.userLevels.GetString(LevelDatabase.LevelKey("Copy"), "");
        Assert.StartsWith("u", saved);                 // the header line
        Assert.Contains("\nby Ada\n", saved);
        Assert.Equal("Ada", Stored("Copy").creatorName);
        Edit();
        U.OnSaveAsClick();
        // The flag is the evidence here: a save that went through would have cleared it, as in the
        // first test.
        Assert.True(U.anyChanges);                     // refused: "Copy already exists! Please rename."
    }

    [Fact]
    public void A_built_in_level_is_saved_as_a_free_remix_and_never_deleted()
    {
        OpenEditor();
        var builtIn = "#VemkaRobots Factory\nby Dev\n" + VemkaLevel.DefaultGridText;
        // This record reads back as VemkaLevelType.Dev, which is what makes Factory a built-in
        // level for the checks below.
        LevelDatabase.SaveLevel("Factory", "d" + "u0 \n" + builtIn, true);
        Assert.True(EditorEntry.OpenWithLevel(builtIn));
        Frames(2);
        Assert.Equal("Factory (remix)", U.levelNameInput!.text);
        Edit();
        Type("Factory");                               // typed back to the built-in name
        U.OnSaveClick();
        // Typing the built-in name does not overwrite it: the save lands under the free remix
        // name, and Factory still loads as a Dev level.
        Assert.True(IsStoredOwn("Factory (remix)"));
        Assert.Equal(VemkaLevelType.Dev, Stored("Factory").levelType);
        U.OnDeleteYes();
        Assert.False(IsStoredOwn("Factory (remix)"));  // the own remix, the baseline, goes
        Assert.Equal(VemkaLevelType.Dev, Stored("Factory").levelType);
        Assert.Equal(LevelDatabase.DefaultLevelTitle, U.levelNameInput.text); // the field shows the new state
    }

    [Fact]
    public void Delete_removes_the_baseline_not_the_typed_name_and_a_failed_delete_keeps_the_unsaved_changes()
    {
        OpenEditor();
        Type("Keep");
        U.OnSaveClick();
        NewLevelFromMainMenu();
        Edit();
        Type("Keep");                                  // the typed name is another level's
        U.OnDeleteYes();                               // the baseline (a new level) is not stored
        Assert.True(IsStoredOwn("Keep"));
        // A delete that finds nothing to remove must not reset the editor, so the painted cell
        // still counts as unsaved.
        Assert.True(U.anyChanges);
    }

    [Fact]
    public void Leaving_with_unsaved_changes_asks_first_and_No_restores_the_baseline()
    {
        OpenEditor();
        Edit();
        U.mainMenuButton!.onClick.Invoke();
        Assert.Equal("editMode", ShownPage());
        Assert.True(ed.dialog.isShown);
        // The dialog has two ways of not saving: Cancel stays in the editor with the change kept,
        // while No goes on to the main menu and drops it, so the painted cell reads 0 again.
        ed.dialog.cancel!.onClick.Invoke();
        Assert.Equal("editMode", ShownPage());
        U.mainMenuButton.onClick.Invoke();
        ed.dialog.no!.onClick.Invoke();
        Frames(2);
        Assert.Equal("mainMenu", ShownPage());
        Assert.Equal('0', At(6, 4));
        // Going back to the baseline must not store the new level under its default title.
        Assert.False(LevelDatabase.HasLevelWithName(LevelDatabase.DefaultLevelTitle));
    }

    [Fact]
    public void Test_play_saves_changes_then_a_win_brings_the_editor_back_with_the_winnable_mark()
    {
        OpenEditor();
        Edit();
        Type("Played");
        U.playButton!.onClick.Invoke();
        Frames(2);
        Assert.Equal("editorPlayMode", ShownPage());
        Assert.True(IsStoredOwn("Played"));
        Assert.True(WinMan.instance!.isEditorPlayMode);
        Frames(20);
        // Each round holds Right for 8 frames and releases it for 30, until the win changes the
        // page. The limit of 40 rounds makes a level that is never won fail at the page check
        // instead of looping forever.
        for (int i = 0; i < 40 && ShownPage() == "editorPlayMode"; i++) { Input.SetKeyState(KeyCode.RightArrow, true); Frames(8); Input.SetKeyState(KeyCode.RightArrow, false); Frames(30); }
        Frames(200);
        // The message gives the page, the main robot's cell, the pause state and the input
        // inhibitors, the likely reasons for a robot that never reached the target.
        Assert.True(ShownPage() == "editMode", ShownPage() + " main at " + MainCell() + " paused " + LevelMan.isGamePaused + " inhib " + string.Join(",", GrandInputSystem.instance!.inputInhibitors.Select(i => i.GetType().Name)));
        Assert.True(WinMan.instance.levelIsWinnable);
        Frames(1);
        Assert.True(U.winnableMark!.activeSelf);
        // The mark vouches for the grid that was won, so any later edit has to withdraw it.
        Edit();
        Frames(1);
        Assert.False(WinMan.instance.levelIsWinnable);
    }

    [Fact]
    public void Export_writes_every_user_level_in_name_order_and_a_failure_keeps_the_last_export()
    {
        OpenEditor();
        // Saved in reverse name order, so the expected text cannot come from storage order.
        Type("b level"); U.OnSaveAsClick();
        Type("a level"); U.OnSaveAsClick();
        ed.export.Clik();
        var text = File.ReadAllText(ed.export.fullExportPath);
        var expected = LevelDatabase.LoadVemkaLevel("a level").GetLevelString(true) + "\n" + LevelDatabase.LoadVemkaLevel("b level").GetLevelString(true) + "\n";
        Assert.Equal(expected, text);
        Assert.DoesNotContain("#VemkaRobots " + LevelDatabase.DefaultLevelTitle, text);

        // A folder where the file should be: the write fails, the toast says so.
        var blocked = ed.export.exportPath;
        ed.export.exportPath = "blocked";
        Directory.CreateDirectory(ed.export.fullExportPath);
        ed.export.Clik();
        Assert.Contains(MenuUiFeedbackMan.instance!.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text.StartsWith("Problem exporting"));
        // The full path follows exportPath, so the old value must be back before the earlier
        // export can be read and shown to be unchanged.
        ed.export.exportPath = blocked;
        Assert.Equal(expected, File.ReadAllText(ed.export.fullExportPath));
    }

    [Fact]
    public void Paste_and_play_stores_an_imported_copy_under_a_free_name_and_ignores_text_that_is_no_level()
    {
        OpenEditor();
        var text = "#VemkaRobots Shared\nby Bo\n" + VemkaLevel.DefaultGridText;
        OsServices.clipboard.SetText(text);
        Assert.True(Menu_Remix.PasteAndPlay(text));
        Assert.Equal("playMode", ShownPage());
        // Pasting the same text again never overwrites: the three pastes become Shared, Shared(1)
        // and Shared(2), and the last one is the current level.
        Assert.True(Menu_Remix.PasteAndPlay(text));
        Assert.True(Menu_Remix.PasteAndPlay(text));
        Assert.Equal(VemkaLevelType.Imported, Stored("Shared").levelType);
        Assert.Equal(VemkaLevelType.Imported, Stored("Shared(1)").levelType);
        Assert.Equal(VemkaLevelType.Imported, Stored("Shared(2)").levelType);
        Assert.Equal("Shared(2)", LevelMan.instance!.curLevelName);

        OsServices.clipboard.SetText("hello");
        Assert.Null(Menu_Remix.ClipboardLevelText());
        // Starts as a valid level, but the added zeros alone use up the whole limit, so it is the
        // length that gets it rejected.
        OsServices.clipboard.SetText(text + new string('0', Menu_Remix.MaxClipboardChars));
        Assert.Null(Menu_Remix.ClipboardLevelText());
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        // The button follows the clipboard by polling, so waiting one frame more than the interval
        // makes sure a poll has happened.
        Frames(Menu_Remix.ClipboardPollFrames + 1);
        Assert.False(ed.pasteAndPlay.button!.interactable);
        int toasts = MenuUiFeedbackMan.instance!.spawnedFeedbacks.Count;
        // Calls the handler directly, past the disabled button, to show that it also ignores such
        // text without a toast.
        ed.pasteAndPlay.OnClick();
        Assert.Equal(toasts, MenuUiFeedbackMan.instance.spawnedFeedbacks.Count);
        OsServices.clipboard.SetText(text);
        Frames(Menu_Remix.ClipboardPollFrames + 1);
        Assert.True(ed.pasteAndPlay.button.interactable);
    }

    [Fact]
    public void The_level_browsers_edit_and_make_new_open_the_editor_on_an_own_level_and_on_a_new_one()
    {
        OpenEditor();
        Edit();
        Type("Mine");
        U.OnSaveClick();
        NewLevelFromMainMenu();
        U.mainMenuButton!.onClick.Invoke();
        Frames(2);
        LevelEditorEntry.Remix(LevelDatabase.LoadVemkaLevel("Mine"));
        Frames(2);
        Assert.Equal("editMode", ShownPage());
        Assert.Equal("Mine", U.levelNameInput!.text);      // an own level keeps its name
        Assert.Equal('1', At(6, 4));
        Assert.False(U.anyChanges);
        LevelEditorEntry.NewLevel();                       // already in the editor: the new level is the baseline
        Frames(2);
        Assert.Equal(LevelDatabase.DefaultLevelTitle, U.levelNameInput.text);
        Assert.Equal('0', At(6, 4));
        // The baseline is the new, unstored level, so this delete has nothing to remove and must
        // leave Mine alone.
        U.OnDeleteYes();
        Assert.True(IsStoredOwn("Mine"));
    }
}
