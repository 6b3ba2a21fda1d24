/*
 * Feeds finger strokes to the paging scene and counts the clicks that reach two stand-alone page
 * buttons. The constructor prepares a menu with one page and registers its buttons by name; a test
 * then calls SwipePagingScene.Build and steps a frame before looking at the result. The same build
 * also yields a hint whose two lines depend on the chosen touch control.
 */
namespace Game.Tests.TouchControls;

/// <summary>Swipes press the paged pages' next and previous buttons; touch players read how on the world map.</summary>
public class SwipePagingTests : TouchTestBase
{
    static readonly Vector2 Start = new(500, 500);
    readonly MenuScene.Parts _menus = new();
    readonly GameObject _page;
    /// <summary>
    /// Raised by the buttons' own click listeners, so they count real presses and not merely
    /// recognised swipes.
    /// </summary>
    int _next, _previous;

    public SwipePagingTests()
    {
        BuildScene();
        _menus.menu = new GameObject("[MenuUI]").AddComponent<MenuUI>();
        _page = DefaultControls.CreateUIObject("worldMap", canvas.transform);
        _menus.menu.worldMap = _page;
        var next = DefaultControls.CreateButton(_page.transform, ">", "World Map Next");
        next.onClick.AddListener(() => _next++);
        var previous = DefaultControls.CreateButton(_page.transform, "<", "World Map Previous");
        previous.onClick.AddListener(() => _previous++);
        // Away from where the strokes run, so no stroke ends as a tap on a button.
        next.rectTransform.anchoredPosition = new Vector2(400, -400);
        previous.rectTransform.anchoredPosition = new Vector2(-400, -400);
        // The paging code looks buttons up by these names, so the keys matter and not the
        // captions.
        _menus.buttons["World Map Next"] = next;
        _menus.buttons["World Map Previous"] = previous;
    }

    /// <summary>
    /// Moves in ten equal steps, so -300 becomes 30 px at a time, like a real drag. The two frames
    /// at the end let the swipe be handled before the caller counts.
    /// </summary>
    void Stroke(float dx)
    {
        Down(Start);
        for (int i = 1; i <= 10; i++) MoveTo(Start + new Vector2(dx * i / 10f, 0));
        Up(Start + new Vector2(dx, 0));
        Frame(2);
    }

    [Fact]
    public void A_swipe_left_turns_to_the_next_page_and_right_to_the_previous_only_while_the_page_shows()
    {
        var parts = SwipePagingScene.Build(_menus);
        Frame();
        // One press for the next button and one for the previous.
        Assert.Equal(2, parts.presses.Count);

        Stroke(-300);
        Assert.Equal((1, 0), (_next, _previous));
        Stroke(300);
        Assert.Equal((1, 1), (_next, _previous));
        // A short drag is no swipe.
        Stroke(50);
        Assert.Equal((1, 1), (_next, _previous));

        // Both buttons are still registered; hiding their page alone must stop the swipes from
        // pressing them.
        _page.SetActive(false);
        Stroke(-300);
        Stroke(300);
        Assert.Equal((1, 1), (_next, _previous));
    }

    [Fact]
    public void Touch_players_read_how_to_turn_pages_in_the_words_of_their_chosen_control()
    {
        var built = SwipePagingScene.Build(_menus);
        Frame();
        var hint = built.hint!;
        var swipeLine = hint.swipeOn[0]!;
        var tapLine = hint.swipeOff[0]!;
        Frame();
        // No touch has happened yet, so the hint stays hidden.
        Assert.False(hint.gameObject.activeSelf);

        // Ten pixels are too short to turn a page, but they do mark the player as using touch.
        Stroke(10);
        Frame();
        Assert.True(hint.gameObject.activeSelf);
        // Written against the current setting, so the test holds whichever control is the default,
        // and exactly one line may show.
        Assert.Equal(!TouchInputSystem.useClickUi, swipeLine.activeSelf);
        Assert.Equal(TouchInputSystem.useClickUi, tapLine.activeSelf);

        // Choosing the other control shows the other line the next time the hint shows.
        TouchInputSystem.useClickUi = !TouchInputSystem.useClickUi;
        // The lines are chosen when the hint appears, so it is hidden first and the next frame
        // brings it back.
        hint.gameObject.SetActive(false);
        Frame();
        Assert.Equal(!TouchInputSystem.useClickUi, swipeLine.activeSelf);
        Assert.Equal(TouchInputSystem.useClickUi, tapLine.activeSelf);
    }

    [Fact]
    public void Page_buttons_built_after_the_swipes_still_get_them()
    {
        // Starts with none of the page buttons registered, so Build finds nothing to attach a
        // swipe to.
        var menus = new MenuScene.Parts { menu = _menus.menu };
        var parts = SwipePagingScene.Build(menus);
        // A page builder that runs later in the scene set-up.
        menus.buttons["My Levels Next"] = _menus.buttons["World Map Next"];
        Frame();
        // Single fails on none as well as on two, so the late button must be picked up exactly
        // once.
        var press = Assert.Single(parts.presses);
        Assert.Same(_menus.buttons["World Map Next"], press.fakeButtonToPress);
        // The next page belongs to a finger moving left, hence -1 on x.
        Assert.Equal(new Vector2Int(-1, 0), press.swipeDir);
    }
}
