/*
 * Checks robots and walls drawn as pictures rather than played: the cursor's ghost wall and ghost
 * robot, the tool name in the palette, and the snake on a level card. Most tests open the editor
 * and compare colours, names or components with the live level or with preview constants; the card
 * test starts the game scene instead. Previews must look right and must also stay out of
 * collision, so colliders are checked beside the drawing.
 */
namespace Game.Tests.Editor;

/// <summary>Robots and walls shown where they do not play: the cursor's ghosts, the palette's tool name, a level card's robots.</summary>
public class RobotAndTilePreviewTests : EditorSceneTestBase
{
    /// <summary>
    /// A one-frame press, then three frames released, so that the label and the tool have caught up
    /// before the caller reads them.
    /// </summary>
    static void Key(KeyCode k)
    {
        Input.SetKeyState(k, true);
        Frames(1);
        Input.SetKeyState(k, false);
        Frames(3);
    }

    Text ToolLabel => ed.palette.GetComponent<RobotNameShowcase>()!.robotNameText!;

    [Fact]
    public void The_palette_label_says_Tile_for_the_tile_tool_and_each_kind_s_name_while_the_pad_cycles_robots()
    {
        OpenEditor(KeymapInputMan.InputSource.Keyboard);
        Assert.Equal("Tile", ToolLabel.text);
        Key(KeyCode.Tab);
        // Keyed by robot id, so a kind met twice fills one entry. As many entries as buttons after
        // as many steps means that no kind was skipped or repeated.
        var seen = new Dictionary<string, string>();
        for (int i = 0; i < ed.palette.spawnedRobotButtons.Count; i++)
        {
            var id = ed.placement.curRobotId!;
            seen[id] = ToolLabel.text;
            Key(KeyCode.E);
        }
        // Every kind was shown once, under its robot's name where it has one and its palette name otherwise.
        Assert.Equal(ed.palette.spawnedRobotButtons.Count, seen.Count);
        Assert.Equal("Bumblebuzz", seen["f"]);
        Assert.Equal("Hoverskull", seen["h"]);
        Assert.Equal("MainBot", seen["3"]);
        Assert.All(seen, s => Assert.False(string.IsNullOrWhiteSpace(s.Value), s.Key));

        Key(KeyCode.Tab);
        Assert.False(ed.placement.isRobotToolSelected);
        Assert.Equal("Tile", ToolLabel.text);
    }

    [Fact]
    public void A_world_page_change_tints_the_ghost_wall_like_the_level_walls_and_keeps_its_transparency()
    {
        OpenEditor();
        var ghost = ed.cursor.tilePreview!;
        var map = WorldMapManager.instance!;
        // The start page's pick already tinted both.
        var start = MainLevelTilemap.instance!.color;
        // Alpha is left out, since the ghost keeps a transparency of its own.
        Assert.Equal((start.r, start.g, start.b), (ghost.color.r, ghost.color.g, ghost.color.b));
        foreach (int page in new[] { 1, 2, 0 })
        {
            map.SetActiveWorldMap(page);
            var walls = map.worldMaps[page].worldColorTilemap;
            Assert.Equal(walls, MainLevelTilemap.instance!.color);
            // Red, green and blue come from the page's wall colour, alpha from the ghost's
            // constant; copying the whole colour would lose the transparency.
            Assert.Equal((walls.r, walls.g, walls.b, EditorScene.GhostWallAlpha), (ghost.color.r, ghost.color.g, ghost.color.b, ghost.color.a));
        }
        // A cursor leaving the level says so; the ghost wall stays as it is.
        var before = ghost.color;
        GlobalSignals.OnMouseLeftBounds.Trigger();
        Assert.Equal(before, ghost.color);
    }

    [Fact]
    public void The_cursor_s_ghost_robot_is_half_transparent_cannot_be_hit_and_hides_its_legs()
    {
        OpenEditor();
        RobotButton('f').button!.onClick.Invoke();
        MouseTo(7, 5, 3);
        var ghost = ed.cursor.robotPreviewSpawned!;
        Assert.True(ghost.gameObject.activeInHierarchy);
        Assert.All(ghost.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(RobotPreviewHandler.PreviewOpacity, r.color.a));
        Assert.All(ghost.GetComponentsInChildren<Collider2D>(true), c => Assert.False(c.enabled));
        var legs = ghost.GetComponentsInChildren<LineRenderer>(true);
        // Assert.All passes on an empty list, so this makes sure there are legs to check.
        Assert.NotEmpty(legs);
        Assert.All(legs, l => Assert.False(l.enabled));
        // Physics queries skip disabled colliders, so looking for a robot at the ghost must find
        // none; otherwise the cursor would keep running into its own preview.
        Assert.False(ed.placement.FoundRobotAtWorld(ghost.transform.position + new Vector3(0.5f, 0.5f, 0), new List<Collider2D>()));
    }

    [Fact]
    public void A_snake_on_a_level_card_keeps_every_tail_piece_drawn_with_the_card_and_without_colliders_after_a_rebuild()
    {
        StartGameScene();
        var world = GameScene.built!.worldMap;
        var menu = MenuUI.instance!;
        menu.SetPage(menu.worldMap);
        Frames(2);
        var card = world.card.card;
        card.gameObject.SetActive(true);
        card.SetLevel(VemkaLevel.GetLevelFromString("#VemkaRobots Snake Card\nby Test\n1111111111\n1000008001\n1300000071\n1111111111"), "");
        Frames(240);
        var snake = world.card.previewTilemap.GetComponentsInChildren<SnakeFiller>(true).Single();
        // Looks the renderers and colliders up again on each call, so the second call also covers
        // pieces made by the rebuild.
        void AssertCardLook()
        {
            Assert.NotEmpty(snake.tailPieces);
            Assert.All(snake.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(RobotPreviewHandler.CardSortingLayer, r.sortingLayerName));
            Assert.All(snake.GetComponentsInChildren<Collider2D>(true), c => Assert.False(c.enabled));
        }
        AssertCardLook();
        // Rebuilds the tail after the card has been styled; a look applied just once, when the
        // card was filled, would miss new pieces.
        snake.RefreshSnake();
        Frames(2);
        AssertCardLook();
    }
}
