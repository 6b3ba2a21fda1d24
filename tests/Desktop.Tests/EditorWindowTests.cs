namespace Desktop.Tests;

/// <summary>
/// The level editor in the real window, as a player uses it: from the main menu into the editor, walls painted,
/// robots placed, moved and deleted, a test play to a win, a save under a typed name and a rename, the export file,
/// the level text on the system clipboard and back in through paste-and-play.
/// </summary>
public class EditorWindowTests
{
    const string SceneArgs = "--scene \"Level 1\" --size 1920x1080";
    // The editor's menu bar and palette, in canvas units from the centre.
    const float BarY = 485, NameX = -555, CreatorX = -838, PlayX = -319, SaveX = -185, SaveAsX = -51, ShareX = 351, MainMenuX = 485;
    const float PaletteX = 855, TileY = 382, MainBotY = 320, WinTargetY = 258;
    const float TutorialCloseX = -105, TutorialCloseY = -305, ShareFieldX = -430, ShareFieldY = 110;
    const string Title = "Window Level 2";

    static string StoredUserLevels(GameProcess game) =>
        File.ReadAllText(Path.Combine(game.dataHome, "VemkaRobots", LevelStores.UserLevelsFileName));

    [XdotoolFact]
    public void By_mouse_a_level_is_built_test_played_saved_renamed_exported_copied_and_pasted_back_to_play()
    {
        if (!Tools.Exists("xclip")) return;
        using var game = GameProcess.Start(SceneArgs, new Dictionary<string, string?> { [global::GameScene.MoveLogVariable] = "1" });
        var w = new EditorWindow(game);
        w.Click(0, -40);                       // Start
        w.Shot("m01-main-menu.png");
        w.Click(0, -148);                      // Level Editor: a new level
        w.Expect("[Editor] Editing " + LevelDatabase.DefaultLevelTitle, "the editor did not open");
        Thread.Sleep(400);
        w.Shot("m02-editor-first-time.png");      // the first-time explanation over the level
        w.Click(TutorialCloseX, TutorialCloseY);  // "Got it"
        w.Shot("m02-editor.png");

        w.DragCells((6, 4), (7, 4), (8, 4));   // a wall stroke
        w.ClickCell(11, 3);
        w.Shot("m03-walls.png");
        w.ClickCell(15, 7);                    // a tap deletes the win target
        w.ClickCell(3, 7);                     // and the main robot
        w.Click(PaletteX, MainBotY);
        w.ClickCell(5, 7);
        w.Click(PaletteX, WinTargetY);
        w.ClickCell(10, 7);
        w.Shot("m04-robots-placed.png");
        w.Click(PaletteX, TileY);
        w.DragCells((5, 7), (4, 7));           // the main robot moved one cell left
        w.Shot("m05-robot-moved.png");

        w.Click(PlayX, BarY);                  // test play saves the changed level first
        w.Expect("[Editor] Saved " + LevelDatabase.DefaultLevelTitle, "Play did not save");
        Thread.Sleep(800);
        w.Shot("m06-test-play.png");
        for (int i = 0; i < 8 && w.Count(", won in test play") == 0; i++) w.Key("Right", 100, 450);
        w.Expect("[Editor] Editing " + LevelDatabase.DefaultLevelTitle + ", won in test play", "the test play was not won");
        w.Shot("m07-won-back-in-editor.png");

        w.Click(CreatorX, BarY);               // the creator name the saves and the share panel take
        w.Key("ctrl+a");
        w.Type("Ada");
        w.Key("Return");
        w.Click(NameX, BarY);
        w.Key("ctrl+a");
        w.Type("Window Level");
        w.Key("Return");
        w.Click(SaveX, BarY);
        w.Expect("[Editor] Saved Window Level", "Save under the typed name");
        w.Click(SaveAsX, BarY);                // Save As refuses a stored name
        w.Expect("[Editor] Window Level already exists! Please rename.", "Save As on a stored name");
        w.Click(NameX, BarY);
        w.Key("ctrl+a");
        w.Type("Window Copy");
        w.Key("Return");
        w.Click(SaveAsX, BarY);                // a new level beside the first, which stays
        w.Expect("[Editor] Saved new level Window Copy", "Save As under a new name");
        w.Shot("m07b-saved-as.png");
        w.Click(NameX, BarY);
        w.Key("ctrl+a");
        w.Type(Title);
        w.Key("Return");
        w.Click(SaveX, BarY);
        w.Expect("[Editor] Saved " + Title, "Save under the new name");
        w.Shot("m08-renamed.png");

        w.Click(ShareX, BarY);
        w.Expect(ShareMenu.OpenedLine, "the share panel did not open");
        Thread.Sleep(800);
        w.Click(0, -300);                      // "Got it" on the share panel's first-time explanation
        Thread.Sleep(500);
        w.Click(-700, -220);                   // the share panel's Copy
        w.Expect("[Share] " + ShareMenu.CopiedMessage, "Copy said nothing");
        var copied = EditorWindow.Clipboard();
        Assert.StartsWith("#VemkaRobots " + Title + "\nby Ada\n", copied);
        Assert.Contains("110030000070000011", copied.Replace("\r", ""));
        w.Shot("m09-copied.png");
        w.Click(ShareFieldX, ShareFieldY);     // typing in the level text, then leaving it, colours its keywords
        Thread.Sleep(300);
        w.Click(ShareFieldX, ShareFieldY);
        w.Key("ctrl+End");
        w.Type(" if a");
        w.Click(0, 430);                       // the panel's title: editing ends
        w.Shot("m09b-share-text-coloured.png");
        w.Click(730, 430);                     // Close
        w.Click(MainMenuX, BarY);
        Thread.Sleep(400);
        w.Shot("m10-main-menu-again.png");

        w.Click(0, -32);                       // My Levels
        Thread.Sleep(600);
        w.Shot("m11-my-levels.png");
        w.Key("Escape");
        Thread.Sleep(400);

        w.Click(560, -148);                    // Export Levels
        w.Expect("[Editor] Exported to ", "Export said nothing");
        var export = File.ReadAllText(Path.Combine(game.dataHome, "VemkaRobots", "VemkaRobotsLevels.txt"));
        Assert.Contains("#VemkaRobots " + Title + "\n", export);
        Assert.Contains("#VemkaRobots Window Level\n", export);       // kept by Save As
        Assert.DoesNotContain("#VemkaRobots Window Copy\n", export);  // renamed, not copied
        w.Shot("m12-exported.png");

        Thread.Sleep(600);                     // the paste button looks at the clipboard every 12 frames
        w.Click(-560, -148);                   // Paste and Play
        w.Expect("[Editor] Pasted and playing " + Title + "(1)", "paste-and-play did not start the copy");
        Thread.Sleep(800);
        w.Shot("m13-pasted-playing.png");
        int before = w.Count(MainRobotMoveLog.Prefix);
        for (int i = 0; i < 8; i++) w.Key("Right", 100, 450);
        Assert.True(w.Count(MainRobotMoveLog.Prefix) - before >= 6, $"the pasted level did not play. Output:\n{game.output}");
        Thread.Sleep(1500);
        w.Shot("m14-pasted-won.png");

        XDisplay.RequestClose(ulong.Parse(w.wid));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        var stored = StoredUserLevels(game);
        Assert.Contains(Title + "(1)", stored);
        Assert.DoesNotContain("\"Level_Window Copy\"", stored);
    }

    [XdotoolFact]
    public void By_keys_a_level_is_built_test_played_saved_renamed_exported_and_pasted_back_to_play()
    {
        if (!Tools.Exists("xclip")) return;
        using var game = GameProcess.Start(SceneArgs, new Dictionary<string, string?> { [global::GameScene.MoveLogVariable] = "1" });
        var w = new EditorWindow(game);
        void Keys(string key, int n) { for (int i = 0; i < n; i++) w.Key(key); }
        w.Key("Return");                       // the first key gives the page focus
        w.Key("Return");                       // Start
        Keys("Down", 3);
        w.Key("Return");                       // Level Editor
        w.Expect("[Editor] Editing " + LevelDatabase.DefaultLevelTitle, "the editor did not open");
        Thread.Sleep(400);
        w.Shot("k01-editor-first-time.png");
        w.Key("Return");                       // "Got it" has the focus; the cursor comes onto the grid
        Thread.Sleep(300);
        w.Shot("k01-editor.png");

        // The cursor starts on the cell (0, 0): column 9, row 5. Space held while stepping paints a line.
        GameProcess.Run("xdotool", "keydown space");
        Thread.Sleep(150);
        Keys("Right", 2);
        GameProcess.Run("xdotool", "keyup space");
        Thread.Sleep(250);
        w.Shot("k02-walls.png");

        w.Key("Tab");                          // the robot tool, on the second kind (the win target)
        w.Key("q");                            // one kind back: the main robot
        Keys("Left", 8);
        Keys("Down", 2);                       // onto the main robot (column 3, row 7)
        w.Key("space");                        // a click on a robot deletes it
        w.Key("space");                        // and the next places one of the chosen kind
        w.Key("e");                            // the win target
        Keys("Right", 7);
        w.Key("space");                        // placed on column 10
        Keys("Right", 5);
        w.Key("space");                        // the old win target deleted
        w.Shot("k03-robots.png");
        Keys("Left", 5);                       // back on the new win target, carried one cell left
        GameProcess.Run("xdotool", "keydown space");
        Thread.Sleep(150);
        w.Key("Left");
        w.Shot("k03b-carrying.png");
        GameProcess.Run("xdotool", "keyup space");
        Thread.Sleep(250);
        w.Shot("k03c-carried.png");

        w.Key("p");                            // to the Play button
        w.Key("Return");
        w.Expect("[Editor] Saved " + LevelDatabase.DefaultLevelTitle, "Play did not save");
        Thread.Sleep(800);
        for (int i = 0; i < 10 && w.Count(", won in test play") == 0; i++) w.Key("Right", 100, 450);
        w.Expect("[Editor] Editing " + LevelDatabase.DefaultLevelTitle + ", won in test play", "the test play was not won");
        Thread.Sleep(400);
        w.Shot("k04-won.png");

        w.Key("Escape");                       // off the grid, onto Play
        w.Key("Left");                         // the name field, which takes typing when it takes the focus
        w.Key("ctrl+a");
        w.Type("Keys Level");
        w.Key("Return");
        Keys("Right", 2);                      // Play, Save
        w.Key("Return");
        w.Expect("[Editor] Saved Keys Level", "Save under the typed name");
        Keys("Left", 2);
        w.Key("ctrl+a");
        w.Type("Keys Level 2");
        w.Key("Return");
        Keys("Right", 2);
        w.Key("Return");
        w.Expect("[Editor] Saved Keys Level 2", "Save under the new name");
        w.Shot("k05-renamed.png");

        Keys("Right", 4);                      // Save As, Revert, Delete, Share
        w.Key("Return");
        w.Expect(ShareMenu.OpenedLine, "the share panel did not open");
        Thread.Sleep(800);
        w.Click(0, -300);                      // "Got it" on the share panel's first-time explanation
        Thread.Sleep(500);
        w.Click(-700, -220);                   // the share panel's Copy
        w.Expect("[Share] " + ShareMenu.CopiedMessage, "Copy said nothing");
        Assert.StartsWith("#VemkaRobots Keys Level 2\n", EditorWindow.Clipboard());
        w.Click(730, 430);                     // Close
        w.Shot("k06-copied.png");

        w.Key("Escape");                       // the grid was left: the robot tool goes and Main Menu takes the focus
        w.Key("Escape");
        w.Key("Return");
        Thread.Sleep(500);
        w.Shot("k07-main-menu.png");
        Keys("Down", 3);
        w.Key("Right");                        // Export Levels
        w.Key("Return");
        w.Expect("[Editor] Exported to ", "Export said nothing");
        Assert.Contains("#VemkaRobots Keys Level 2\n", File.ReadAllText(Path.Combine(game.dataHome, "VemkaRobots", "VemkaRobotsLevels.txt")));
        Keys("Left", 2);                       // Paste and Play
        w.Key("Return");
        w.Expect("[Editor] Pasted and playing Keys Level 2(1)", "paste-and-play did not start the copy");
        Thread.Sleep(800);
        int before = w.Count(MainRobotMoveLog.Prefix);
        for (int i = 0; i < 9; i++) w.Key("Right", 100, 450);
        Assert.True(w.Count(MainRobotMoveLog.Prefix) - before >= 6, $"the pasted level did not play. Output:\n{game.output}");
        w.Shot("k08-pasted-won.png");
    }
}
