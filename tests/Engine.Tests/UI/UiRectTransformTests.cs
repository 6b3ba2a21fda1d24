/*
 * Checks how anchors, pivot, position, size, scale and rotation turn into rectangles on the
 * screen. Nearly every test builds elements with Child under the 1920x1080 canvas, where one
 * canvas unit is one pixel, and compares against numbers worked out by hand. The scaler test is
 * the exception: it resizes the screen, so canvas units and pixels part ways. The last class
 * covers how an object comes by its single RectTransform.
 */
namespace Engine.Tests;

public class UiRectTransformTests : UiTestBase
{
    /// <summary>
    /// Position and size are set last because both are measured against the anchors and the pivot.
    /// </summary>
    RectTransform Child(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = DefaultControls.CreateUIObject("child", parent).GetComponent<RectTransform>()!;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect on a 1920x1080 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 910, 515, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 1810, 1010, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -60, 20, 30, 1880, 1020)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, 0, 100, 0, 970, 1920, 100)]
    [InlineData(0.25f, 0, 0.75f, 0.5f, 0, 0, 5, 5, 10, 10, 485, 5, 970, 550)]
    public void Anchors_pivot_and_size_place_the_rectangle(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sX, float sY, float x, float y, float w, float h)
    {
        // In the last row the anchors span 480 to 1440, which is 960 wide, and sizeDelta adds 10
        // to make 970. The pivot is the lower left corner, so the position of 5 moves the left
        // edge to 485. A negative sizeDelta, as in the fourth row, shrinks the stretched rectangle
        // instead.
        var rt = Child(root, new(aMinX, aMinY), new(aMaxX, aMaxY), new(pX, pY), new(posX, posY), new(sX, sY));
        AssertRect(new Rect(x, y, w, h), rt.screenRect);
        Assert.Equal(w, rt.rect.width, 3);
        Assert.Equal(h, rt.rect.height, 3);
    }

    [Fact]
    public void Offsets_set_the_edges_against_stretched_anchors_and_read_back()
    {
        var rt = Child(root, Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        // offsetMin counts from the lower left anchor and offsetMax from the upper right one, so
        // negative values in offsetMax pull inwards: 1920 - 10 - 30 = 1880 and 1080 - 20 - 40 =
        // 1020.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 20, 1880, 1020), rt.screenRect);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
    }

    [Fact]
    public void Child_follows_parent_rectangle_and_scale()
    {
        var parent = Child(root, Vector2.zero, Vector2.zero, Vector2.zero, new(100, 100), new(400, 200));
        // Anchor and pivot are both the upper right corner, so the child's corner sits on the
        // parent's at (500, 300) and its lower left is 50 less on each axis.
        var child = Child(parent.transform, Vector2.one, Vector2.one, Vector2.one, Vector2.zero, new(50, 50));
        AssertRect(new Rect(450, 250, 50, 50), child.screenRect);

        // The parent grows from its pivot at (100, 100), which puts its far corner at (900, 500).
        // The child doubles to 100 pixels as well, so it starts at (800, 400).
        parent.transform.localScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(800, 400, 100, 100), child.screenRect);

        // Growing the parent moves a child anchored to its far corner.
        parent.sizeDelta = new Vector2(600, 300);
        parent.transform.localScale = Vector3.one;
        AssertRect(new Rect(650, 350, 50, 50), child.screenRect);
    }

    [Fact]
    public void World_corners_run_lower_left_upper_left_upper_right_lower_right()
    {
        var rt = Child(root, Vector2.zero, Vector2.zero, Vector2.zero, new(10, 20), new(30, 40));
        // The caller supplies the array of four, and GetWorldCorners fills it.
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        Assert.Equal(new Vector3(10, 20), c[0]);
        Assert.Equal(new Vector3(10, 60), c[1]);
        Assert.Equal(new Vector3(40, 60), c[2]);
        Assert.Equal(new Vector3(40, 20), c[3]);
    }

    [Fact]
    public void Inset_from_parent_edges_anchors_to_that_edge()
    {
        var rt = Child(root, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.zero, new(1, 1));
        // Each call sets anchors, position and size on one axis only, so the two together replace
        // the centred start. From the top: 1080 - 20 - 50 = 1010.
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 10, 100);
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 20, 50);
        AssertRect(new Rect(10, 1010, 100, 50), rt.screenRect);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300, rt.rect.width, 3);
    }

    [Fact]
    public void Transform_position_is_the_pivot_in_screen_pixels_and_moving_it_moves_the_anchored_position()
    {
        var rt = Child(root, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 0), new(100, 100));
        // The canvas centre is (960, 540) and the anchored position adds 10 to x.
        Assert.Equal(new Vector3(970, 540), rt.transform.position);

        // No frame or canvas update is needed here: the anchored position follows the local
        // position directly.
        rt.transform.localPosition += new Vector3(5, -3, 0);
        Assert.Equal(new Vector2(15, -3), rt.anchoredPosition);

        rt.transform.position = new Vector3(100, 200, 0);
        Canvas.ForceUpdateCanvases();
        AssertRect(new Rect(50, 150, 100, 100), rt.screenRect);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.66667f)]
    [InlineData(1024, 768, 0f, 0.53333f)]
    [InlineData(1024, 768, 1f, 0.71111f)]
    [InlineData(1024, 768, 0.6f, 0.63381f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    public void Scaler_blends_width_and_height_ratios_in_log_space(int w, int h, float match, float expected)
    {
        Screen.SetSize(w, h);
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        // The logarithms of both ratios are blended, not the ratios. For 1024x768 with match 0.6
        // these are 0.53333 and 0.71111, which gives 0.63381, where a plain weighted average would
        // give 0.64.
        Assert.Equal(expected, canvas.scaleFactor, 4);
        // A panel stretched over the canvas covers the whole screen whatever the scale.
        var full = Child(root, Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        AssertRect(new Rect(0, 0, w, h), full.screenRect);
        // Compared to whole units only, because the expected scale is itself rounded to five
        // decimals.
        Assert.Equal(w / expected, canvas.canvasSize.x, 0);
    }

    [Fact]
    public void Rotated_element_hit_area_follows_the_rotation()
    {
        var rt = Child(root, Vector2.zero, Vector2.zero, new(0.5f, 0.5f), new(500, 500), new(200, 20));
        // The bar reaches 100 to each side but only 10 up and down. A point 90 to the right is
        // inside until the quarter turn, after which the point 90 above is inside instead.
        Assert.True(rt.ContainsScreenPoint(new Vector2(590, 500)));
        rt.transform.localRotationZ = 90;
        Assert.False(rt.ContainsScreenPoint(new Vector2(590, 500)));
        Assert.True(rt.ContainsScreenPoint(new Vector2(500, 590)));
    }
}

public class UiRectTransformOwnershipTests : UiTestBase
{
    [Fact]
    public void Adding_a_rectangle_after_a_graphic_keeps_one_rectangle_with_the_values_set_so_far()
    {
        var go = DefaultControls.CreateUIObject("x", canvas.transform);
        // Removes the rectangle the helper created, so that the image has to bring its own, and
        // the later AddComponent must return that one instead of a second.
        EngineObject.DestroyImmediate(go.GetComponent<RectTransform>());
        var img = go.AddComponent<Image>();
        img.rectTransform.sizeDelta = new Vector2(30, 40);
        var rt = go.AddComponent<RectTransform>();
        Assert.Single(go.GetComponents<RectTransform>());
        Assert.Same(rt, img.rectTransform);
        Assert.Equal(new Vector2(30, 40), rt.sizeDelta);
    }
}
