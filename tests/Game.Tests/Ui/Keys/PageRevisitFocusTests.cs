using Game.Tests.SceneSetup;

namespace Game.Tests.Keys;

/// <summary>A page shown again while the keyboard is in use takes the focus at once, so Enter acts without a wake-up key.</summary>
public class PageRevisitFocusTests : GameSceneTestBase
{
    static string? Focused() => EventSystem.current?.currentSelectedGameObject?.name;

    [Fact]
    public void Pause_and_main_menu_shown_a_second_time_focus_their_first_button()
    {
        // By keys through the world map into its first level.
        StartGameScene();
        Tap(KeyCode.Return);
        Tap(KeyCode.Return);
        Tap(KeyCode.Return);
        Frames(30);
        Tap(KeyCode.Return);
        Assert.Equal("playMode", ShownPage());
        Settle();
        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Assert.Equal("Resume", Focused());
        Tap(KeyCode.Return);
        Assert.Equal("playMode", ShownPage());

        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Assert.Equal("Resume", Focused());
        Tap(KeyCode.Return);
        Assert.Equal("playMode", ShownPage());

        // Main Menu from the pause page, then straight back into play with one Enter.
        Tap(KeyCode.Escape);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal("Main Menu", Focused());
        Tap(KeyCode.Return);
        Assert.Equal("mainMenu", ShownPage());
        Assert.Equal("Play", Focused());
        Tap(KeyCode.Return);
        Assert.Equal("worldMap", ShownPage());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_page_shown_after_mouse_use_takes_no_focus()
    {
        PlayDefaultLevel();
        Input.SetMousePosition(new Vector2(10, 10));
        Frames(2);
        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        Assert.Null(Focused());
    }
}
