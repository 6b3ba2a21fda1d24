/*
 * Exercises the capture device on the share panel inside the running game scene: its button
 * pictures, highlights, progress rings, flap and grip, standby, screen and camera layer. The
 * constructor starts the scene and opens the share menu, so each test begins with a fresh device
 * taken from the built scene parts. Tests then drive it in two ways: by setting state on the
 * controller, tweeter or setter directly, or by moving a simulated mouse over the pad and grip.
 * Effects that come from per-frame work are read only after frames have been run, and the small
 * helpers below turn seconds, pointer moves and presses into those frames.
 */
using Fernwick.Pixostaff;
using Game.Tests.SceneSetup;
using RecState = Fernwick.Pixostaff.PixostaffRecordPreviewController.RecordingState;
using Tweetable = Fernwick.Pixostaff.PixostaffTweeter.TweetableStates;

namespace Game.Tests.Sharing;

/// <summary>The capture device on the share panel, in the real game scene, headless.</summary>
public class CapturePropsTests : GameSceneTestBase
{
    readonly ShareScene.Parts _share;
    SharePropsBuilder.Device device => _share.props;
    PixostaffButtonSetter setter => device.setter;

    public CapturePropsTests()
    {
        // The scene has to start first, because the share parts are read from a static that is
        // expected to be filled by then. The menu is switched on afterwards, since the pointer
        // tests need the panel active.
        StartGameScene();
        _share = ShareScene.built!;
        _share.menu.gameObject.SetActive(true);
        // The first-time explanation lies over the panel and would take the pointer.
        _share.menu.GetComponentsInChildren<EnableShareTutorialOnce>(true).ToList().ForEach(t => t.gameObject.SetActive(false));
        // Gives the newly activated panel two frames to run its start-up callbacks before a test
        // touches it.
        Frames(2);
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so a wait is not cut short: 1 s is 60 frames
    /// and 11 s is 660.
    /// </summary>
    static void Seconds(float s) => Frames((int)Math.Ceiling(s * 60));

    /// <summary>
    /// The frame after the move lets the scene react to the new position, so callers can assert
    /// straight away.
    /// </summary>
    static void PointerAt(Vector2 screen) { Input.SetMousePosition(screen); Frames(1); }

    /// <summary>
    /// The button stays in the given state until the next call, so a click takes two calls, down
    /// and then up, with a frame after each.
    /// </summary>
    static void Press(bool down) { Input.SetMouseButton(0, down); Frames(1); }

    /// <summary>A point of the pad at a height from 0 (bottom edge) to 1 (top edge).</summary>
    Vector2 OnPad(float height)
    {
        // Measured on each call from the pad's current screen rectangle. Screen y grows upwards,
        // so 0.2 lands in the lower, record half and 0.8 in the upper, tweet half.
        var r = RectTransform.Of(device.pad.gameObject).screenRect;
        return new Vector2(r.center.x, r.yMin + r.height * height);
    }

    [Fact]
    public void The_record_picture_follows_the_recording_state_while_enabled_and_the_tweet_picture_the_tweetable_state()
    {
        // The picture is compared right after each assignment with no frame in between, so the
        // setter must react to the state change itself and not on a later update.
        var c = _share.controller;
        foreach (var (state, picture) in new[] { (RecState.Recording, setter.butRecording), (RecState.ShowingPreview, setter.butPlaybackTrash), (RecState.Initialized, setter.butRecord) })
        {
            c.recordingState = state;
            Assert.Same(picture, device.recordIcon.texture);
        }
        c.recordingState = RecState.Recording;
        device.root.SetActive(false);
        c.recordingState = RecState.ShowingPreview;   // not heard while disabled
        device.root.SetActive(true);
        // The controller is still in ShowingPreview here. Enabling therefore puts the button back
        // to CanRecord and does not read the current state again.
        Assert.Equal(PixostaffButtonSetter.RecordButtonMode.CanRecord, setter.recordMode);
        Assert.Same(setter.butRecord, device.recordIcon.texture);

        // Switched off so that the tweeter's own updates do not run while the test assigns its
        // states by hand.
        _share.tweeter.enabled = false;
        foreach (var (state, picture) in new[] { (Tweetable.TweetActive, setter.butTweet), (Tweetable.UploadingCancel, setter.butTweetCancel), (Tweetable.TweetInactive, setter.butTweetInactive) })
        {
            _share.tweeter.tweetableState = state;
            Frames(1);
            Assert.Same(picture, device.tweetIcon.texture);
        }
        Assert.All(new[] { setter.butRecord, setter.butRecording, setter.butPlaybackTrash, setter.butTweet, setter.butTweetInactive, setter.butTweetCancel },
            t => Assert.Equal(ArtPixostaff.ButtonPixels, t!.width));
    }

    [Theory]
    [InlineData("device", 20)]
    [InlineData("tweet button", 16)]
    public void The_ring_turns_only_while_a_post_uploads_comes_to_rest_upright_and_fills_with_the_progress(string which, int dotCount)
    {
        var t = _share.tweeter;
        t.enabled = false;
        var ring = which == "device" ? device.ring : device.tweetFeedback.tweetProgressBar!.mat!;
        Assert.Equal(dotCount, ring.dots.Count);
        t.tweetProgress = 0.5f;
        t.tweetRotation = true;
        Seconds(1f);
        // 60 frames at 135 degrees a second make 2.25 degrees a frame, so the range leaves about
        // two frames of slack either way.
        Assert.InRange(ring.transform.localRotationZ, 130f, 140f);   // 135 degrees a second
        Assert.Equal(0.5f, ring.fill);
        Assert.Equal(dotCount / 2, ring.dots.Count(d => d.enabled)); // the first half of the turn

        t.tweetRotation = false;
        Frames(1);
        // The ring jumps to zero within one frame of the flag going off, and the 30 further frames
        // show that it stays there.
        Assert.Equal(0f, ring.transform.localRotationZ);
        Frames(30);
        Assert.Equal(0f, ring.transform.localRotationZ);

        // A dot shows once the progress passes its middle.
        float dot = 1f / dotCount;
        // With 20 dots each covers 0.05 and the first has its middle at 0.025: 0.02 lights none
        // and 0.03 lights one. The last middle is 0.975, so 0.99 already lights all 20. Progress
        // beyond 0 to 1 counts as empty or full.
        foreach (var (progress, dots) in new[] { (0f, 0), (0.4f * dot, 0), (0.6f * dot, 1), (0.99f, dotCount), (1.5f, dotCount), (-1f, 0) })
        {
            t.tweetProgress = progress;
            Frames(1);
            Assert.Equal(dots, ring.dots.Count(d => d.enabled));
        }
    }

    [Fact]
    public void The_panels_first_time_explanation_is_drawn_over_the_device()
    {
        var tutorial = _share.menu.GetComponentInChildren<EnableShareTutorialOnce>(true)!;
        // Sibling order decides what is drawn on top only among children of one parent, so the
        // shared parent is checked before the indices.
        Assert.Same(tutorial.transform.parent, device.root.transform.parent);
        Assert.True(device.root.transform.GetSiblingIndex() < tutorial.transform.GetSiblingIndex());
    }

    // Touch heights and presses against the two buttons' highlight and tint (1 and white at rest).
    public static TheoryData<string, float, float, float, float> Touches => new()
    {
        { "touch 0.2", 1.4f, 1f, 1f, 1f },
        { "touch 0.49", 1.4f, 1f, 1f, 1f },
        { "touch 0.5", 1f, 1.4f, 1f, 1f },
        { "touch 0.9,untouch", 1f, 1f, 1f, 1f },
        { "press 0.5", 1f, 1f, 1f, 0.6f },
        { "press 0.3", 1f, 1f, 0.6f, 1f },
        { "press 0.3,unpress", 1f, 1f, 1f, 1f },
        { "off,touch 0.2,press 0.8", 1f, 1f, 1f, 1f },
    };

    /// <summary>
    /// Each row is a comma-separated script run in order on one setter. A height of exactly 0.5
    /// belongs to the tweet half, and turning highlights off suppresses the press tint as well as
    /// the touch light.
    /// </summary>
    [Theory]
    [MemberData(nameof(Touches))]
    public void A_touch_lights_the_button_under_it_and_a_press_darkens_it(string steps, float recordLight, float tweetLight, float recordTint, float tweetTint)
    {
        foreach (var step in steps.Split(','))
        {
            var parts = step.Split(' ');
            // Parsed with the invariant culture so that "0.2" reads the same on a machine that
            // uses a decimal comma. Steps without a height get 0, which they do not use.
            float y = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0f;
            switch (parts[0])
            {
                case "touch": setter.OnTouch(y); break;
                case "untouch": setter.OnTouchReleased(); break;
                case "press": setter.OnPress(y); break;
                case "unpress": setter.OnPressReleased(); break;
                case "off": setter.doHighlights = false; break;
            }
        }
        Assert.Equal((recordLight, tweetLight), (setter.recordHighlight, setter.tweetHighlight));
        Assert.Equal(new Color(recordTint, recordTint, recordTint, recordTint), setter.recordTint);
        Assert.Equal(new Color(tweetTint, tweetTint, tweetTint, tweetTint), setter.tweetTint);
        // The highlight and tint values change at once, but the icon's colour is read after a
        // frame. Its expected red is 1 / 1.4 = 0.714 at rest, 1 when touched and 0.6 / 1.4 = 0.429
        // when pressed.
        Frames(1);
        // The picture rests dimmed: a full highlight shows it at full brightness, a press darker and see-through.
        Assert.Equal(Mathf.Clamp01(recordTint * recordLight / 1.4f), device.recordIcon.color.r, 3);
        Assert.Equal(recordTint, device.recordIcon.color.a, 3);
    }

    [Fact]
    public void The_pointer_on_the_pad_lights_and_presses_the_half_it_is_on_and_a_click_does_what_the_picture_shows()
    {
        PointerAt(OnPad(0.8f));
        Frames(1);
        Assert.Equal((1f, 1.4f), (setter.recordHighlight, setter.tweetHighlight));
        PointerAt(OnPad(0.2f));
        Assert.Equal((1.4f, 1f), (setter.recordHighlight, setter.tweetHighlight));
        Press(true);
        Assert.Equal(0.6f, setter.recordTint.r, 3);
        Press(false);
        Assert.Equal(Color.white, setter.recordTint);
        // That click recorded, through the panel's own record: the panel shows Scrap now.
        Assert.Equal(RecState.Recording, _share.controller.recordingState);
        Assert.True(_share.controls.scrap.gameObject.activeInHierarchy);

        // A click while it records does nothing; on the recording shown it scraps it.
        Frames(2);
        PointerAt(OnPad(0.3f));
        Press(true); Press(false);
        Assert.Equal(RecState.Recording, _share.controller.recordingState);
        // Set by hand in place of the recording page. The same click that was ignored a moment ago
        // must now scrap, so the outcome depends on the state and not on the position.
        _share.controller.recordingState = RecState.ShowingPreview;   // the recording page hands back
        Frames(2);
        Assert.True(_share.menu.gameObject.activeInHierarchy, ShownPage());
        PointerAt(OnPad(0.3f));
        Press(true); Press(false);
        Assert.Equal(RecState.Initialized, _share.controller.recordingState);
        Assert.True(_share.controls.record.gameObject.activeInHierarchy);
        Assert.False(_share.controls.scrap.gameObject.activeInHierarchy);

        // The tweet half honours the panel's tweet gate: no win in test play, no post.
        _share.tweeter.enabled = false;
        _share.tweeter.tweetableState = Tweetable.TweetActive;
        // TweetActive alone does not make the panel's button interactable, and the click below
        // must respect that although the device shows its tweet picture.
        Assert.False(_share.controls.tweet.IsInteractable());
        PointerAt(OnPad(0.7f));
        Press(true); Press(false);
        Assert.Equal(PixostaffTweeter.TweeterStates.NotTweeting, _share.tweeter.state);

        // Leaving the pad must clear both highlights, with no release call from the test.
        PointerAt(new Vector2(5, 5));
        Assert.Equal((1f, 1f), (setter.recordHighlight, setter.tweetHighlight));
    }

    [Fact]
    public void Holding_the_grip_raises_the_flap_easing_and_letting_go_lowers_it_and_standby_never_comes_on()
    {
        // Taken before the press, while the device is still at rest.
        var grip = RectTransform.Of(device.grip.gameObject).screenRect.center;
        PointerAt(grip);
        Press(true);
        Assert.Same(device.hand, device.joint.connectedBody);
        Assert.Equal(PixostaffStandbyMode.StandbyState.Inactive, device.standby.state);
        // Half of 45 degrees is 22.5, and the range around it tolerates a frame of difference.
        Frames(6);                                        // 0.1 s of 0.2: half way in time and in angle
        Assert.InRange(device.flap.localRotationZ, 15f, 30f);
        Seconds(0.3f);
        Assert.Equal(45f, device.flap.localRotationZ, 3);
        Assert.True(device.flapFix.flapUp);

        Press(false);
        Assert.Null(device.joint.connectedBody);
        Seconds(0.3f);
        Assert.Equal(0f, device.flap.localRotationZ, 3);

        // Let go, it is taken as held again at once, so ten seconds later it is still awake.
        Assert.Equal(PixostaffStandbyMode.StandbyState.Inactive, device.standby.state);
        // The joint has let go of the hand, yet standby still counts the device as held. That is
        // what keeps the wait below from putting it to sleep.
        Assert.True(device.standby.isHeld);
        Seconds(11f);
        Assert.Equal(PixostaffStandbyMode.StandbyState.Inactive, device.standby.state);
        Assert.True(device.standby.turnOff.All(g => g.activeSelf));
        Assert.True(device.standby.turnOn.All(g => !g.activeSelf));
    }

    [Fact]
    public void Grab_and_ungrab_and_the_wake_up_that_does_both()
    {
        var standby = device.standby;
        standby.Ungrab();
        Assert.Equal(PixostaffStandbyMode.StandbyState.WaitingToBeActive, standby.state);
        Assert.False(standby.isHeld);
        Assert.Equal(Time.time, standby.releaseTime);
        Frames(1);
        Assert.Equal(PixostaffStandbyMode.StandbyState.Inactive, standby.state);
        // Switched on by hand so that Grab has something to switch off; otherwise the next check
        // could pass without Grab doing anything.
        standby.turnOn[0].SetActive(true);
        standby.Grab();
        Assert.False(standby.turnOn[0].activeSelf);

        _share.controller.GetComponent<Pixostaff>()!.PretendWakeup();
        // Ending in the waiting state shows that the ungrab comes last, and one frame later the
        // device is awake again, as after a plain Ungrab.
        Assert.Equal(PixostaffStandbyMode.StandbyState.WaitingToBeActive, standby.state);
        Frames(1);
        Assert.Equal(PixostaffStandbyMode.StandbyState.Inactive, standby.state);
    }

    [Theory]
    [InlineData(15f, 15)]
    [InlineData(0f, 15)]     // none or fewer means 15
    [InlineData(-3f, 15)]
    [InlineData(6f, 6)]
    public void The_screen_flips_through_its_pictures_in_turn_at_its_rate(float fps, int perSecond)
    {
        var saver = device.screenSaver;
        saver.framesPerSecond = fps;
        saver.StartPreview();
        var seen = new List<int>();
        // Read after StartPreview, so the picture already showing is not counted as a change.
        var last = saver.screen!.texture;
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            if (saver.screen.texture == last) continue;
            last = saver.screen.texture;
            seen.Add(saver.textures.IndexOf((Texture2D)last!));
        }
        // 120 frames are two seconds, so 15 a second gives 30 changes and 6 gives 12. One either
        // way allows for where the first change falls.
        Assert.InRange(seen.Count, 2 * perSecond - 1, 2 * perSecond + 1);
        // The remainder lets the sequence wrap from the last picture to the first.
        for (int i = 1; i < seen.Count; i++) Assert.Equal((seen[i - 1] + 1) % ArtPixostaff.ScreenFrames, seen[i]);
    }

    [Fact]
    public void A_screen_that_does_not_preview_on_start_shows_its_default_picture_first()
    {
        var go = new GameObject("Test Screen");
        var raw = go.AddComponent<RawImage>();
        var saver = go.AddComponent<PixostaffScreenSaverScript>();
        saver.textures = ArtPixostaff.ScreenSaverFrames();
        saver.defaultTexture = new Texture2D(2, 2) { name = "default" };
        saver.previewOnStart = false;
        // The fields above are set before this first frame, so the component's start-up sees them.
        Frames(1);
        Assert.Same(saver.defaultTexture, raw.texture);
        Seconds(0.2f);
        // The default picture is not in the list, so finding the shown one there proves that the
        // screen moved on by itself.
        Assert.Contains((Texture2D)raw.texture!, saver.textures);   // it started when enabled
    }

    [Fact]
    public void The_capture_tag_is_drawn_by_the_capture_camera_only_and_a_prop_on_the_wrong_layer_says_so()
    {
        var tag = device.captureTag;
        Assert.Equal(CheckForLayer.DefaultLayer, LayerMask.LayerToName(tag.gameObject.layer));
        Assert.True(_share.captureCamera.SeesLayer(tag.gameObject.layer));
        Assert.False(Camera.main!.SeesLayer(tag.gameObject.layer));
        // Checked before the stray prop exists, so the single error expected later can only come
        // from that prop.
        Assert.DoesNotContain(logs, l => l.message.Contains("[CheckForLayer]"));
        Assert.Same(_share.controller, device.fake.controller);

        // The layer is set before the checking component is added, so the check already finds the
        // wrong one.
        var wrong = new GameObject("Stray Prop") { layer = RobotTemplates.RobotLayer };
        wrong.AddComponent<CheckForLayer>();
        Frames(1);
        var error = Assert.Single(logs, l => l.message.Contains("[CheckForLayer]"));
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains("'Stray Prop'", error.message);
        Assert.Contains("'OnlyVisibleInPixo'", error.message);
        Assert.Contains("'" + RobotTemplates.RobotLayerName + "'", error.message);
        Assert.Contains("camera", error.message);
    }
}
