/*
 * Pins down what a page change in MenuUI does: which page stays visible, what happens to tilemap,
 * pause, touch controls and stars, which events fire, and where the ways back lead. MenuUITests
 * opens pages by name through a MenuPages made for each test, and PageEffects lists the expected
 * effects, run from two opposite starting states. Its other tests open chains of pages, since the
 * way back depends on what was showing at each change. MenuUIStartTests looks at the controller's
 * first page as it wakes and at the page change that loading a level brings.
 */
namespace Game.Tests.Menus;

public class MenuUITests : MenuTestBase
{
    readonly MenuPages _p;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees pages left open by another.
    /// </summary>
    public MenuUITests() => _p = new MenuPages();

    // tilemap: '+' shown, '-' hidden (robots destroyed), '=' left alone; stars: '+' shown, '-' hidden, '=' left alone.
    public static TheoryData<string, char, bool, bool, char, char, bool> PageEffects()
    {
        var rows = new (string page, char tilemap, bool blocks, bool touch, char menuStars, char playStars)[]
        {
            ("playMode", '+', false, true, '-', '+'),
            ("startMenu", '-', true, false, '+', '-'),
            ("mainMenu", '-', true, false, '+', '-'),
            ("pauseMenu", '=', true, false, '=', '='),
            ("options", '=', true, false, '=', '='),
            ("worldMap", '-', true, false, '-', '-'),
            ("myLevels", '-', true, false, '+', '-'),
            ("editMode", '+', true, false, '-', '+'),
            ("editorPlayMode", '+', false, true, '-', '+'),
            ("tweetAutoRecordMode", '+', false, true, '-', '+'),
        };
        var data = new TheoryData<string, char, bool, bool, char, char, bool>();
        // Ten pages times two starting states give 20 cases. The '=' marks need both: pauseMenu
        // must keep a shown tilemap shown and a hidden one hidden, which a single start could not
        // tell from setting it.
        foreach (var r in rows)
            foreach (bool before in new[] { true, false })
                data.Add(r.page, r.tilemap, r.blocks, r.touch, r.menuStars, r.playStars, before);
        return data;
    }

    [Theory]
    [MemberData(nameof(PageEffects))]
    public void Opening_a_page_shows_it_alone_and_sets_tilemap_blocking_touch_decoration_and_events(
        string page, char tilemap, bool blocks, bool touch, char menuStars, char playStars, bool before)
    {
        // Start from the opposite of what the page sets where possible: blocked or not, tilemap and stars on or off.
        _p.Open(before ? "mainMenu" : "playMode");
        // This must come after Open, which sets the tilemap itself: mainMenu hides it and playMode
        // shows it, and the start wanted here is the reverse of each.
        _p.b.holder.SetActive(before);
        // The level is loaded only once the tilemap is showing, so a page that hides it has robots
        // to destroy and one that leaves it alone has robots to keep.
        if (before) Assert.True(_p.b.levelMan.LoadLevel_DeserializeSpawn(Levels.LevelFixture.Level("A")));
        _p.menuStar.SetActive(before);
        _p.playStar.SetActive(before);
        // Starting from the opposite of the expected value makes a page that forgets the touch
        // controls fail.
        _p.touch.SetActive(!touch);
        var robots = _p.LiveRobots();
        var changed = new List<GameObject?>();
        var set = new List<GameObject>();
        Action<GameObject?> onChanged = changed.Add;
        Subscriber<GameObject> onSet = set.Add;
        // Both handlers are attached after the setup page was opened, so each list must end with
        // exactly one entry, the page under test.
        MenuUI.OnPageChanged += onChanged;
        GlobalSignals.OnPageSet.Subscribe(onSet);
        // OnPageSet is reached through a static member, so the handler is taken off even if Open
        // throws and cannot go on recording afterwards.
        try { _p.Open(page); }
        finally { GlobalSignals.OnPageSet.Unsubscribe(onSet); }

        Assert.Equal(page, _p.Showing());
        Assert.Equal(page, _p.Current);
        bool tilemapShown = tilemap == '+' || (tilemap == '=' && before);
        Assert.Equal(tilemapShown, _p.TilemapShown);
        if (tilemap == '-') Assert.Empty(_p.LiveRobots());
        else Assert.Equal(robots, _p.LiveRobots());
        Assert.Equal(blocks, LevelMan.isGamePaused);
        // A blocking page pauses the game and also registers the menu itself as an input
        // inhibitor; a page that does not block must leave neither behind.
        Assert.Equal(blocks, _p.hub.inputInhibitors.Contains(_p.menu));
        Assert.Equal(touch, _p.touch.activeSelf);
        Assert.Equal(menuStars == '+' || (menuStars == '=' && before), _p.menuStar.activeSelf);
        Assert.Equal(playStars == '+' || (playStars == '=' && before), _p.playStar.activeSelf);
        Assert.Equal(new[] { _p[page] }, changed);
        Assert.Equal(new[] { _p[page] }, set);
    }

    /// <summary>
    /// With pauseMenu, opening options remembers pauseMenu and GoBack shows it. With editMode the
    /// play page comes up instead. The options row reopens the page already showing, which then
    /// counts as its own previous page.
    /// </summary>
    [Theory]
    [InlineData("playMode", "playMode")]
    [InlineData("startMenu", "startMenu")]
    [InlineData("mainMenu", "mainMenu")]
    [InlineData("pauseMenu", "pauseMenu")]
    [InlineData("options", "options")]
    [InlineData("worldMap", "worldMap")]
    [InlineData("myLevels", "myLevels")]
    [InlineData("editMode", "playMode")]            // never a page to go back to
    [InlineData("editorPlayMode", "editorPlayMode")]
    [InlineData("tweetAutoRecordMode", "playMode")] // never a page to go back to
    public void Going_back_opens_the_page_shown_before_the_last_change(string from, string expected)
    {
        _p.Open(from);
        _p.Open("options");
        _p.menu.GoBack();
        Assert.Equal(expected, _p.Showing());
        // GoBack is a page change like any other, so the page it leaves becomes the new previous
        // page.
        Assert.Same(_p["options"], _p.menu.PrevPage);
    }

    /// <summary>
    /// Only one page is remembered, not a stack: after playMode, pauseMenu, options, the first
    /// GoBack gives pauseMenu and the second returns to options, never reaching playMode.
    /// </summary>
    [Fact]
    public void Each_page_change_replaces_the_page_to_go_back_to()
    {
        _p.Open("playMode");
        _p.Open("pauseMenu");
        _p.Open("options");
        _p.menu.GoBack();
        Assert.Equal("pauseMenu", _p.Showing());
        _p.menu.GoBack();
        Assert.Equal("options", _p.Showing());
    }

    [Fact]
    public void With_several_pages_showing_the_first_listed_one_is_the_page_to_go_back_to()
    {
        // The pages are switched on directly, past the controller, and pauseMenu goes first to
        // show that the controller's list order decides, not the order of activation.
        _p["pauseMenu"].SetActive(true);
        _p["mainMenu"].SetActive(true);
        _p.Open("options");
        Assert.Same(_p["mainMenu"], _p.menu.PrevPage);
    }

    [Fact]
    public void No_page_means_the_play_page()
    {
        _p.Open("mainMenu");
        _p.menu.SetPage(null);
        Assert.Equal("playMode", _p.Showing());
    }

    [Fact]
    public void The_last_levels_page_is_the_world_map_until_one_is_opened()
    {
        _p.Open("mainMenu");
        _p.menu.GoBackToLastActiveLevelsPage();
        Assert.Equal("worldMap", _p.Showing());
        _p.Open("myLevels");
        // Opening a page that is not a levels page must leave the remembered one alone; pauseMenu
        // below checks the same for worldMap.
        _p.Open("playMode");
        _p.menu.GoBackToLastActiveLevelsPage();
        Assert.Equal("myLevels", _p.Showing());
        _p.Open("worldMap");
        _p.Open("pauseMenu");
        _p.menu.GoBackToLastActiveLevelsPage();
        Assert.Equal("worldMap", _p.Showing());
    }

    /// <summary>
    /// worldMap is already showing when its event fires, so the nested change records it as the
    /// previous page. Once the inner change is done, the outer one must not bring worldMap back.
    /// </summary>
    [Fact]
    public void A_handler_that_changes_page_nests_a_second_change_inside_the_first()
    {
        var order = new List<string>();
        Action<GameObject?> handler = p =>
        {
            order.Add(p!.name);
            if (p == _p["worldMap"]) _p.Open("myLevels");
        };
        MenuUI.OnPageChanged += handler;
        _p.Open("worldMap");
        Assert.Equal(new[] { "worldMap", "myLevels" }, order);
        Assert.Equal("myLevels", _p.Showing());
        Assert.Same(_p["worldMap"], _p.menu.PrevPage);
    }
}

/// <summary>
/// Has no MenuPages field, because that would wake a controller before the test could set the
/// fields that steer its first page.
/// </summary>
public class MenuUIStartTests : MenuTestBase
{
    [Theory]
    [InlineData(true, "mainMenu", "mainMenu")]
    [InlineData(true, null, "playMode")]
    [InlineData(false, "mainMenu", "mainMenu+pauseMenu")] // the scene's own visibility stands
    public void The_controller_opens_its_first_page_when_it_wakes(bool setPageOnEnable, string? first, string expected)
    {
        var names = new[] { "playMode", "mainMenu", "pauseMenu" };
        var pages = names.ToDictionary(n => n, n => new GameObject(n));
        // New objects are active, so mainMenu and pauseMenu start visible and playMode hidden.
        // That is why the last row, which opens nothing, expects "mainMenu+pauseMenu".
        pages["playMode"].SetActive(false);
        // The fields are filled after AddComponent, so the controller must not wake before the
        // build ends; woken earlier, it would find no pages to open.
        Build(() =>
        {
            var menu = new GameObject("[MenuUI]").AddComponent<MenuUI>();
            menu.playMode = pages["playMode"];
            menu.mainMenu = pages["mainMenu"];
            menu.pauseMenu = pages["pauseMenu"];
            menu.setPageOnEnable = setPageOnEnable;
            menu.pageToSetOnEnable = first == null ? null : pages[first];
        });
        Assert.Equal(expected, string.Join("+", names.Where(n => pages[n].activeSelf)));
        Assert.Same(MenuUI.instance!.worldMap, MenuUI.instance.lastActiveLevelsPage);
    }

    [Fact]
    public void The_level_runtime_opens_the_play_page_and_a_menu_page_blocks_the_game_until_play()
    {
        var p = new MenuPages();
        p.Open("mainMenu");
        Assert.True(LevelMan.isGamePaused);
        // No page is opened by hand here: loading the level has to leave mainMenu, lift the pause
        // and bring back the tilemap.
        p.b.levelMan.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(Levels.LevelFixture.Level("Run")), "Run", "Tester");
        Assert.Equal("playMode", p.Showing());
        Assert.False(LevelMan.isGamePaused);
        Assert.True(p.TilemapShown);
        Assert.NotEmpty(p.LiveRobots());
    }
}
