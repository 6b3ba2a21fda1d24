namespace Game.Tests.SceneSetup;

/// <summary>The robot templates' drawn art: every kind shows a sprite of its own at the size of the cells it covers.</summary>
public class RobotArtTests : GameSceneTestBase
{
    public static TheoryData<char> Codes()
    {
        var d = new TheoryData<char>();
        foreach (var k in RobotTemplates.Kinds) d.Add(k.id);
        return d;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_kind_draws_its_art_at_the_size_of_its_cells_over_them(char code)
    {
        var kind = RobotTemplates.KindOf(code)!;
        var robot = RobotTemplates.Get(code)!.Instantiate(null, new Vector3(0.5f, 0.5f));
        var art = robot.transform.Find("Art")!;
        var r = art.GetComponent<SpriteRenderer>()!;
        Assert.NotNull(r.sprite);
        Assert.Equal(new Vector2(kind.size.x, kind.size.y), r.sprite!.size);
        Assert.Equal(Color.white, r.color);
        // The art sits over the block of cells the robot's collider covers.
        var cells = robot.transform.Find("Collider")!.GetComponent<BoxCollider2D>()!.bounds;
        Assert.Equal(new Vector2(cells.center.x, cells.center.y), new Vector2(art.position.x, art.position.y));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Kinds_read_apart_and_robots_draw_over_the_flag()
    {
        var sprites = RobotTemplates.Kinds.Where(k => k.robotName != "Hoverskull")
            .Select(k => ArtRobots.KindSprite(k.botType, k.size)).ToList();
        // Only the two flyer designs share a sprite (the bee and the skull share a kind).
        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        Assert.True(RobotTemplates.RobotSortingOrder > RobotTemplates.WinTargetSortingOrder);

        // Robot faces blink; crates never do.
        var main = ArtRobots.Frames(RobotType.BotType.MainBot);
        Assert.False(main[0].texture.GetPixels32().SequenceEqual(main[1].texture.GetPixels32()));
        Assert.False(ArtRobots.Blinks(RobotType.BotType.FatBox));
    }

    [Fact]
    public void The_extra_looks_of_the_snake_snail_and_crumbling_block_are_all_drawn()
    {
        var looks = new[]
        {
            ArtSnake.Head, ArtSnake.Tail, ArtSnake.TailInWall, ArtSnail.Right, ArtSnail.Left, ArtSnail.Stopped,
            ArtPoof.Happy, ArtPoof.Neutral, ArtPoof.Sad, ArtPoof.Dead,
        };
        Assert.Equal(looks.Length, looks.Select(s => string.Concat(s.texture.GetPixels32().Select(p => p.ToString()))).Distinct().Count());
        Assert.All(looks, s => Assert.True(s.texture.GetPixels32().Count(p => p.a > 0) > s.texture.width * s.texture.height / 4, s.name));
        Assert.Equal(new Vector2(2, 2), ArtSnail.Left.size);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tail_piece_joins_its_neighbours_edge_to_edge()
    {
        var rows = ArtSnake.TailRows(false);
        for (int y = 0; y < rows.Length; y++)
            Assert.Equal(rows[y][0] == '.', rows[y][^1] == '.');
        // And the head's neck meets the first piece on the same rows.
        var head = ArtSnake.HeadRows();
        for (int y = 5; y <= 10; y++) Assert.NotEqual('.', head[y][0]);
    }
}
