/*
 * Tests how tutorial objects follow the level being played and the current menu page. The
 * constructor builds a level fixture and two hidden tutorials, Alpha and Beta, under a root with a
 * TutorialEventRegistration, then opens the world map. Tests act through Play, which loads a
 * level, and Page, which changes the menu page; both step a frame before returning, so assertions
 * can follow at once. The later tests cover a destroyed tutorial, the focus of the close button
 * and incomplete scene data.
 */
using Game.Tests.Levels;

namespace Game.Tests.Help;

/// <summary>Level tutorials: shown when their level starts on the play page, hidden on any other page, back on returning.</summary>
public class TutorialTests : HelpTestBase
{
    readonly LevelFixture.Built _b;
    readonly GameObject _pause;
    readonly EnableTutorialOnLevel _alpha, _beta;

    public TutorialTests()
    {
        _b = LevelFixture.Build();
        _pause = new GameObject("pauseMenu");
        _b.menu.pauseMenu = _pause;
        _b.menu.worldMap = new GameObject("worldMap");

        // Components made between BeginBuild and EndBuild start up only at EndBuild, so the
        // registration wakes to a complete hierarchy with both enablers and their entries in
        // place.
        Scene.active!.BeginBuild();
        var root = new GameObject("[Tutorials]");
        _alpha = Enabler(root, "Alpha");
        _beta = Enabler(root, "Beta");
        root.AddComponent<TutorialEventRegistration>();
        Scene.active!.EndBuild();
        // Starting from the world map makes the first Play a real change of page into play mode.
        _b.menu.SetPage(_b.menu.worldMap);
        EngineLoop.Frame(Dt);
    }

    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();

    }

    static EnableTutorialOnLevel Enabler(GameObject root, string levelName)
    {
        var entry = new GameObject("entry " + levelName).AddComponent<WorldMapLevelComponent>();
        entry.level = VemkaLevel.GetLevelFromString(LevelFixture.Level(levelName));
        var go = new GameObject("tutorial " + levelName);
        go.transform.SetParent(root.transform, false);
        var e = go.AddComponent<EnableTutorialOnLevel>();
        e.levelCompo = entry;
        // The tutorial is left inactive, so showing it at level start has to be driven from
        // outside it, by the registration on the active root.
        go.SetActive(false);
        return e;
    }

    void Play(string levelName)
    {
        // Uses the same fixture text as the enabler's entry, so passing "Alpha" here starts the
        // level that _alpha waits for.
        _b.levelMan.LoadLevelPlayMode(VemkaLevel.GetLevelFromString(LevelFixture.Level(levelName)), levelName, "Tester");
        EngineLoop.Frame(Dt);
    }

    void Page(GameObject? page)
    {
        _b.menu.SetPage(page);
        EngineLoop.Frame(Dt);
    }

    [Fact]
    public void A_tutorial_shows_with_its_level_hides_on_another_page_and_comes_back_in_play()
    {
        Play("Alpha");
        Assert.True(_alpha.gameObject.activeSelf);
        Assert.False(_beta.gameObject.activeSelf);

        Page(_pause);
        Assert.False(_alpha.gameObject.activeSelf);

        // Returning to play brings back just the tutorial of the level still loaded; Beta has to
        // stay hidden.
        Page(_b.menu.playMode);
        Assert.True(_alpha.gameObject.activeSelf);
        Assert.False(_beta.gameObject.activeSelf);

        Page(_b.menu.worldMap);
        Play("Beta");
        Assert.False(_alpha.gameObject.activeSelf);
        Assert.True(_beta.gameObject.activeSelf);
    }

    [Fact]
    public void A_separate_tutorial_object_is_shown_at_level_start_and_hidden_on_leaving_play()
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        _alpha.toEnableWhenLevelIsLoaded = panel;
        // The enabler's own object is already active here, so the panel is the thing whose state
        // tells whether the level start was noticed.
        _alpha.gameObject.SetActive(true);

        Play("Alpha");
        Assert.True(panel.activeSelf);
        Page(_pause);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void A_destroyed_tutorial_is_left_alone_when_its_level_starts()
    {
        // The registration was set up while Alpha existed, so its level now starts with the
        // tutorial gone. That must neither log an error nor show Beta in its place.
        EngineObject.Destroy(_alpha.gameObject);
        EngineLoop.Frame(Dt);
        Play("Alpha");
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
        Assert.False(_beta.gameObject.activeSelf);
    }

    [Fact]
    public void The_close_button_keeps_the_focus_for_keyboard_and_gamepad_only()
    {
        var events = DefaultControls.CreateEventSystem();
        var sources = new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        var other = new GameObject("other").AddComponent<Button>();
        var page = new GameObject("tutorial page").AddComponent<TutorialPage>();
        page.awayButton = new GameObject("close").AddComponent<Button>();
        EngineLoop.Frame(Dt);
        Assert.Null(events.currentSelectedGameObject);   // no input yet

        // Pressing a key makes the keyboard the last input source; the frame after the release
        // gives the page time to act on it.
        Input.SetKeyState(KeyCode.A, true);
        EngineLoop.Frame(Dt);
        Input.SetKeyState(KeyCode.A, false);
        EngineLoop.Frame(Dt);
        Assert.Same(page.awayButton.gameObject, events.currentSelectedGameObject);

        // With the keyboard as last source, focus moved elsewhere is taken back by the close
        // button within one frame.
        events.SetSelectedGameObject(other.gameObject);
        EngineLoop.Frame(Dt);
        Assert.Same(page.awayButton.gameObject, events.currentSelectedGameObject);

        Input.SetMousePosition(new Vector2(300, 200));
        EngineLoop.Frame(Dt);
        Assert.Equal(KeymapInputMan.InputSource.Mouse, sources.lastInputSource);
        // Now that the mouse is the last source, the page no longer pulls the focus back, so the
        // other button keeps it.
        events.SetSelectedGameObject(other.gameObject);
        EngineLoop.Frame(Dt);
        Assert.Same(other.gameObject, events.currentSelectedGameObject);
    }

    // Scene data may leave an enabler without its level entry, or a registration without enablers.
    [Fact]
    public void An_enabler_without_its_entry_and_an_empty_registration_do_nothing_when_levels_start()
    {
        Scene.active!.BeginBuild();
        var root = new GameObject("[Empty Tutorials]");
        root.AddComponent<TutorialEventRegistration>();
        var go = new GameObject("tutorial without entry");
        go.transform.SetParent(root.transform, false);
        go.AddComponent<EnableTutorialOnLevel>();
        go.SetActive(false);
        var bare = new GameObject("[Bare Registration]").AddComponent<TutorialEventRegistration>();
        Scene.active!.EndBuild();
        // An empty list is required here, not a null one: Assert.Empty fails on null.
        Assert.Empty(bare.enablersTutorials);

        Play("Alpha");
        EngineLoop.Frames(3, Dt);
        Assert.False(go.activeSelf);
        // Alpha still shows, so the incomplete tutorials do not disturb the complete one when the
        // level starts.
        Assert.True(_alpha.gameObject.activeSelf);
        Assert.DoesNotContain(logs, l => l.level == LogLevel.Error);
    }
}
