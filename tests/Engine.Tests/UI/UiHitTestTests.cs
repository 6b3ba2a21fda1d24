/*
 * Checks which graphics a point on the screen hits, and in what order. Tests place boxes through
 * the shared base class, then HitsAt runs the raycast and turns the results into object names,
 * topmost first. Overlapping boxes make the order visible, while flags on graphics, groups,
 * canvases and raycasters are toggled to see hits vanish and return.
 */
namespace Engine.Tests;

public class UiHitTestTests : UiTestBase
{
    readonly List<RaycastResult> _hits = new();

    /// <summary>
    /// The same list is passed in for every query, so RaycastAll must replace the old contents; an
    /// empty result after a successful one depends on that.
    /// </summary>
    List<string> HitsAt(Vector2 p)
    {
        UiHitTest.RaycastAll(p, _hits);
        return _hits.Select(h => h.gameObject!.name).ToList();
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var back = Box("back", new(500, 500), new(200, 200));
        // Anchored to back's lower-left corner (400, 400): the child covers 430..470.
        Box("child", new(50, 50), new(40, 40), back.transform);
        // This box covers x 470 to 570, so (450, 450) misses it, while (520, 500) lies in both
        // front and back but outside the child.
        Box("front", new(520, 500), new(100, 100));
        Assert.Equal(new[] { "child", "back" }, HitsAt(new(450, 450)));
        Assert.Equal(new[] { "front", "back" }, HitsAt(new(520, 500)));
        Assert.Empty(HitsAt(new(100, 100)));
    }

    [Fact]
    public void Higher_sorting_order_canvas_is_hit_first_whatever_the_creation_order()
    {
        var top = DefaultControls.CreateCanvas("Top", sortingOrder: 5);
        Box("onTop", new(500, 500), new(100, 100), top.transform);
        Box("onBase", new(500, 500), new(100, 100));
        Assert.Equal(new[] { "onTop", "onBase" }, HitsAt(new(500, 500)));

        // Both boxes cover the same area, so the canvas order alone decides, and changing it takes
        // effect on the next query.
        top.sortingOrder = -1;
        Assert.Equal(new[] { "onBase", "onTop" }, HitsAt(new(500, 500)));
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_lifts_its_branch()
    {
        var a = Box("a", new(500, 500), new(100, 100));
        var nested = a.gameObject.AddComponent<Canvas>();
        // Sibling order would put b above a, as the last assertion shows; the override lets order
        // 10 win only while it is on.
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        Box("b", new(500, 500), new(100, 100));
        Assert.Equal(new[] { "a", "b" }, HitsAt(new(500, 500)));
        nested.overrideSorting = false;
        Assert.Equal(new[] { "b", "a" }, HitsAt(new(500, 500)));
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_or_under_a_non_blocking_group_are_skipped()
    {
        var under = Box("under", new(500, 500), new(100, 100));
        var over = Box("over", new(500, 500), new(100, 100));
        over.raycastTarget = false;
        Assert.Equal(new[] { "under" }, HitsAt(new(500, 500)));

        over.raycastTarget = true;
        var group = over.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Equal(new[] { "under" }, HitsAt(new(500, 500)));

        // A disabled group no longer holds back rays, even though blocksRaycasts is still false.
        group.enabled = false;
        Assert.Equal(new[] { "over", "under" }, HitsAt(new(500, 500)));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_switched_off_raycasters_are_not_hit()
    {
        var a = Box("a", new(500, 500), new(100, 100));
        a.gameObject.SetActive(false);
        Assert.Empty(HitsAt(new(500, 500)));
        // Each switch is turned back on before the next goes off, so every empty result has a
        // single cause.
        a.gameObject.SetActive(true);
        a.enabled = false;
        Assert.Empty(HitsAt(new(500, 500)));
        a.enabled = true;
        canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        Assert.Empty(HitsAt(new(500, 500)));
        canvas.GetComponent<GraphicRaycaster>()!.enabled = true;
        canvas.enabled = false;
        Assert.Empty(HitsAt(new(500, 500)));
    }

    [Fact]
    public void A_mask_clips_hits_of_everything_below_it()
    {
        var view = Box("view", new(500, 500), new(100, 100));
        view.gameObject.AddComponent<RectMask2D>();
        // Anchored to the view's corner at (450, 450), the child is centred on (500, 500) and
        // covers x 350 to 650. The view ends at 550, so x = 620 is inside the child but outside
        // the mask.
        var inner = Box("inner", new(50, 50), new(300, 300), view.transform);
        Assert.Equal(new[] { "inner", "view" }, HitsAt(new(500, 500)));
        // Outside the mask the oversized child is not hit.
        Assert.Empty(HitsAt(new(620, 500)));
        Assert.NotNull(inner);
    }
}
