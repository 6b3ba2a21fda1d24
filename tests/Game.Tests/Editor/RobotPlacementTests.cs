/*
 * Places, moves, drags and deletes robots through MenuEditorRobotPlacement without the menu around
 * it, and reads the outcome from the saved grid text, the living robots and the events counted in
 * the base class. A drop inside the level area raises the before event, clears walls and robots
 * under the robot's footprint, then raises the after event. A drop that reaches outside destroys
 * the robot instead. While a robot is being dragged the game is paused, and the drop releases it.
 */
namespace Game.Tests.Editor;

/// <summary>
/// Cells are given as column from the left and row from the top, so a smaller row lies higher.
/// xUnit makes a new instance for each test, so the level is fresh and the event counts start at
/// zero.
/// </summary>
public class RobotPlacementTests : EditorTestBase
{
    /// <summary>
    /// Throws unless exactly one main robot is alive, so tests that remove it take hold of it
    /// beforehand.
    /// </summary>
    RobotTag Main => Alive().Single(r => r.botType == RobotType.BotType.MainBot);

    [Fact]
    public void A_robot_placed_on_an_empty_cell_is_saved_there_with_each_event_once_and_the_game_not_left_blocked()
    {
        var box = placement.PlaceRobotAtCell("2", Cell(5, 7));
        Assert.NotNull(box);
        Assert.Equal('2', At(5, 7));
        AssertPlacementEventsOnce("2");
        Assert.False(LevelMan.isGamePaused);
        Assert.Null(placement.curDraggedRobot);
    }

    /// <summary>Before-drop first, after-drop last, once each; the clearing between tells the tile listeners.</summary>
    void AssertPlacementEventsOnce(string id)
    {
        Assert.Equal("pre " + id, order[0]);
        Assert.Equal("done " + id, order[^1]);
        Assert.All(order.Skip(1).SkipLast(1), e => Assert.Equal("changed", e));
        Assert.Equal((1, 1), (preDone, done));
    }

    [Fact]
    public void A_robot_dropped_on_a_wall_clears_the_wall_it_covers()
    {
        var box = placement.PlaceRobotAtCell("2", Cell(0, 3));
        Assert.True(box.IsAlive());
        Assert.Equal("200000000000000001", Rows()[3]);
        Assert.Equal('1', At(0, 2)); // the walls around stay
        Assert.Equal('1', At(0, 4));
        Assert.Equal(1, preDone);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_robot_dropped_on_another_robot_deletes_the_other()
    {
        var main = Main;
        var box = placement.PlaceRobotAtCell("2", Cell(3, 7));
        Assert.False(main.IsAlive());
        Assert.True(box.IsAlive());
        // The cell held the main robot, saved as 3; the dropped box takes it over.
        Assert.Equal('2', At(3, 7));
        Assert.Single(Alive(), r => r.botType == RobotType.BotType.SmallBox);
    }

    [Theory]
    [InlineData("2", -1, 3)]
    [InlineData("2", 4, 10)]
    [InlineData("6", 17, 5)] // a 2 x 2 kind reaching one column past the right edge
    [InlineData("6", 4, 0)]  // and one row past the top
    public void A_robot_dropped_partly_outside_the_level_area_is_destroyed_without_events(string kind, int col, int row)
    {
        var before = area.levelMan.SerializeLevel();
        int robots = Alive().Length;
        Assert.Null(placement.PlaceRobotAtCell(kind, Cell(col, row)));
        Assert.Equal(robots, Alive().Length);
        Assert.Equal(before, area.levelMan.SerializeLevel());
        // The counters only go up here, so a sum of zero means that each is zero.
        Assert.Equal(0, preDone + done + tilemapChanged);
        Assert.False(LevelMan.isGamePaused);
    }

    [Fact]
    public void A_two_by_two_kind_clears_and_deletes_over_its_whole_footprint_only()
    {
        // Its root cell is the bottom-left one; it covers one cell right and one up.
        placement.PlaceRobotAtCell("2", Cell(6, 4));
        painter.StrokeDownAtCell(Cell(5, 4));
        placement.PlaceRobotAtCell("2", Cell(7, 5)); // a neighbour right of the footprint
        painter.StrokeDownAtCell(Cell(5, 3));        // a wall above the footprint

        // From its root at column 5, row 5 the robot covers columns 5 and 6 in rows 4 and 5. That
        // deletes the box at (6, 4) and clears the wall at (5, 4), while the box at (7, 5) and the
        // wall at (5, 3) lie just outside and stay.
        var fat = placement.PlaceRobotAtCell("6", Cell(5, 5));
        Assert.True(fat.IsAlive());
        var rows = Rows();
        Assert.Equal("100001000000000001", rows[3]);
        Assert.Equal("100000000000000001", rows[4]);
        Assert.Equal("100006020000000001", rows[5]);
        // One small box, the neighbour, plus the fat box itself.
        Assert.Equal(2, Alive().Count(r => r.botType == RobotType.BotType.SmallBox) + Alive().Count(r => r.botType == RobotType.BotType.FatBox));
    }

    [Fact]
    public void A_robot_moved_to_another_cell_is_saved_there_and_the_old_cell_empties()
    {
        var main = Main;
        // The result tells whether the robot survived the move: true inside the area, false when
        // it was destroyed outside.
        Assert.True(placement.MoveRobotToCell(main, Cell(8, 7)));
        Assert.Equal('3', At(8, 7));
        Assert.Equal('0', At(3, 7));
        AssertPlacementEventsOnce("3");
    }

    [Fact]
    public void A_robot_moved_onto_another_replaces_it_and_one_moved_out_of_the_area_is_destroyed()
    {
        var main = Main;
        var box = placement.PlaceRobotAtCell("2", Cell(10, 7));
        Assert.True(placement.MoveRobotToCell(main, Cell(10, 7)));
        Assert.False(box.IsAlive());
        Assert.Equal('3', At(10, 7));

        // Columns run from 0 to 17, so 18 is the first one outside.
        Assert.False(placement.MoveRobotToCell(main, Cell(18, 7)));
        Assert.False(main.IsAlive());
        Assert.DoesNotContain('3', string.Concat(Rows()));
    }

    [Fact]
    public void Deleting_removes_only_the_robot_on_the_cell()
    {
        Assert.False(placement.DeleteRobotAtCell(Cell(4, 7)));
        Assert.True(placement.DeleteRobotAtCell(Cell(3, 7)));
        Assert.Equal('0', At(3, 7));
        Assert.Equal('7', At(15, 7));
        // The robot is already gone, so a second delete on the same cell reports that it found
        // nothing.
        Assert.False(placement.DeleteRobotAtCell(Cell(3, 7)));
        // Deleting is no placement, so neither placement event is raised.
        Assert.Equal(0, preDone + done);
    }

    [Fact]
    public void The_chosen_kind_is_placed_and_none_without_a_choice()
    {
        Assert.Null(placement.PlaceChosenRobotAtCell(Cell(5, 7)));
        placement.SelectRobot("2");
        Assert.Equal("2", placement.curRobotId);
        Assert.NotNull(placement.PlaceChosenRobotAtCell(Cell(5, 7)));
        placement.DeselectRobotButton();
        Assert.Null(placement.curRobotId);
        Assert.Null(placement.PlaceChosenRobotAtCell(Cell(6, 7)));
        Assert.Equal('2', At(5, 7));
        Assert.Equal('0', At(6, 7));
    }

    [Fact]
    public void Dragging_moves_the_spawned_robot_cell_by_cell_and_blocks_the_game_until_the_drop()
    {
        var robot = placement.PlaceRobot_SpawnOrUpdate("2", area.tilemap.GetCellCenterWorld(Cell(5, 7)));
        Assert.True(LevelMan.isGamePaused);
        // The first call spawns the robot; later calls during the same drag move that one instead
        // of spawning another.
        Assert.Same(robot, placement.PlaceRobot_SpawnOrUpdate("2", area.tilemap.GetCellCenterWorld(Cell(9, 7))));
        Assert.Equal(Cell(9, 7), area.tilemap.WorldToCell(robot!.transform.position));
        // The drop position counts, not the last dragged one: the robot ends at column 10 although
        // it was last shown at column 9.
        placement.EndPlacingRobot(area.tilemap.GetCellCenterWorld(Cell(10, 7)));
        Assert.False(LevelMan.isGamePaused);
        Assert.Equal('2', At(10, 7));
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_drop_without_a_dragged_robot_changes_nothing()
    {
        var before = area.levelMan.SerializeLevel();
        placement.EndPlacingRobot(area.tilemap.GetCellCenterWorld(Cell(5, 7)));
        Assert.Equal(before, area.levelMan.SerializeLevel());
        Assert.Equal(0, preDone + done);
    }
}
