/*
 * Exercises the share panel from text to finished GIF in the built game scene. The constructor
 * starts the scene and then takes the panel's parts from ShareScene.built, which all tests here
 * use through _share and menu. Setting a level normally starts a countdown, a recording and a
 * preview. Tests advance that chain with Seconds and look at the controller, recorder, saver and
 * tweeter between steps. Game time comes from frames, while writing the file runs on its own
 * thread, so waits for files are bounded by a stopwatch instead.
 */
using Fernwick.Pixostaff;
using Game.Tests.SceneSetup;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Game.Tests.Sharing;

/// <summary>The share panel in the real game scene, headless: clipboard, load, recording, saving and the tweet gate.</summary>
[Collection(RealTime.Name)]
public class ShareMenuTests : GameSceneTestBase
{
    /// <summary>
    /// Two header lines, title and author, followed by ten rows of 18 cells. Tests derive other
    /// levels by replacing the title, so "Shared One" must stay in it.
    /// </summary>
    const string Level = "#VemkaRobots Shared One\nby Tester\n" +
        "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110000000000000011\n110000000000000011\n110300000000000711\n111111111111111111\n111111111111111111";

    readonly ShareScene.Parts _share;
    ShareMenu menu => _share.menu;

    public ShareMenuTests()
    {
        // The scene has to start before its parts are read. The panel is then switched on by hand,
        // since no page opens it here.
        StartGameScene();
        _share = ShareScene.built!;
        menu.gameObject.SetActive(true);
    }

    /// <summary>
    /// Converts seconds to frames at 60 a second, rounding up: 2.5 gives 150.
    /// </summary>
    static void Seconds(float s) => Frames((int)Math.Ceiling(s * 60));

    List<string> Toasts() => logs.Select(l => l.message).ToList();

    static void ClickButton(Button b) => b.OnPointerClick(new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left });

    [Fact]
    public void Copy_paste_and_load_go_through_the_clipboard_and_say_so()
    {
        // Without this, setting the level would also start a recording, which this test has no use
        // for.
        menu.recordOnSetLevel = false;
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        VemkaLevel? copied = null, pasted = null, loaded = null;
        ShareMenu.EditorLevelEventDelegate onCopy = l => copied = l, onPaste = l => pasted = l, onLoad = l => loaded = l;
        // These events are static and would keep calling the handlers after the test, so the
        // finally block takes them off even when an assertion fails.
        ShareMenu.OnShareCopy += onCopy; ShareMenu.OnSharePaste += onPaste; ShareMenu.OnShareLoad += onLoad;
        try
        {
            ClickButton(menu.shareCopyToClipboardButton!);
            Assert.Equal(menu.shareText!.text, OsServices.clipboard.GetText());
            Assert.StartsWith("#VemkaRobots Shared One\nby Tester\n", OsServices.clipboard.GetText());
            Assert.Equal("Shared One", copied!.Value.levelName);
            Assert.Contains(MenuUiFeedbackMan.instance!.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text == ShareMenu.CopiedMessage);

            // Pasting takes any text and still raises its event. Parsing decides at Load, which
            // reports the failure and raises no load event.
            OsServices.clipboard.SetText("not a level at all");
            ClickButton(menu.sharePasteFromClipboardButton!);
            Assert.Equal("not a level at all", menu.shareText.text);
            Assert.NotNull(pasted);
            ClickButton(menu.shareLoadButton!);
            Assert.Null(loaded);
            Assert.Contains(MenuUiFeedbackMan.instance.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text == ShareMenu.LoadFailedMessage);

            OsServices.clipboard.SetText(Level.Replace("Shared One", "Pasted Two"));
            ClickButton(menu.sharePasteFromClipboardButton!);
            ClickButton(menu.shareLoadButton!);
            Assert.Equal("Pasted Two", loaded!.Value.levelName);
            Assert.Contains(MenuUiFeedbackMan.instance.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text == ShareMenu.LoadedMessage);
            // Reads the live level back, so the load must have reached the scene and not just the
            // event.
            Assert.Contains("110300000000000711", LevelMan.instance!.SerializeLevel());
        }
        finally { ShareMenu.OnShareCopy -= onCopy; ShareMenu.OnSharePaste -= onPaste; ShareMenu.OnShareLoad -= onLoad; }
    }

    [Fact]
    public void Setting_a_level_records_45_frames_after_the_countdown_previews_them_and_saves_a_looping_gif()
    {
        var states = new List<PixostaffRecordPreviewController.RecordingState>();
        // Subscribed before the level is set, so that the first state change is caught too.
        _share.controller.OnRecordingStateChanged += states.Add;
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        // Just short of the three-second countdown: the label is at its last number and the
        // recorder has not begun.
        Seconds(2.9f);
        Assert.Equal(GifRecorder.RecordingStatus.Initialized, _share.recorder.status);
        Assert.Equal("1", _share.controller.countdownLabel!.text);
        // Now 6.1 s in: three seconds of countdown and three of recording, which at 45 frames is
        // 15 a second.
        Seconds(3.2f);
        Assert.Equal(45, _share.recorder.FrameList.Count);
        Seconds(2f);
        Assert.Equal(PixostaffRecordPreviewController.RecordingState.ShowingPreview, _share.controller.recordingState);
        Assert.Equal(45, _share.recorder.textures.Count);
        Assert.Equal(PixostaffTweeter.TweetableStates.TweetActive, _share.tweeter.tweetableState);

        var path = _share.saver.nextSavedGifPath;
        Assert.StartsWith(Path.Combine(AppPaths.homeFolder, "Fernwick", "Rallyhop", "RallyhopGif "), path);
        _share.saver.StartSavingToFile();
        // Frames keep the game's side of the save moving, and the short sleep gives the encoder
        // time. After 60 seconds the loop ends and the next check fails.
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); _share.saver.savingFile && wait.Elapsed.TotalSeconds < 60;) { Frames(1); Thread.Sleep(2); }
        Assert.False(_share.saver.savingFile);
        Assert.Equal(path, _share.tweeter.lastSavedGifPath);
        using var gif = SixLabors.ImageSharp.Image.Load<Rgba32>(path);
        Assert.Equal(45, gif.Frames.Count);
        // In a GIF, a repeat count of 0 means loop without end.
        Assert.Equal(0, gif.Metadata.GetGifMetadata().RepeatCount);
        // GIF delays are whole hundredths of a second, so 300 is three seconds. Spread over 45
        // frames that is 6.67 each, which no single whole delay can give, so the sum is checked
        // rather than each frame.
        Assert.Equal(300, Enumerable.Range(0, 45).Sum(i => gif.Frames[i].Metadata.GetGifMetadata().FrameDelay));
        // The whole list is compared, so saving the file must not have caused a further state
        // change.
        Assert.Equal(new[] { PixostaffRecordPreviewController.RecordingState.Initialized, PixostaffRecordPreviewController.RecordingState.Recording,
                             PixostaffRecordPreviewController.RecordingState.ShowingPreview }, states);
    }

    [Fact]
    public void A_new_recording_cancels_the_countdown_and_recording_of_the_one_before()
    {
        int recordings = 0;
        _share.recorder.OnRecordingDone += () => recordings++;
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        Seconds(4f);                      // the first is recording now
        Assert.Equal(GifRecorder.RecordingStatus.Recording, _share.recorder.status);
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        // 6.5 s have passed since the first level was set. Its recording would have ended at about
        // 6 s, so a count of 0 shows it was cancelled and not merely delayed.
        Seconds(2.5f);                    // the second is still counting down: the first was dropped
        Assert.Equal(0, recordings);
        Assert.NotEqual(GifRecorder.RecordingStatus.Recording, _share.recorder.status);
        // 8.5 s after the second level was set, enough for its countdown, recording and preview.
        // The count of 1 belongs to it alone.
        Seconds(6f);
        Assert.Equal(1, recordings);
        Assert.Equal(PixostaffRecordPreviewController.RecordingState.ShowingPreview, _share.controller.recordingState);
    }

    [Fact]
    public void The_last_file_finishing_its_preparation_during_a_new_recording_leaves_that_recording_alone()
    {
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        Seconds(4f);
        Assert.Equal(GifRecorder.RecordingStatus.Recording, _share.recorder.status);
        _share.recorder.recorder!.PreProcessingDone();   // as the save of an older recording reports it
        Assert.Equal(GifRecorder.RecordingStatus.Recording, _share.recorder.status);
        // Brings the total to 8 s, so the recording that was interrupted must still run to its
        // preview.
        Seconds(4f);
        Assert.Equal(PixostaffRecordPreviewController.RecordingState.ShowingPreview, _share.controller.recordingState);
    }

    [Fact]
    public void Two_recordings_in_the_same_second_get_two_names_and_the_folder_falls_back_under_home()
    {
        // Holds the clock still so both recordings ask for the same name. The hour is written on a
        // twelve-hour clock, so 13:05:09 becomes 01-05-09.
        _share.saver.clock = () => new DateTime(2024, 2, 3, 13, 5, 9);
        Assert.False(Directory.Exists(AppPaths.documentsFolder));
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        Seconds(8f);
        var first = _share.saver.nextSavedGifPath;
        Assert.Equal(Path.Combine(AppPaths.homeFolder, "Fernwick", "Rallyhop", "RallyhopGif 2024-02-03 01-05-09.gif"), first);
        // The encoder writes the first file on its own thread; on a loaded machine that can take longer than the
        // frames above, and the second name is only told apart once the first file is there.
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); !File.Exists(first) && wait.Elapsed.TotalSeconds < 60;) Thread.Sleep(20);
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        Seconds(8f);
        Assert.Equal(Path.Combine(AppPaths.homeFolder, "Fernwick", "Rallyhop", "RallyhopGif 2024-02-03 01-05-09 (2).gif"), _share.saver.nextSavedGifPath);
        // The second recording ran while the first was still being saved: both files are there, neither replaced.
        // Bounded by the clock, not by a count of frames: the encoder's pace does not follow the frames.
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); (_share.saver.savingFile || !File.Exists(_share.saver.nextSavedGifPath)) && wait.Elapsed.TotalSeconds < 60;) { Frames(1); Thread.Sleep(2); }
        // Describes the folder, saver and recorder for a failure message. It is evaluated for each
        // assertion whether or not that one passes, so the folder must exist by then.
        string Seen() => string.Join(", ", Directory.GetFiles(_share.saver.folder).Select(Path.GetFileName)) + $"; saving {_share.saver.savingFile}, recorder {_share.recorder.recorder!.state}; "
                        + string.Join(" | ", logs.Select(l => l.message).Where(m => m.Contains("Pixostaff")));
        Assert.True(File.Exists(first), Seen());
        Assert.True(File.Exists(_share.saver.nextSavedGifPath), Seen());

        // Once the documents folder exists, the saver's folder points there without a new
        // recording, so it is not fixed when the first file is named.
        Directory.CreateDirectory(AppPaths.documentsFolder);
        Assert.Equal(Path.Combine(AppPaths.documentsFolder, "Fernwick", "Rallyhop"), _share.saver.folder);
    }

    [Fact]
    public void The_tweet_button_posts_only_the_level_that_was_set_and_won_and_not_one_pasted_after()
    {
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        Seconds(8f);
        // Sets the win directly instead of playing the level. The button needs this as well as the
        // panel's tweetable mark.
        WinMan.instance!.levelIsWinnable = true;
        menu.SetTweetable(true);
        var button = menu.shareTweetButton!.GetComponent<TwitterTweetButton>()!;
        Frames(1);
        Assert.True(button.canTweet);
        // Same grid under another title, so a changed name is already enough to make it a
        // different level from the one that was won.
        OsServices.clipboard.SetText(Level.Replace("Shared One", "Someone Else's"));
        ClickButton(menu.sharePasteFromClipboardButton!);
        button.OnClick();
        // The text is compared in full, so it has to match the logged message letter for letter,
        // spelling included.
        Assert.Contains(logs, l => l.message == "Can tweet = True and Leve is winable - False");
        Assert.Equal(PixostaffTweeter.TweeterStates.NotTweeting, _share.tweeter.state);
    }

    [Fact]
    public void The_explanation_shows_the_first_time_only()
    {
        var tutorial = menu.GetComponentInChildren<EnableShareTutorialOnce>(true)!;
        Assert.True(tutorial.gameObject.activeInHierarchy);
        ClickButton(tutorial.GetComponentInChildren<Button>(true)!);
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.Equal(1, LevelStores.general.GetInt(EnableShareTutorialOnce.SeenKey));
        menu.gameObject.SetActive(false);
        // The explanation is switched back on while the panel is closed, so it must be the panel's
        // reopening, with the seen key stored, that hides it.
        tutorial.gameObject.SetActive(true);
        menu.gameObject.SetActive(true);
        Assert.False(tutorial.gameObject.activeSelf);
    }

    [Fact]
    public void Sign_in_without_a_consumer_key_says_so_and_does_nothing_else()
    {
        // Records addresses instead of opening them, so the empty list at the end shows that
        // sign-in stopped before reaching the browser.
        var browser = new LoggingBrowser();
        OsServices.browser = browser;
        var signIn = menu.GetComponentInChildren<TwitterSignInButton>(true)!;
        // Ties the button found by its component to the one the panel's controls hold, so the
        // click below tests the button a player sees.
        Assert.Same(_share.controls.signIn, signIn.button);
        ClickButton(signIn.button!);
        Assert.Contains(MenuUiFeedbackMan.instance!.spawnedFeedbacks, f => f.spawned.GetComponentInChildren<Text>(true)!.text == TwitterController.NoKeyMessage);
        Assert.False(signIn.enterPinPanel!.activeSelf);
        Assert.True(signIn.activateDeactivateRoot!.activeSelf);
        Assert.Null(_share.twitter.m_RequestTokenResponse);
        Assert.Empty(browser.opened);
    }
}
