/// <summary>The contact filters and the small helpers of the trace lines.</summary>
public class GridQueryTests : EngineTest
{
    public GridQueryTests()
    {
    }

    /// <summary>
    /// The tag puts one '#' before whatever it is given and checks nothing: a value that already
    /// has one ends up with two, and an empty one leaves the '#' alone.
    /// </summary>
    [Theory]
    [InlineData("12ff00", "<color=#12ff00>")]
    [InlineData("#12ff00", "<color=##12ff00>")]
    [InlineData("", "<color=#>")]
    public void Colour_tags_wrap_the_text_as_given(string hex, string expected)
    {
        Assert.Equal(expected, DebugExt.Color(hex));
        Assert.Equal("</color>", DebugExt.endColor);
    }

    [Fact]
    public void Negative_flips_both_axes()
    {
        Assert.Equal(new Vector2Int(-1, 0), Vector2IntExt.Negative(new Vector2Int(1, 0)));
        Assert.Equal(Vector2Int.zero, Vector2IntExt.Negative(Vector2Int.zero));
        // Mixed signs show that each axis is negated by itself: (-3, 2) becomes (3, -2).
        Assert.Equal(new Vector2Int(3, -2), Vector2IntExt.Negative(new Vector2Int(-3, 2)));
    }

    [Fact]
    public void Filters_copy_the_base_and_change_only_the_layer_mask()
    {
        var manager = new GameObject("Filters").AddComponent<ContactFilterManager>();
        var b = new ContactFilter2D { useTriggers = true };
        // Depth limits and the trigger flag serve as markers: finding them again in the returned
        // filter shows that it began as a copy of the base.
        b.SetDepth(-1, 1);
        manager.baseContactFilter = b;

        var all = manager.GetAllLayersContactFilter();
        Assert.True(all.useLayerMask);
        Assert.Equal(Physics2D.AllLayers, all.layerMask.value);
        Assert.True(all.useDepth);
        Assert.Equal(-1, all.minDepth);
        Assert.True(all.useTriggers);

        // Layer 12 is set to collide with nothing. The filter must still switch its layer mask on
        // with the value 0, because a filter with the mask switched off would accept every layer.
        // The robot overlap filter, in contrast, does leave it off.
        Physics2D.SetLayerCollisionMask(12, 0);
        var go = new GameObject("Lonely") { layer = 12 };
        var col = go.AddComponent<BoxCollider2D>();
        var none = manager.GetContactFilter(col);
        Assert.True(none.useLayerMask);
        Assert.Equal(0, none.layerMask.value);
        Assert.Equal(none.layerMask, manager.GetEditorContactFilter(col).layerMask);
        Assert.False(manager.GetRobotOverlapContactFilter().useLayerMask);
    }

    [Fact]
    public void The_authoring_set_up_leaves_out_triggers_and_takes_its_own_layers_mask()
    {
        // Layer 13 collides only with itself, so the expected mask is the single bit 1 << 13. The
        // manager's own object is on that layer, which is where the set-up finds it.
        Physics2D.SetLayerCollisionMask(13, 1 << 13);
        var go = new GameObject("Filters") { layer = 13 };
        var manager = go.AddComponent<ContactFilterManager>();
        // Triggers start switched on, so the check below proves that the set-up turns them off and
        // does not merely keep a default.
        manager.baseContactFilter = new ContactFilter2D { useTriggers = true };
        manager.SetupContactFilter();
        Assert.False(manager.baseContactFilter.useTriggers);
        Assert.Equal(1 << 13, manager.baseContactFilter.layerMask.value);
    }
}
