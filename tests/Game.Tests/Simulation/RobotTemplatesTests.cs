/// <summary>Every robot kind spawns from its template with its identity, its cells and its body.</summary>
public class RobotTemplatesTests : EngineTest
{
    SimHarness? _h;

    public RobotTemplatesTests()
    {
    }

    public override void Dispose() { _h?.Dispose(); base.Dispose(); }

    /// <summary>
    /// Taken from the template table, so a newly added kind is covered without touching this test.
    /// </summary>
    public static TheoryData<char> Codes()
    {
        var d = new TheoryData<char>();
        foreach (var (id, _) in RobotTemplates.All) d.Add(id);
        return d;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_kind_spawns_with_its_code_cells_body_and_art(char code)
    {
        // The level is one empty cell and holds no robot; the one under test is spawned by hand so
        // that its coordinates are known.
        _h = new SimHarness("0");
        var kind = RobotTemplates.KindOf(code)!;
        var robot = _h.Spawn(code, new Vector2Int(0, 0));

        var tag = robot.GetComponent<RobotTag>()!;
        Assert.Equal(code.ToString(), tag.id);
        Assert.Equal(kind.botType, tag.botType);
        Assert.Equal(kind.robotName, tag.robotName);
        Assert.Equal(RigidbodyType2D.Static, robot.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), robot.transform.position);
        Assert.NotNull(robot.transform.Find("Art")!.GetComponent<SpriteRenderer>());

        var cells = robot.transform.Find("Collider")!.GetComponent<BoxCollider2D>()!;
        // The cells start at the corner of the spawn cell and grow right and up. A kind of size 2
        // by 2 spawned at (0, 0) therefore covers (0, 0) to (2, 2), while its transform stays at
        // (0.5, 0.5).
        Assert.Equal(new Vector2(0, 0), cells.bounds.min);
        Assert.Equal(new Vector2(kind.size.x, kind.size.y), cells.bounds.max);

        var mover = robot.GetComponent<UberGridMover>();
        // Compares presence both ways, so a kind that has a mover but should not fails as well.
        // The optional parts further down are checked in the same manner.
        Assert.Equal(kind.hasMover, mover != null);
        if (mover != null)
        {
            Assert.Equal(new Collider2D[] { cells }, mover.cols);
            Assert.Equal(RobotTemplates.RobotLayer, cells.gameObject.layer);
            Assert.Equal(kind.moveSpeed, mover.moveSpeed);
            // Spawning must also register the mover with the driver, which steps only the movers
            // it knows.
            Assert.True(_h.driver.movers.Contains(mover));
            Assert.NotNull(robot.GetComponent<ArtMover>()!.art);
        }
        Assert.Equal(kind.gravity.HasValue, robot.GetComponent<UberGridGravity>() != null);
        Assert.Equal(kind.artCollider, robot.transform.Find("Art")!.GetComponent<ArtCollider>() != null);
        Assert.Equal(kind.player, robot.GetComponent<PlayerWinTarget>() != null);
        Assert.Equal(kind.botType == RobotType.BotType.WinTarget, robot.GetComponent<WinTrigger>() != null);
    }

    [Fact]
    public void The_kind_table_has_one_template_per_code()
    {
        var codes = RobotTemplates.All.Select(a => a.id).ToArray();
        // Sorting by character value puts digits before letters, so the table's own order does not
        // matter. Adding or removing a kind means changing this string.
        Assert.Equal("23456789abcefhs", new string(codes.OrderBy(c => c).ToArray()));
        Assert.Equal(codes.Length, codes.Distinct().Count());
        // Ties each setup to its template: the template's name has to begin with the id character.
        Assert.All(RobotTemplates.IdSetups(), s => Assert.Equal(s.robotIdOneChar[0], s.template!.name[0]));
        Assert.Equal("Bumblebuzz", RobotTemplates.KindOf('f')!.robotName);
        Assert.Equal("Hoverskull", RobotTemplates.KindOf('h')!.robotName);
    }

    [Fact]
    public void Robots_meet_walls_and_each_other_but_not_the_win_target()
    {
        _h = new SimHarness("0");
        // In the mask, bit n is set when robots collide with layer n, so a nonzero result means
        // they meet and zero means they pass through.
        int robot = Physics2D.GetLayerCollisionMask(RobotTemplates.RobotLayer);
        Assert.NotEqual(0, robot & 1);
        Assert.NotEqual(0, robot & (1 << RobotTemplates.RobotLayer));
        Assert.NotEqual(0, robot & (1 << RobotTemplates.RobotArtLayer));
        Assert.Equal(0, robot & (1 << RobotTemplates.WinTargetLayer));
        Assert.Equal(0, robot & (1 << RobotTemplates.LevelAreaLayer));
        // This call has the opposite sense to the mask: true means the pair is ignored, so robot
        // sprites do not collide with each other.
        Assert.True(Physics2D.GetIgnoreLayerCollision(RobotTemplates.RobotArtLayer, RobotTemplates.RobotArtLayer));
        Assert.Equal("Robot", LayerMask.LayerToName(RobotTemplates.RobotLayer));
    }

    /// <summary>
    /// In the first row main steps onto the target itself. In the second it pushes a small box from
    /// column 2 onto the target in column 3, and a box there must not win.
    /// </summary>
    [Theory]
    [InlineData("1111111 1370001 1111111", true)]
    [InlineData("1111111 1327001 1111111", false)]
    public void Only_a_player_robot_standing_on_the_win_target_fires_its_trigger(string level, bool wins)
    {
        _h = new SimHarness(level);
        _h.PlayAll("R");
        // The extra frames give the trigger time to fire, which also makes the negative row
        // meaningful.
        _h.Frames(10);
        var target = _h.robots.Single(r => r.GetComponent<RobotTag>()!.botType == RobotType.BotType.WinTarget);
        Assert.Equal(wins, target.GetComponent<WinTrigger>()!.won);
    }
}
