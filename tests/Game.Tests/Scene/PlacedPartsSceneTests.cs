/*
 * Starts the whole game scene and checks the parts placed in it by playing through it: keys are
 * tapped, buttons clicked and levels loaded, then the shown page and the state of the placed parts
 * are read. Each test starts the scene first, because Parts reads what that start has built. Page
 * names are asserted between steps, so a wrong turn in the menus fails there rather than in a
 * later check.
 */
namespace Game.Tests.SceneSetup;

/// <summary>The game scene holds the creator name, the shared sounds, the help texts, the hint guide and the tutorials.</summary>
public class PlacedPartsSceneTests : GameSceneTestBase
{
    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();

    }

    /// <summary>
    /// Calls the button's handlers directly, without a pointer, so it does not show that the button
    /// can be reached on screen. The frame afterwards lets the scene react before the next check.
    /// </summary>
    static void Click(Button b)
    {
        b.onClick.Invoke();
        Frames(1);
    }

    static PlacedPartsScene.Parts Parts => PlacedPartsScene.built!;

    [Fact]
    public void The_play_page_shows_a_key_label_under_each_button_while_help_texts_are_on()
    {
        PlayDefaultLevel();
        Assert.Equal("playMode", ShownPage());
        var labels = Parts.help.labels;
        // Pause, undo and reset in both layouts, and the line that says how to hide them.
        Assert.Equal(6, labels.Count);
        // ToList fixes the shown texts before H is tapped. A lazy query would run again after the
        // hiding, find no active label and let Assert.All pass on an empty list.
        var shown = labels.Where(l => l.isActiveAndEnabled).Select(l => l._text!).ToList();
        Assert.Equal(new[] { "Esc / Start", "Z / U: undo", "R: reset", HelpLabelsScene.HideLine }.OrderBy(s => s),
            shown.Select(t => t.text).OrderBy(s => s));
        Assert.All(shown, t => Assert.True(t.isActiveAndEnabled));
        // An active text can still be missing from the picture, so the built draw list is searched
        // for each one as well.
        var drawn = UiDrawList.Build();
        Assert.All(shown, t => Assert.Contains(drawn, i => i.graphic == t && i.visible));

        Tap(KeyCode.H);
        Assert.False(HelpUITextManager.showHelpSetting);
        Assert.All(shown, t => Assert.False(t.gameObject.activeSelf));
        Tap(KeyCode.H);
        Assert.All(shown, t => Assert.True(t.isActiveAndEnabled));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_scene_holds_the_creator_name_and_the_shared_sounds_the_robots_hand_over_to()
    {
        PlayDefaultLevel();
        Assert.Same(Parts.username, UsernameManager.instance);
        Assert.Equal("Zobo", UsernameManager.instance!.username);

        var table = SoundUnitedManager.instance!;
        Assert.Same(Parts.sounds, table);
        Assert.Equal(new[] { SharedSoundsScene.Land, SharedSoundsScene.Squash, SharedSoundsScene.Unsquash },
            table.unitedSounds.Select(e => e.name));
        Assert.All(table.unitedSounds, e => Assert.False(e.sound!.playUnitedSoundInstead));

        var own = Robot('3').GetComponent<SmartSound>()!;
        Assert.True(own.playUnitedSoundInstead);
        Assert.Equal(SharedSoundsScene.Land, own.uniteSoundName);
        // The robot's own source stays silent: Play starts the audio of the shared entry named by
        // uniteSoundName instead.
        own.Play();
        Assert.True(table.GetUnitedSound(SharedSoundsScene.Land)!.audio!.isPlaying);
        Assert.False(own.audio!.isPlaying);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_hint_guide_greets_on_the_main_menu_tips_from_the_logo_and_grows_when_pressed()
    {
        StartGameScene();
        Tap(KeyCode.Return);
        Tap(KeyCode.Return);
        Assert.Equal("mainMenu", ShownPage());
        var hints = Parts.hints;
        Assert.True(hints.text.isActiveAndEnabled);
        Assert.Equal("Press the logo for tips!", hints.text.HintGuyText!.text);

        Click(hints.logo);
        Frames(10);
        Assert.Contains(hints.text.HintGuyText.text, HintGuideScene.Tips);

        Click(hints.body);
        Frames(1);
        Assert.True(hints.snake.Maximized);
        Assert.Equal(HintGuideScene.MaximizedScale, hints.body.transform.localScale.x, 4);
        Click(hints.body);
        Frames(1);
        Assert.Equal(1f, hints.body.transform.localScale.x, 4);

        // The next showing of the main menu says one of the lines.
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        // Return opens the entry two steps down and Escape comes back, so the main menu is shown
        // anew and the guide picks a new text.
        Tap(KeyCode.Return);
        Tap(KeyCode.Escape);
        Assert.Equal("mainMenu", ShownPage());
        Assert.Contains(hints.text.HintGuyText.text, HintGuideScene.Lines);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tutorial_shows_on_its_level_hides_on_pause_comes_back_and_goes_when_another_level_starts()
    {
        StartGameScene();
        var level = VemkaLevel.GetLevelFromString(Game.Tests.Levels.LevelFixture.Level("First Push"));
        // A world-map entry of that level, as the world map makes them.
        var entryGo = new GameObject("entry First Push");
        // The object is inactive while the component is added, so the component is enabled only
        // once its level is set.
        entryGo.SetActive(false);
        var entry = entryGo.AddComponent<WorldMapLevelComponent>();
        entry.level = level;
        entryGo.SetActive(true);
        var panels = Parts.tutorials.enablers.ToDictionary(e => e.gameObject.name, e => e.gameObject);
        var first = panels["Tutorial First Push"];

        LevelMan.instance!.LoadLevelPlayMode(level, level.levelName, level.creatorName);
        Frames(2);
        Assert.Equal("playMode", ShownPage());
        Assert.Same(entry, first.GetComponent<EnableTutorialOnLevel>()!.levelCompo);
        // The filter covers all the panels, so this also shows that no other tutorial opened.
        Assert.Equal(new[] { "Tutorial First Push" }, panels.Where(p => p.Value.activeInHierarchy).Select(p => p.Key));

        Tap(KeyCode.Escape);
        Assert.Equal("pauseMenu", ShownPage());
        // activeSelf shows that the panel itself was switched off, not just hidden by a parent;
        // after the pause, activeInHierarchy asks for its parents to be on too.
        Assert.False(first.activeSelf);
        Tap(KeyCode.Escape); // back to play
        Assert.Equal("playMode", ShownPage());
        Frames(1);
        Assert.True(first.activeInHierarchy);

        // Another level started straight from this one, as the next level after a win is: this tutorial goes.
        var other = VemkaLevel.GetLevelFromString(Game.Tests.Levels.LevelFixture.Level("Elsewhere"));
        LevelMan.instance.LoadLevelPlayMode(other, other.levelName, other.creatorName);
        Frames(2);
        Assert.DoesNotContain(panels.Values, p => p.activeInHierarchy);
        Assert.Empty(Problems);
    }
}
