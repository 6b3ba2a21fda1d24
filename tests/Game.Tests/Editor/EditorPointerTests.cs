namespace Game.Tests.Editor;

/// <summary>The editor reached from the main menu and edited with the mouse through the real page and its input surface.</summary>
public class EditorPointerTests : EditorSceneTestBase
{
    // The default level: walls two cells thick around, main robot at column 3 and the win target at column 15 of row 7.

    [Fact]
    public void A_click_on_an_empty_cell_paints_it_and_a_robot_button_then_a_click_places_that_kind()
    {
        OpenEditor();
        Assert.Equal('0', At(5, 4));
        ClickCell(5, 4);
        Assert.Equal('1', At(5, 4));
        RobotButton('2').button!.onClick.Invoke();
        Frames(2);
        ClickCell(8, 6);
        Assert.Equal('2', At(8, 6));
        Assert.True(ed.utility.anyChanges);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_stroke_keeps_the_mode_of_its_first_cell()
    {
        OpenEditor();
        ClickCell(6, 4);
        // Started on empty: paints on over the wall at 6 and never erases it.
        DragCells((4, 4), (5, 4), (6, 4), (7, 4), (8, 4));
        Assert.Equal("110011111000000011", Rows()[4].Substring(0, 18).Replace("0000000011", "0000000011"));
        // Started on a wall: erases, and passes over empty cells without painting them.
        DragCells((5, 4), (6, 4), (9, 4), (10, 4));
        Assert.Equal("110010011000000011", Rows()[4]);
    }

    [Fact]
    public void Painting_over_a_robot_or_the_win_target_removes_it()
    {
        OpenEditor();
        DragCells((2, 6), (3, 6), (3, 7), (4, 7)); // over the main robot's cell
        Assert.Equal('1', At(3, 7));
        DragCells((14, 7), (15, 7));                 // over the win target
        Assert.Equal('1', At(15, 7));
        Assert.DoesNotContain(RobotManager.instance!.gameObject.GetComponentsInChildren<RobotTag>(), r => r.id is "3" or "7");
    }

    [Fact]
    public void A_robot_dragged_onto_another_deletes_it_and_stays_where_released()
    {
        OpenEditor();
        RobotButton('2').button!.onClick.Invoke();
        ClickCell(8, 7);
        ed.placement.DeselectRobotButton();
        PickUp(8, 7);
        MouseTo(7, 7);
        MouseTo(5, 7);
        MouseTo(3, 7); // the box onto the main robot
        MouseDown(false);
        Assert.Equal('2', At(3, 7));
        Assert.Equal('0', At(8, 7));
        Assert.DoesNotContain(Rows(), r => r.Contains('3'));
        Assert.False(LevelMan.isGamePaused && ed.placement.curDraggedRobot != null);
    }

    [Fact]
    public void A_robot_dropped_outside_the_level_area_is_destroyed()
    {
        OpenEditor();
        PickUp(15, 7);
        MouseTo(13, 7);
        Input.SetMousePosition(ScreenOf(15, 7) + new Vector2(0, -600)); // below the level
        Frames(2);
        MouseDown(false);
        Assert.DoesNotContain(Rows(), r => r.Contains('7'));
    }

    /// <summary>A press on a robot, then a short move that stays on it: past the drag distance, the robot is picked up.</summary>
    static void PickUp(int col, int row)
    {
        MouseTo(col, row);
        MouseDown(true);
        Input.SetMousePosition(ScreenOf(col, row) + new Vector2(20, 0));
        Frames(2);
        Assert.True(TilemapPainterPointerControls.instance!.foundDragable);
    }

    [Fact]
    public void A_tap_that_only_deletes_a_robot_is_seen_as_a_change()
    {
        OpenEditor();
        Assert.False(ed.utility.anyChanges);
        ClickCell(3, 7);
        Assert.Equal('0', At(3, 7));
        Assert.True(ed.utility.anyChanges);
        Assert.True(ed.utility.saveButtonNotifGizmo!.activeSelf);
    }

    [Fact]
    public void The_cursor_follows_the_mouse_by_cell_shows_the_ghost_robot_and_hides_it_over_a_placed_robot()
    {
        OpenEditor();
        MouseTo(6, 5, 3);
        Assert.True(ed.cursor.isActive);
        Assert.Equal(Cell(6, 5), ed.cursor.GetCellPosition());
        Assert.True(ed.cursor.tilePreview!.enabled);
        RobotButton('2').button!.onClick.Invoke();
        MouseTo(7, 5, 3);
        var ghost = ed.cursor.robotPreviewSpawned!;
        Assert.True(ghost.gameObject.activeSelf);
        Assert.All(ghost.GetComponentsInChildren<Collider2D>(true), c => Assert.False(c.enabled));
        Assert.DoesNotContain('2', string.Concat(Rows())); // the ghost is not part of the level
        MouseTo(3, 7, 3);
        Assert.False(ghost.gameObject.activeSelf);
        int left = 0;
        GlobalSignals.OnMouseLeftBounds.Subscribe(Left);
        Input.SetMousePosition(ScreenOf(3, 7) + new Vector2(0, -700));
        Frames(3);
        GlobalSignals.OnMouseLeftBounds.Unsubscribe(Left);
        Assert.False(ed.cursor.isActive);
        Assert.Equal(1, left);
        void Left() => left++;
    }
}
