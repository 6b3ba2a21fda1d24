/*
 * Works the editor's grid cursor with simulated key states and reads the outcome from the
 * serialized level rows. OpenWithKeys opens the editor and puts the cursor at the origin; Key then
 * makes one press and release with frames in between. Two coordinate systems meet here: cursor
 * positions are cells, while Rows and At count columns from the left and rows from the top. Column
 * c is x = c - 9 and row r is y = 5 - r, so column 3 of row 7 is cell (-6, -2).
 */
namespace Game.Tests.Editor;

/// <summary>The grid cursor stepped by the keys and the pad editor's click, stroke, tool and cancel actions.</summary>
public class EditorPadTests : EditorSceneTestBase
{
    LevelEditTileSelectGizmoController C => ed.cursor;

    static void Key(KeyCode k, int frames = 3)
    {
        // The key is down for one frame and then up for several, so a following call counts as a
        // new press and not as a longer hold.
        Input.SetKeyState(k, true);
        Frames(1);
        Input.SetKeyState(k, false);
        Frames(frames);
    }

    void Steps(KeyCode k, int n) { for (int i = 0; i < n; i++) Key(k); }

    void OpenWithKeys()
    {
        OpenEditor(KeymapInputMan.InputSource.Keyboard);
        Frames(2);
        UseSource(KeymapInputMan.InputSource.Keyboard);
        C.SetActive(true);
        // A known start cell, from which the expected positions are counted.
        C.transform.position = Vector3.zero;
    }

    [Fact]
    public void The_cursor_steps_one_cell_per_press_and_stays_inside_its_box()
    {
        OpenWithKeys();
        Assert.True(C.isActive);
        Assert.True(C.selectionGraphic!.activeSelf);
        Key(KeyCode.RightArrow);
        Assert.Equal(new Vector3(1, 0, 0), C.transform.position);
        Key(KeyCode.UpArrow);
        Assert.Equal(new Vector3(1, 1, 0), C.transform.position);
        // From (1, 1) these presses would lead to (13, 9), so the result shows the clamp and not
        // the step count.
        Steps(KeyCode.RightArrow, 12);
        Steps(KeyCode.UpArrow, 8);
        Assert.Equal(new Vector3(C.maxPos.x, C.maxPos.y, 0), C.transform.position);
        Steps(KeyCode.LeftArrow, 25);
        Steps(KeyCode.DownArrow, 15);
        Assert.Equal(new Vector3(C.minPos.x, C.minPos.y, 0), C.transform.position);
    }

    [Fact]
    public void Switching_the_cursor_off_with_the_gamepad_still_clamps_it_and_the_first_pad_step_after_the_mouse_only_pulls_it_down()
    {
        OpenWithKeys();
        C.transform.position = new Vector3(12, 7, 0);
        UseSource(KeymapInputMan.InputSource.Joystick);
        C.SetActive(false);
        // Both axes are out of range, 12 and 7, and are pulled to 8 and 5 although the cursor is
        // being switched off.
        Assert.Equal(new Vector3(8, 5, 0), C.transform.position);

        UseSource(KeymapInputMan.InputSource.Keyboard);
        C.SetActive(true);
        // Set by hand to imitate a cursor last moved by the mouse, which may stand outside the
        // box.
        C.usedMouseLastInput = true;
        C.transform.position = new Vector3(2, 7, 0);
        Key(KeyCode.RightArrow);
        // The first press brings y from 7 to 5 and leaves x at 2; the second one steps to x = 3.
        Assert.Equal(new Vector3(2, 5, 0), C.transform.position);
        Key(KeyCode.RightArrow);
        Assert.Equal(new Vector3(3, 5, 0), C.transform.position);
    }

    [Fact]
    public void Holding_the_click_action_and_stepping_paints_a_line_and_never_outside_the_level()
    {
        OpenWithKeys();
        // Row 4 from the top is cell row 1; column 5 is cell x −4.
        C.transform.position = new Vector3(-4, 1, 0);
        // Space stays down through both steps, so the start cell and the two after it become one
        // stroke: columns 5, 6 and 7.
        Input.SetKeyState(KeyCode.Space, true);
        Frames(2);
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        Input.SetKeyState(KeyCode.Space, false);
        Frames(2);
        Assert.Equal("110001110000000011", Rows()[4]);
        Assert.False(ed.pad.paintingTilesMode);

        // A cursor box reaching below the level: a click there paints nothing.
        C.minPos = new Vector2(-9, -6);
        C.transform.position = new Vector3(0, -6, 0);
        // Tiles are counted in the tilemap because y = -6 would be row 11, while Rows returns rows
        // 0 to 9.
        var before = LevelMan.instance!.tilemap!.AllTiles().Count();
        Key(KeyCode.Space);
        Assert.Equal(before, LevelMan.instance.tilemap.AllTiles().Count());
    }

    [Fact]
    public void The_robot_tool_toggles_back_to_its_kind_cycles_and_a_click_on_a_robot_deletes_it_before_placing()
    {
        OpenWithKeys();
        Key(KeyCode.Tab);                              // no kind remembered: the second robot button
        Assert.Equal(ed.palette.spawnedRobotButtons[1].GetComponent<Button_SpawnRobotDragger>(), ed.placement.curRobotButton);
        Key(KeyCode.E);
        Assert.Equal(ed.palette.spawnedRobotButtons[2].GetComponent<Button_SpawnRobotDragger>(), ed.placement.curRobotButton);
        Key(KeyCode.Tab);
        Assert.False(ed.placement.isRobotToolSelected);
        // The kind chosen with E outlives switching the tool off, so the button at index 2 returns
        // and not the default at index 1.
        Key(KeyCode.Tab);
        Assert.Equal(ed.palette.spawnedRobotButtons[2].GetComponent<Button_SpawnRobotDragger>(), ed.placement.curRobotButton);

        // Onto the main robot (column 3, row 7 = cell (−6, −2)): the first click deletes it, the second places.
        C.transform.position = new Vector3(-6, -2, 0);
        Key(KeyCode.Space);
        Assert.Equal('0', At(3, 7));
        Key(KeyCode.Space);
        // The level text has one character per cell, so the first character of the id is compared.
        Assert.Equal(ed.placement.curRobotId![0], At(3, 7));
    }

    [Fact]
    public void Holding_the_click_action_on_a_robot_carries_it_to_where_it_is_released_and_onto_another_robot_deletes_that_one()
    {
        OpenWithKeys();
        Key(KeyCode.Tab);
        C.transform.position = new Vector3(-6, -2, 0);   // the main robot, column 3 of row 7
        Input.SetKeyState(KeyCode.Space, true);
        // The hold needs frames of its own before the first step, so that the robot is picked up
        // at its starting cell.
        Frames(2);
        Steps(KeyCode.RightArrow, 2);
        Assert.NotNull(ed.pad.carriedRobot);
        Input.SetKeyState(KeyCode.Space, false);
        Frames(2);
        // The pad and the placement each keep a reference to the robot being moved, and the
        // release must clear both.
        Assert.Null(ed.pad.carriedRobot);
        Assert.Null(ed.placement.curDraggedRobot);
        Assert.Equal("110003000000000711", Rows()[7]);

        // On along the row onto a box: the carried robot stays, the box goes.
        Assert.NotNull(ed.placement.PlaceRobotAtCell("2", Cell(10, 7)));
        ed.utility.CheckForLevelChanges();
        Input.SetKeyState(KeyCode.Space, true);
        Frames(2);
        Steps(KeyCode.RightArrow, 5);
        Input.SetKeyState(KeyCode.Space, false);
        Frames(2);
        Assert.Equal("110000000030000711", Rows()[7]);
        Assert.True(ed.utility.anyChanges);              // the release is an edit the change check sees

        // Leaving the grid with a robot held but not moved leaves it standing.
        Input.SetKeyState(KeyCode.Space, true);
        Frames(2);
        // Escape comes while Space is still down, so the later release happens off the grid and
        // must neither move nor delete the robot.
        Key(KeyCode.Escape);
        Input.SetKeyState(KeyCode.Space, false);
        Frames(2);
        Assert.Equal("110000000030000711", Rows()[7]);
        Assert.Null(ed.placement.curDraggedRobot);
    }

    [Fact]
    public void Cancel_leaves_the_grid_for_the_menu_and_a_second_cancel_drops_the_robot_tool()
    {
        OpenWithKeys();
        Key(KeyCode.Tab);
        Key(KeyCode.Escape);
        Assert.False(C.isActive);
        Assert.Same(ed.pad.defaultEscNavigation, EventSystem.current!.currentSelectedGameObject);
        // With the cursor already off, the same key now drops the tool and moves the selection to
        // the main menu button, without changing the page.
        Key(KeyCode.Escape);
        Assert.False(ed.placement.isRobotToolSelected);
        Assert.Same(ed.utility.mainMenuButton!.gameObject, EventSystem.current.currentSelectedGameObject);
        Assert.Equal("editMode", ShownPage());         // leaving is the Main Menu button's, which asks first
    }
}
