/*
 * Plays through sharing from the level editor in a headless scene: opening the panel, recording,
 * returning to the editor, and closing. The helpers carry the common path: WinInTestPlay earns the
 * win, OpenShare opens the panel and dismisses the explanation, and RecordAndComeBack records and
 * waits for the page to change back. They build on each other's end state, so OpenEditor comes
 * first and the panel must be open before a recording is asked for. Results are read from the
 * editor utility, the parts in ShareScene.built, and the shared WinMan and RobotManager instances.
 */
using Fernwick.Pixostaff;
using Game.Tests.Editor;

namespace Game.Tests.Sharing;

/// <summary>The share panel opened from the editor, headless: Record GIF's trip to the recording page, the level card it films, the explanation and the cursor.</summary>
[Collection(RealTime.Name)]
public class ShareFromEditorTests : EditorSceneTestBase
{
    MenuEditorUtility U => ed.utility;
    ShareScene.Parts share => ShareScene.built!;

    /// <summary>
    /// Converts seconds to frames at 60 a second, rounding up, so 5 seconds run 300 frames.
    /// </summary>
    static void Seconds(float s) => Frames((int)Math.Ceiling(s * 60));

    /// <summary>
    /// Sends a left click through the button's pointer handler instead of invoking onClick, so the
    /// button's own click handling runs too.
    /// </summary>
    static void ClickButton(Button b) => b.OnPointerClick(new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left });

    /// <summary>
    /// Needs the editor open on a level that can be won by moving right. It ends back in edit mode
    /// with levelIsWinnable set, which the tweet checks build on.
    /// </summary>
    void WinInTestPlay()
    {
        U.playButton!.onClick.Invoke();
        Frames(20);
        // Each try holds the key for 8 frames and releases it for 30. The loop stops once test
        // play has left its page, or after 40 tries, in which case the page check below fails.
        for (int i = 0; i < 40 && ShownPage() == "editorPlayMode"; i++) { Input.SetKeyState(KeyCode.RightArrow, true); Frames(8); Input.SetKeyState(KeyCode.RightArrow, false); Frames(30); }
        Frames(200);
        Assert.Equal("editMode", ShownPage());
        Assert.True(WinMan.instance!.levelIsWinnable);
    }

    void OpenShare()
    {
        U.OnShareClick();
        Frames(2);
        // The search includes inactive objects, and the click happens just when the explanation is
        // showing, so the helper works for a first opening and for later ones.
        var tutorial = share.menu.GetComponentInChildren<EnableShareTutorialOnce>(true);
        if (tutorial != null && tutorial.gameObject.activeInHierarchy) ClickButton(tutorial.GetComponentInChildren<Button>(true)!);
    }

    /// <summary>Record GIF from the panel, then frames until the recording is previewed and its page has gone back.</summary>
    void RecordAndComeBack()
    {
        if (share.controls.scrap.gameObject.activeInHierarchy) ClickButton(share.controls.scrap);
        ClickButton(share.controls.record);
        Frames(2);
        Assert.Equal("tweetAutoRecordMode", ShownPage());
        // Gives up after 1200 frames, 20 seconds of game time. A recording page that stays open
        // then shows up in the caller's page check instead of hanging the run.
        for (int i = 0; i < 20 * 60 && ShownPage() == "tweetAutoRecordMode"; i++) Frames(1);
        Frames(2);
    }

    [Fact]
    public void Record_GIF_from_the_editor_comes_back_to_the_editor_with_the_panel_open_and_the_won_level_still_tweetable()
    {
        OpenEditor();
        WinInTestPlay();
        // Joins the level's name to its text without the first two lines, the title and the
        // author, so the comparison covers name and grid. It reads oldVemkaLevel anew on each
        // call, which lets the second call notice a replaced level.
        string Baseline() => U.oldVemkaLevel.levelName + "\n" + string.Join("\n", U.oldVemkaLevel.GetLevelString(false).Split('\n').Skip(2));
        var baseline = Baseline();
        OpenShare();
        RecordAndComeBack();
        Assert.Equal("editMode", ShownPage());
        Assert.True(share.menu.gameObject.activeSelf);
        Assert.Equal(PixostaffRecordPreviewController.RecordingState.ShowingPreview, share.controller.recordingState);
        Assert.True(WinMan.instance!.levelIsWinnable);
        Assert.True(share.menu.tweetable);
        // Filming the level that was already in the editor must not count as an edit, or the win
        // and the right to tweet would no longer belong to it.
        Assert.False(U.anyChanges);
        Assert.Equal(baseline, Baseline());
        var tweet = share.menu.shareTweetButton!.GetComponent<TwitterTweetButton>()!;
        Assert.True(tweet.canTweet);

        // A different level pasted into the panel and filmed is now the live level: an unsaved change, not the won one.
        OsServices.clipboard.SetText(share.menu.shareText!.text.Replace("110300000000000711", "110300000000007011"));
        ClickButton(share.menu.sharePasteFromClipboardButton!);
        RecordAndComeBack();
        Frames(1);
        Assert.Equal("editMode", ShownPage());
        Assert.True(U.anyChanges);
        Assert.False(WinMan.instance.levelIsWinnable);
        // The pasted row moves the 7 one column left, from index 15 to index 14, so finding it
        // here shows that the pasted grid reached the live level. The replacement changes nothing
        // unless the shared text holds that exact row.
        Assert.Equal('7', At(14, 7));
    }

    [Fact]
    public void A_page_other_than_the_editor_opening_after_the_recording_page_leaves_the_editor_after_all()
    {
        OpenEditor();
        // This unsaved edit is the probe: the cell reads '0' again at the end if the editor was
        // really left.
        ClickCell(6, 4);
        Assert.True(U.anyChanges);
        OpenShare();
        ClickButton(share.controls.record);
        Frames(2);
        Assert.Equal("tweetAutoRecordMode", ShownPage());
        Assert.True(share.menu.gameObject.activeSelf);
        // Opens the main menu where the editor would normally return. Until then the panel has to
        // survive the recording page, as checked just above.
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        Frames(2);
        Assert.False(share.menu.gameObject.activeSelf);
        Assert.Equal('0', At(6, 4));
    }

    [Fact]
    public void Sharing_films_the_level_card_with_its_names_and_robots_and_gives_the_camera_back_to_the_level_area()
    {
        OpenEditor();
        var cam = share.captureCamera;
        // Taken before the panel opens, while the camera still frames the level area, so that both
        // ways of ending a card recording can be compared with it.
        var levelView = (cam.transform.position, cam.orthographicSize);
        var card = share.cardRecorder.gifLevelDisplay!;
        U.levelNameInput!.text = "Card Level";
        OpenShare();
        Frames(2);

        Assert.True(card.gameObject.activeInHierarchy);
        Assert.Equal(card.transform.position.x, cam.transform.position.x);
        Assert.Equal(card.transform.position.y, cam.transform.position.y);
        var labels = card.GetComponentsInChildren<TextLabel>().Select(l => l.text).ToArray();
        Assert.Contains("Card Level", labels);
        // Index 1 is the second line of the shared text, the author line, which the card must show
        // exactly as written.
        Assert.Contains(share.menu.shareText!.text.Split('\n')[1], labels);
        Assert.True(card.previewTilemap!.tileCount > 0);
        // The manager lists robots from the level in play as well, so they are narrowed to living
        // ones on the card's own tilemap.
        var cardRobots = RobotManager.instance!.spawnedRobots.Where(r => r.IsAlive() && r.tilemap == card.previewTilemap).Select(r => r.botType).ToList();
        Assert.Contains(RobotType.BotType.MainBot, cardRobots);
        Assert.Contains(RobotType.BotType.WinTarget, cardRobots);

        // Filmed through the countdown and the recording; the card goes once the preview is built.
        Seconds(5f);
        Assert.True(card.gameObject.activeInHierarchy);
        for (int i = 0; i < 10 * 60 && share.controller.recordingState != PixostaffRecordPreviewController.RecordingState.ShowingPreview; i++) Frames(1);
        Assert.False(card.gameObject.activeSelf);
        Assert.Equal(levelView, (cam.transform.position, cam.orthographicSize));

        // Record GIF during a card recording films the level in play: the card goes at once.
        OpenShare();
        // One second is still inside the three-second countdown, so the card is showing when
        // Record GIF is pressed.
        Seconds(1f);
        Assert.True(card.gameObject.activeSelf);
        ClickButton(share.controls.record);
        Frames(1);
        Assert.False(card.gameObject.activeSelf);
        Assert.Equal(levelView, (cam.transform.position, cam.orthographicSize));
    }

    [Fact]
    public void The_explanation_holds_the_grid_cursor_off_until_it_is_closed()
    {
        OpenEditor(KeymapInputMan.InputSource.Keyboard);
        var cursor = ed.cursor;
        // Switches the cursor on and confirms its graphic first, so that finding it off later can
        // be put down to the explanation.
        cursor.SetActive(true);
        Frames(2);
        Assert.True(cursor.selectionGraphic!.activeSelf);
        U.OnShareClick();
        Frames(2);
        var tutorial = share.menu.GetComponentInChildren<EnableShareTutorialOnce>(true)!;
        Assert.True(tutorial.gameObject.activeInHierarchy);
        Assert.False(cursor.isActive);
        Assert.False(cursor.selectionGraphic.activeSelf);
        Assert.False(cursor.tilePreview!.enabled);

        // The mouse resting over the explanation, where no button lies under it, inside the level area.
        UseSource(KeymapInputMan.InputSource.Mouse);
        var canvasCentre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // Offsets are written for a canvas 1080 units high and scaled to the screen. On a screen
        // 720 high, -420 units become -280 pixels.
        float scale = Screen.height / 1080f;
        Input.SetMousePosition(canvasCentre + new Vector2(0, -420) * scale);
        Frames(3);
        // Moves 12 units sideways, so that a moving mouse is covered as well as one at rest.
        Input.SetMousePosition(canvasCentre + new Vector2(12, -420) * scale);
        Frames(3);
        Assert.False(cursor.isActive);

        ClickButton(tutorial.GetComponentInChildren<Button>(true)!);
        Frames(3);
        // Closing the explanation has to remove its own entry from the inhibitors. That the cursor
        // is wholly free is checked after the panel has closed too.
        Assert.DoesNotContain(tutorial, cursor.inhibitors);
        share.menu.OnShareCloseClick();
        Frames(3);
        Assert.False(cursor.inhibited);
    }

    [Fact]
    public void Each_step_of_a_recording_and_a_refused_tweet_play_their_own_sounds()
    {
        OpenEditor();
        var sounds = share.controller.GetComponent<PixostaffSounds>()!;
        // The step names double as keys into the start times below, so renaming one here means
        // renaming it there.
        var named = new (string step, SmartSound? sound)[]
        {
            ("countdown", sounds.countDownClip), ("recording", sounds.recording), ("shutter", sounds.photoDone),
            ("confirm", sounds.recordingConfirm), ("camera back", share.controller.resetCameraSound),
            ("cannot tweet yet", share.menu.shareTweetButton!.GetComponent<TwitterTweetButton>()!.soundCannotTweetYet),
            ("cannot tweet", share.tweeter.soundCannotTweet), ("posted", share.tweeter.tweetSuccessSound), ("celebrate", U.shareTweetSound),
        };
        foreach (var (step, sound) in named)
        {
            Assert.True(sound?.audio?.clip != null, step + " has no clip");
            var data = new float[sound!.audio!.clip!.samples];
            sound.audio.clip.GetData(data, 0);
            // A clip can exist and still hold nothing audible, so its loudest sample, of either
            // sign, must pass 0.05.
            Assert.True(data.Max(MathF.Abs) > 0.05f, step + " is silent");
        }
        Assert.NotEqual(share.tweeter.tweetSuccessSound!.audio!.clip, share.tweeter.soundCannotTweet!.audio!.clip);

        // When each starts, in seconds after the panel opens.
        var started = new Dictionary<string, List<float>>();
        var was = named.ToDictionary(n => n.step, _ => false);
        float t = 0;
        U.OnShareClick();
        for (int i = 0; i < 8 * 60; i++)
        {
            foreach (var (step, sound) in named)
            {
                bool now = sound!.audio!.isPlaying;
                // Notes a start when a sound goes from not playing to playing, so a looping sound
                // counts once. Sampling comes before the frame runs, which is why a sound started
                // by the share click itself is logged at 0.
                if (now && !was[step]) (started.TryGetValue(step, out var l) ? l : started[step] = new()).Add(t);
                was[step] = now;
            }
            Frames(1);
            t += Dt;
        }
        Assert.Equal(3, started["countdown"].Count);
        // Three countdown sounds start about a second apart, the third near 2 s. Recording follows
        // near 3 s and the shutter near 6 s, leaving three seconds of filming. The ranges allow a
        // few frames of drift.
        Assert.InRange(started["countdown"][2], 1.9f, 2.2f);
        Assert.InRange(Assert.Single(started["recording"]), 2.9f, 3.2f);
        Assert.True(sounds.recording!.audio!.loop);
        Assert.InRange(Assert.Single(started["shutter"]), 5.9f, 6.2f);
        Assert.InRange(Assert.Single(started["confirm"]), 5.9f, 6.2f);
        Assert.Contains(0f, started["camera back"]);

        // A tweet that is not allowed: the level was never won here.
        ClickButton(share.menu.shareTweetButton!);
        Assert.True(share.menu.shareTweetButton!.GetComponent<TwitterTweetButton>()!.soundCannotTweetYet!.audio!.isPlaying);
    }
}
