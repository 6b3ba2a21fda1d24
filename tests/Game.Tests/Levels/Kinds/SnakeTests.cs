/*
 * Loads small text levels through KindLevel, drives them with move letters, key presses, frames or
 * tile edits, and then reads the snake's tail pieces. Most checks use the pieces' colliders, which
 * give the logical cells, while the drawn art is compared separately because it may lag during a
 * move. A test stores its level in _l, which the Snake helper reads, so loading must come first;
 * Dispose then releases that level before the engine base is torn down.
 */
namespace Game.Tests.Kinds;

/// <summary>The snake's straight tail through the level runtime: its length, its wall piece, moves, undo and the editor.</summary>
public class SnakeTests : EngineTest
{
    KindLevel? _l;

    public SnakeTests()
    {
        Log.toConsole = false;
    }

    /// <summary>
    /// The null check covers a test that fails before its level is loaded.
    /// </summary>
    public override void Dispose() { _l?.Dispose(); base.Dispose(); }

    // The snake's head in column 6 of row 1, a free row to its left up to the wall in column 0, room to its right.
    const string Row = "1111111111 1000008001 1111111111";

    SnakeFiller Snake() => _l!.Get<SnakeFiller>('8');

    /// <summary>The level column of a world x (cell centres).</summary>
    static int Column(float x) => (int)MathF.Floor(x) - TilemapPainterCore.GridMinX;

    /// <summary>Each placed piece as its column, "w" for one inside a wall, "-" for a parked one.</summary>
    static string Tail(SnakeFiller s) => string.Join(" ", s.tailPieces.Select(p =>
        Column(p.col!.transform.position.x) + (p.col.enabled ? "" : p.rend!.sprite == p.altArt ? "w" : "-")));

    /// <summary>
    /// In the start row the head is in column 6, so the pieces take 5 to 1 and a sixth sits in the
    /// wall at 0. The list grows but does not shrink: after R the head is in column 7 and needs
    /// seven pieces, and going back by L or by undo Z leaves the seventh doubled up in column 0.
    /// </summary>
    public static TheoryData<string, string, string, string> Tails => new()
    {
        // name, level, moves, pieces (column, "w" inside the wall)
        { "five free cells, then the wall", Row, "", "5 4 3 2 1 0w" },
        { "the head moves away: one piece more", Row, "R", "6 5 4 3 2 1 0w" },
        { "the head moves towards the tail: the spare piece waits at the wall", Row, "L", "4 3 2 1 0w 0w" },
        { "there and back", Row, "RL", "5 4 3 2 1 0w 0w" },
        { "undo puts the tail back", Row, "RZ", "5 4 3 2 1 0w 0w" },
        { "a wall right behind the head", "11111 11801 11111", "", "1w" },
        { "a robot in the tail's way does not end it", "1111111111 1003008001 1111111111", "", "5 4 3 2 1 0w" },
    };

    [Theory]
    [MemberData(nameof(Tails))]
    public void The_tail_fills_the_cells_behind_the_head_up_to_the_first_wall(string name, string level, string moves, string expected)
    {
        _l = KindLevel.Load(level);
        _l.Play(moves);
        // The message repeats the actual tail, because a bare true/false check would not show
        // which piece differs.
        Assert.True(expected == Tail(Snake()), name + ": " + Tail(Snake()));
        Assert.Empty(_l.errors);
    }

    [Fact]
    public void A_piece_inside_a_wall_shows_its_wall_look_and_a_free_one_its_own()
    {
        _l = KindLevel.Load(Row);
        var pieces = Snake().tailPieces;
        // Five free cells lie behind the head, so indices 0 to 4 are free pieces and index 5 is
        // the one in the wall.
        Assert.All(pieces.Take(5), p => Assert.Same(ArtSnake.Tail, p.rend!.sprite));
        Assert.Same(ArtSnake.TailInWall, pieces[5].rend!.sprite);
        // The drawn pieces sit on their cells once the head's sprite rests.
        for (int i = 0; i < pieces.Count; i++)
            Assert.Equal(pieces[i].col!.transform.position, pieces[i].art!.transform.position);
    }

    [Fact]
    public void Without_a_wall_the_tail_ends_at_the_edge_of_the_field()
    {
        // The row runs off the left edge of the level, where there are no tiles: cells outside belong to no level.
        _l = KindLevel.Load("1111111111 0000008001 1111111111");
        // Columns 0 to 5 are free, which gives six enabled pieces. The seventh lies in column -1,
        // outside the field, and is disabled just like a piece in a wall; its art offset of -7 is
        // its distance in cells from the head.
        var pieces = Snake().tailPieces;
        Assert.Equal(7, pieces.Count);
        Assert.All(pieces.Take(6), p => Assert.True(p.col!.enabled));
        Assert.False(pieces[^1].col!.enabled);
        Assert.Equal(-7f, pieces[^1].artOffsetPosition.x);
    }

    /// <summary>
    /// Steps through the move frame by frame, since a piece drawn too far left would show between
    /// the start and end positions and not at rest.
    /// </summary>
    [Fact]
    public void Drawn_pieces_travel_with_the_head_and_never_reach_past_the_wall()
    {
        _l = KindLevel.Load(Row);
        var s = Snake();
        float wallX = s._wallPos.x;
        _l.Press(new Vector2Int(1, 0));
        for (int f = 0; f < 20; f++)
        {
            foreach (var p in s.tailPieces)
                Assert.True(p.art!.transform.position.x >= wallX - 1e-4f, "a piece drawn past the wall");
            _l.Frame();
        }
        // The art must have come to rest before it can be compared with the collider, which marks
        // the logical cell.
        Assert.True(_l.replay.Settle());
        Assert.Equal(s.tailPieces[0].col!.transform.position, s.tailPieces[0].art!.transform.position);
    }

    /// <summary>
    /// The dummy collider is sampled inside OnPerformStep, because it is already disabled again
    /// when Play returns. Comparing the whole list also proves that the move performed exactly one
    /// step.
    /// </summary>
    [Fact]
    public void While_the_head_moves_away_from_its_tail_the_cell_it_left_is_held_until_the_end_of_the_tier()
    {
        _l = KindLevel.Load(Row);
        var s = Snake();
        var mover = _l.Get<UberGridMover>('8');
        var dummy = s.dummyColliderForHeadMovements!;
        // Taken before the move, so it is the cell the head is about to leave.
        Vector3 left = mover.cols[0].transform.position;
        var seen = new List<(bool on, Vector3 at)>();
        mover.OnPerformStep += _ => seen.Add((dummy.enabled, dummy.transform.position));
        _l.Play("R");
        Assert.Equal(new[] { (true, left) }, seen);
        Assert.False(dummy.enabled);

        // Towards the tail nothing is held.
        seen.Clear();
        _l.Play("L");
        // The dummy still stands where the first move put it, but it is disabled. That old place
        // is also where the head now returns to.
        Assert.Equal(new[] { (false, left) }, seen);
    }

    /// <summary>
    /// With a wall on the head's own cell there is no free cell to fill. The six pieces are kept,
    /// collapse onto the head with zero art offset and stay enabled, and the wall position becomes
    /// the head's position.
    /// </summary>
    [Fact]
    public void A_head_inside_a_wall_gathers_every_piece_at_the_head()
    {
        _l = KindLevel.Load(Row);
        var s = Snake();
        var head = _l.Get<UberGridMover>('8').cols[0].transform.position;
        _l.area.tilemap.SetTile(_l.area.tilemap.WorldToCell(head), _l.area.painter.tile);
        // The tile is set directly on the tilemap, so the change is announced by hand before the
        // tail is checked.
        TilemapPainterCore.RaiseTilemapChanged();
        Assert.Equal(6, s.tailPieces.Count);
        Assert.All(s.tailPieces, p =>
        {
            Assert.Equal(head, p.col!.transform.position);
            Assert.True(p.col.enabled);
            Assert.Equal(Vector3.zero, p.artOffsetPosition);
        });
        Assert.Equal(head, s._wallPos);
    }

    /// <summary>
    /// Piece 2 stands in column 3. A wall there leaves 5 and 4 free and gathers the remaining four
    /// pieces in column 3. The tail changes at once, but the editor's clearing comes with the next
    /// frame, hence the check that the list is still empty before Frame.
    /// </summary>
    [Fact]
    public void A_wall_painted_into_the_tail_ends_it_there_and_the_editor_clears_under_the_snake_a_frame_later()
    {
        _l = KindLevel.Load(Row);
        var placement = new GameObject("[MenuEditorRobotPlacement]").AddComponent<MenuEditorRobotPlacement>();
        var s = Snake();
        var cleared = new List<RobotTag>();
        Action<RobotTag> onDone = r => cleared.Add(r);
        MenuEditorRobotPlacement.OnDonePlacingRobot += onDone;
        try
        {
            var cell = _l.area.tilemap.WorldToCell(s.tailPieces[2].col!.transform.position);
            _l.area.tilemap.SetTile(cell, _l.area.painter.tile);
            TilemapPainterCore.RaiseTilemapChanged();
            Assert.Equal("5 4 3w 3w 3w 3w", Tail(s));
            Assert.Empty(cleared);
            _l.Frame();
            Assert.Equal(new[] { _l.Robot('8') }, cleared);

            // A paint that changes nothing for this snake does not make the editor clear again.
            cleared.Clear();
            TilemapPainterCore.RaiseTilemapChanged();
            // Two frames give a delayed clearing time to show up, since it would not appear
            // straight after the signal.
            _l.Frames(2);
            Assert.Empty(cleared);
        }
        finally { MenuEditorRobotPlacement.OnDonePlacingRobot -= onDone; }
        Assert.NotNull(placement);
    }

    /// <summary>
    /// The open row puts the last piece in column -1, outside the level, and the snake is
    /// destroyed. The walled row keeps its last piece in column 0, and the snake survives the same
    /// signal.
    /// </summary>
    [Fact]
    public void A_tail_that_reaches_out_of_the_level_area_destroys_the_snake_when_a_tile_stroke_ends()
    {
        _l = KindLevel.Load("1111111111 0000008001 1111111111");
        var snake = _l.Robot('8');
        GlobalSignals.OnStoppedUsingTileTool.Trigger();
        _l.Frame();
        Assert.False(snake.IsAlive());

        _l.Dispose();
        // The second case needs a fresh scene so that objects of the first level cannot take part
        // in it.
        Scene.CreateNew();
        _l = KindLevel.Load(Row);
        var inside = _l.Robot('8');
        GlobalSignals.OnStoppedUsingTileTool.Trigger();
        _l.Frame();
        Assert.True(inside.IsAlive());
    }

    [Fact]
    public void Switching_the_snake_off_destroys_its_pieces()
    {
        _l = KindLevel.Load(Row);
        var s = Snake();
        // A copy is needed because the snake's own list is empty after the switch-off, and the old
        // pieces must still be checked.
        var pieces = s.tailPieces.ToList();
        s.enabled = false;
        _l.Frame();
        Assert.Empty(s.tailPieces);
        Assert.All(pieces, p => Assert.False(p.IsAlive()));
        s.enabled = true;
        // Re-enabling rebuilds the tail immediately, with no frame in between.
        Assert.Equal(6, s.tailPieces.Count);
    }

    /// <summary>
    /// The robot in column 2 stands right above a tail cell, as the tail covers columns 1 to 5 of
    /// the row below. If the tail did not carry it, it would drop one row and the grid would differ
    /// from the start.
    /// </summary>
    [Fact]
    public void A_robot_falling_onto_the_tail_lands_on_it()
    {
        _l = KindLevel.Load("1111111111 1030000001 1000008001 1111111111");
        Assert.Equal(SimHarness.Normalize("1111111111 1030000001 1000008001 1111111111"), _l.Grid());
        Assert.Empty(_l.errors);
    }
}
