/*
 * Tests the small components placed on menu objects (page buttons, give-up, quit, device hints,
 * mirrored visibility) and the presence texts that MenuUI makes for its pages. PageButton puts a
 * component on a button under a real page, so opening and leaving that page switches it on and
 * off. Button tests therefore open the page first and then use Click, which calls the button's
 * pointer handler directly without any mouse position. The remaining tests build loose objects and
 * change their state by hand.
 */
using Game.Scripts.Menu;
using Source = KeymapInputMan.InputSource;

namespace Game.Tests.Menus;

public class PageComponentTests : MenuTestBase
{
    readonly MenuPages _p;

    public PageComponentTests() => _p = new MenuPages();

    /// <summary>
    /// The Button is added before add runs, and both happen inside one build, so a component can
    /// find its button and has its settings in place before it wakes.
    /// </summary>
    Button PageButton(string onPage, Action<GameObject> add)
    {
        Button b = null!;
        Build(() =>
        {
            var go = new GameObject("button");
            go.transform.SetParent(_p[onPage].transform, false);
            b = go.AddComponent<Button>();
            add(go);
        });
        return b;
    }

    [Theory]
    [InlineData(true, false, false, false, "pauseMenu")]
    [InlineData(false, true, false, false, "myLevels")]
    [InlineData(false, false, true, false, "mainMenu")]
    [InlineData(false, false, false, true, "worldMap")]
    [InlineData(false, false, false, false, "playMode")]   // no target: the play page
    [InlineData(true, true, true, true, "myLevels")]       // the levels page wins, then back, then home
    [InlineData(true, false, true, true, "pauseMenu")]
    [InlineData(false, false, true, true, "mainMenu")]
    public void A_page_button_opens_its_page(bool goBack, bool goLevels, bool goHome, bool target, string expected)
    {
        var button = PageButton("options", go =>
        {
            var t = go.AddComponent<ToggleMenuPage>();
            t.goBack = goBack;
            t.goBackToLastActiveLevelsPage = goLevels;
            t.goHome = goHome;
            if (target) t.targetPage = _p["worldMap"];
        });
        // This chain gives each kind of target its own result: back is pauseMenu, last levels page
        // is myLevels, home is mainMenu and the explicit target is worldMap. With back, home and
        // target all set, pauseMenu therefore proves that back wins.
        _p.Open("myLevels");
        _p.Open("pauseMenu");
        _p.Open("options");
        Click(button);
        Assert.Equal(expected, _p.Showing());
    }

    [Fact]
    public void A_page_button_on_a_hidden_page_hears_no_clicks()
    {
        var button = PageButton("options", go => go.AddComponent<ToggleMenuPage>().goHome = true);
        // The page is opened once before it is left, so the component has been enabled and a count
        // of zero means it took its listener off again.
        _p.Open("options");
        _p.Open("pauseMenu");
        Assert.Equal(0, button.onClick.GetListenerCount());
    }

    [Fact]
    public void Give_up_is_reported_before_the_same_buttons_page_change()
    {
        // The page button is added first; the give-up still comes first because of its execution order.
        var button = PageButton("pauseMenu", go =>
        {
            go.AddComponent<ToggleMenuPage>().goHome = true;
            go.AddComponent<UIPauseGiveUpLevel>();
        });
        _p.Open("playMode");
        _p.Open("pauseMenu");
        var pageAtGiveUp = new List<string?>();
        // Notes the page at the moment of the give-up. Had the page button acted first, the entry
        // would read mainMenu.
        LevelMan.OnUserGiveUpLevel += _ => pageAtGiveUp.Add(_p.Current);
        Click(button);
        Assert.Equal(new[] { "pauseMenu" }, pageAtGiveUp);
        Assert.Equal("mainMenu", _p.Showing());
    }

    [Fact]
    public void The_quit_button_ends_the_game_through_the_hosts_quit()
    {
        // quitApplication is static, so it is swapped for a counter to keep the test process alive
        // and put back in finally, even when an assertion fails.
        var old = MenuQuit.quitApplication;
        int quits = 0;
        MenuQuit.quitApplication = () => quits++;
        try
        {
            var button = PageButton("mainMenu", go => go.AddComponent<MenuQuit>());
            _p.Open("mainMenu");
            Click(button);
            Assert.Equal(1, quits);
        }
        finally { MenuQuit.quitApplication = old; }
    }

    /// <summary>
    /// The letters stand for the keyboard, mouse, joystick and touch hints in that order, and '-'
    /// for a hidden one. Mouse turns "KMJT" into "-M--", while source 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData((Source)0, "----", "----")]
    [InlineData(Source.Keyboard, "----", "K---")]
    [InlineData(Source.Mouse, "KMJT", "-M--")]
    [InlineData(Source.Joystick, "KMJT", "--J-")]
    [InlineData(Source.Touch, "KMJT", "---T")]
    [InlineData(Source.All, "KM--", "KM-T")] // touch shown, the others keep their state
    public void The_title_screen_shows_the_hint_for_the_last_device(Source source, string before, string after)
    {
        new GameObject("input").AddComponent<KeymapInputMan>();
        var targets = "KMJT".Select(c => new GameObject(c.ToString())).ToArray();
        var title = new GameObject("title").AddComponent<TitleScreen>();
        (title.keyboardTarget, title.mouseTarget, title.joystickTarget, title.touchTarget) = (targets[0], targets[1], targets[2], targets[3]);
        for (int i = 0; i < 4; i++) targets[i].SetActive(before[i] != '-');
        // The source is set directly, without any real input; the frame that follows is what lets
        // the title screen react.
        KeymapInputMan.instance!.lastInputSource = source;
        Frame();
        Assert.Equal(after, new string(targets.Select((t, i) => t.activeSelf ? "KMJT"[i] : '-').ToArray()));
    }

    [Fact]
    public void The_inverted_picture_shows_exactly_while_its_toggle_is_off()
    {
        Toggle toggle = null!;
        GameObject picture = null!;
        Build(() =>
        {
            var go = new GameObject("toggle");
            toggle = go.AddComponent<Toggle>();
            // Set without an event, so the first check below proves that the picture is matched to
            // the toggle on waking and not only when it changes.
            toggle.SetIsOnWithoutNotify(true);
            picture = new GameObject("picture");
            var reverse = go.AddComponent<ReverseToggle>();
            reverse._showOnTrue = picture.AddComponent<Image>();
        });
        Assert.False(picture.activeSelf);
        toggle.isOn = false;
        Assert.True(picture.activeSelf);
        toggle.isOn = true;
        Assert.False(picture.activeSelf);
    }

    [Fact]
    public void Show_and_hide_follows_the_objects_own_visibility()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var host = new GameObject("host");
        // Switched off before the component is added, so its lists are filled before it is first
        // enabled.
        host.SetActive(false);
        var e = host.AddComponent<EnableDisableOtherObject>();
        e.enableOther = new GameObject?[] { a };
        // The null entry checks that an empty slot is passed over and does not stop the work on b.
        e.disableOther = new GameObject?[] { b, null };
        host.SetActive(true);
        Assert.Equal((true, false), (a.activeSelf, b.activeSelf));
        host.SetActive(false);
        Assert.Equal((false, true), (a.activeSelf, b.activeSelf));
        // With onDisable off, hiding the host no longer reverses anything, so the state from the
        // last enabling stays.
        e.onDisable = false;
        host.SetActive(true);
        host.SetActive(false);
        Assert.Equal((true, false), (a.activeSelf, b.activeSelf));
    }

    [Theory]
    [InlineData("startMenu", "Start Menu", "Vemka!")]
    [InlineData("mainMenu", "Main Menu", "Pondering over what to do")]
    [InlineData("pauseMenu", "Pause Menu", "Taking a break")]
    [InlineData("options", "Options Menu", "So many choices")]
    [InlineData("worldMap", "World Map", "Pondering over what level to play")]
    [InlineData("myLevels", "Custom Levels", "Spicy spicy levels")]
    [InlineData("editMode", "Level Editor", "Creating a rad level")]
    [InlineData("editorPlayMode", "Level Editor", "Playing a rad level")]
    [InlineData("tweetAutoRecordMode", null, null)]
    public void Each_menu_page_has_its_presence_texts(string page, string? state, string? details)
    {
        // A page without texts gives null, not a pair of empty strings. The play page is not in
        // this table, as its texts depend on the level and come from PlayModeTexts.
        var texts = _p.menu.PresenceTexts(_p[page]);
        Assert.Equal(state, texts?.state);
        Assert.Equal(details, texts?.details);
    }

    /// <summary>
    /// Zero and negative values both count as no score; only a positive number such as 14 is shown.
    /// </summary>
    [Theory]
    [InlineData(0, "No best score yet")]
    [InlineData(-3, "No best score yet")]
    [InlineData(14, "Previous best score: 14")]
    public void The_play_page_presence_names_the_level_and_its_best(int best, string state)
    {
        // The first line of the level text gives the name "Tower" and the second the author "Ana",
        // the two parts quoted in the expected details.
        var level = VemkaLevel.GetLevelFromString("#VemkaRobots Tower\nby Ana\n" + Levels.LevelFixture.Grid);
        level.winMoves = best;
        Assert.Equal((state, "Solving \"Tower\" by Ana"), MenuUI.PlayModeTexts(level));
    }
}
