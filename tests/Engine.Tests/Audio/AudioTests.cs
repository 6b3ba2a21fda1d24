/*
 * Checks how playing sources are mixed into samples and how their playback position advances. The
 * sample tests make an AudioRecorder, play sources over short clips of known values and pull
 * frames, so an expected sample is plain arithmetic on clip value, volume and group gain. Pulled
 * frames pile up in the recorder until Clear, so an index counts from the first pull and not from
 * the latest one. The timing tests use no recorder: they step EngineLoop and read isPlaying and
 * time.
 */
namespace Engine.Tests;

public class AudioTests : EngineTest
{
    public AudioTests()
    {
    }

    /// <summary>
    /// A flat clip makes a mixed sample independent of the position, so a test can read any frame
    /// and see only the gains. The length is given in frames, hence the multiplication by the
    /// channel count.
    /// </summary>
    static AudioClip Constant(float value, int frames, int frequency = 44100, int channels = 1) =>
        AudioClip.Create("c", Enumerable.Repeat(value, frames * channels).ToArray(), channels, frequency);

    static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("sound");
        var s = go.AddComponent<AudioSource>();
        // Off unless asked for, so a source stays silent until the test calls Play and the frame
        // count starts at a known point.
        s.playOnAwake = playOnAwake;
        s.clip = clip;
        return s;
    }

    [Fact]
    public void Clip_reports_its_length_and_keeps_a_copy()
    {
        var data = new float[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f };
        var clip = AudioClip.Create("stereo", data, 2, 22050);
        Assert.Equal(2, clip.samples);            // the odd last sample is no whole frame
        Assert.Equal(2 / 22050f, clip.length);
        // Changing the caller's array after Create must not reach the clip: GetData below still
        // gives 0.1 as the first sample.
        data[0] = 9;
        var back = new float[4];
        clip.GetData(back, 0);
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, back);
    }

    [Fact]
    public void A_mono_clip_sounds_on_both_channels_at_the_source_volume()
    {
        var rec = new AudioRecorder();
        var s = Source(Constant(0.5f, 1000));
        s.volume = 0.5f;
        s.Play();
        rec.Pull(100);
        // Clip value 0.5 times source volume 0.5 gives 0.25, and the single channel goes to both
        // sides without being halved.
        Assert.All(Enumerable.Range(0, 100), i => { Assert.Equal(0.25f, rec.Left(i), 5); Assert.Equal(0.25f, rec.Right(i), 5); });
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels_apart()
    {
        var rec = new AudioRecorder();
        var s = Source(AudioClip.Create("lr", new[] { 0.2f, -0.4f, 0.2f, -0.4f }, 2, 44100));
        s.Play();
        rec.Pull(2);
        Assert.Equal(0.2f, rec.Left(0), 5);
        Assert.Equal(-0.4f, rec.Right(1), 5);
    }

    [Theory]
    [InlineData(44100, 1f, 1000, 1000)]
    [InlineData(22050, 1f, 1000, 2000)]
    [InlineData(44100, 2f, 1000, 500)]
    [InlineData(44100, 0.5f, 1000, 2000)]
    public void Rate_and_pitch_set_how_long_a_clip_sounds(int frequency, float pitch, int clipFrames, int expectedOutFrames)
    {
        // The expected length is clipFrames * 44100 / frequency / pitch: 1000 frames at 22050 Hz
        // last 2000 output frames, and 1000 frames at pitch 2 last 500.
        var rec = new AudioRecorder();
        var s = Source(Constant(0.5f, clipFrames, frequency));
        s.pitch = pitch;
        s.Play();
        // Pulling twice the expected length runs well past the end, so a clip that sounds too long
        // is counted too and isPlaying has had time to drop.
        rec.Pull(expectedOutFrames * 2);
        int sounding = Enumerable.Range(0, rec.frames).Count(i => rec.Left(i) != 0);
        // One frame of slack on either side allows for rounding at the clip's end.
        Assert.InRange(sounding, expectedOutFrames - 1, expectedOutFrames + 1);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Resampling_interpolates_between_frames()
    {
        var rec = new AudioRecorder();
        // At half the output rate each output frame moves half a clip frame: positions 0, 0.5, 1
        // and 1.5 read 0, 0.2, 0.4 and 0.6.
        var s = Source(AudioClip.Create("ramp", new[] { 0f, 0.4f, 0.8f }, 1, 22050));
        s.Play();
        rec.Pull(4);
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f }, Enumerable.Range(0, 4).Select(i => MathF.Round(rec.Left(i), 4)));
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        var rec = new AudioRecorder();
        var s = Source(AudioClip.Create("saw", new[] { 0.1f, 0.2f, 0.3f }, 1, 44100));
        s.loop = true;
        s.Play();
        // Seven frames are two full rounds of the three-frame clip and one more, so the wrap is
        // crossed twice without a gap or a repeated frame.
        rec.Pull(7);
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f }, Enumerable.Range(0, 7).Select(i => MathF.Round(rec.Left(i), 4)));
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_stop_stops_all()
    {
        var rec = new AudioRecorder();
        var own = Constant(0.25f, 100);
        var s = Source(own);
        s.loop = true;
        s.Play();
        s.PlayOneShot(Constant(0.5f, 10), 0.5f);
        rec.Pull(20);
        // Loop 0.25 plus one-shot 0.5 * 0.5 makes 0.5. By frame 15 the ten-frame one-shot is over
        // and the loop's 0.25 is left alone.
        Assert.Equal(0.5f, rec.Left(0), 5);
        Assert.Equal(0.25f, rec.Left(15), 5);
        Assert.Same(own, s.clip);
        s.Stop();
        Assert.False(s.isPlaying);
        // Drops the sounding frames pulled before Stop, which would otherwise still count in Peak.
        rec.Clear();
        rec.Pull(10);
        Assert.Equal(0f, rec.Peak());
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        var rec = new AudioRecorder();
        var s = Source();
        s.PlayOneShot(Constant(0.5f, 10));
        Assert.True(s.isPlaying);
        rec.Pull(10);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Mixer_group_volume_attenuates_its_sources_and_child_groups()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("MusicVolParent");
        var layer = mixer.AddGroup("Layer", music);
        mixer.ExposeVolume("MusicVolParent", music);
        mixer.ExposeVolume("Layer", layer);
        var rec = new AudioRecorder();
        var s = Source(Constant(1f, 1000));
        s.outputAudioMixerGroup = layer;
        s.Play();

        // Volumes are in decibels: 20 * log10(0.5) is about -6.02 dB, a gain of one half. The
        // source plays through the child group, so this shows the parent's gain reaching it.
        Assert.True(mixer.SetFloat("MusicVolParent", 20 * MathF.Log10(0.5f)));
        rec.Pull(1);
        Assert.Equal(0.5f, rec.Left(0), 4);

        mixer.SetFloat("Layer", 20 * MathF.Log10(0.5f));
        rec.Pull(1);
        // Parent and child gains multiply: 0.5 * 0.5. Index 1 is the frame of the second pull.
        Assert.Equal(0.25f, rec.Left(1), 4);

        mixer.SetFloat("MusicVolParent", -100);
        Assert.True(mixer.GetFloat("MusicVolParent", out float db));
        Assert.Equal(-100f, db);          // read back exactly as set
        rec.Pull(1);
        // The comparison is exact: -100 dB as a plain gain would leave a tiny non-zero sample, so
        // the mix must be fully silent here.
        Assert.Equal(0f, rec.Left(2));

        Assert.True(mixer.ClearFloat("MusicVolParent"));
        mixer.GetFloat("MusicVolParent", out db);
        Assert.Equal(0f, db);
        rec.Pull(1);
        // Clearing puts the parent back at 0 dB, while the child keeps its own half gain.
        Assert.Equal(0.5f, rec.Left(3), 4);

        Assert.False(mixer.SetFloat("NoSuchParam", 0));
        Assert.False(mixer.GetFloat("NoSuchParam", out _));
        Assert.Equal(new[] { layer }, mixer.FindMatchingGroups("MusicVolParent/Layer"));
    }

    [Fact]
    public void Muted_sources_are_silent_but_move_on()
    {
        var rec = new AudioRecorder();
        var s = Source(Constant(0.5f, 100));
        s.mute = true;
        s.Play();
        rec.Pull(50);
        Assert.Equal(0f, rec.Peak());
        Assert.Equal(50 / 44100f, s.time, 6);
    }

    [Fact]
    public void Without_a_device_playback_follows_real_time()
    {
        // A precondition: with no device and no recorder pulling, the engine loop is what moves
        // playback on.
        Assert.False(AudioSystem.deviceAvailable);
        var s = Source(Constant(0.5f, 44100));   // one second
        s.Play();
        EngineLoop.Frames(30, 1f / 60f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);
        Time.timeScale = 0;                     // a paused game does not hold the sound
        // 30 + 31 frames of 1/60 s pass the clip's one second by one frame, which keeps the check
        // off the exact boundary.
        EngineLoop.Frames(31, 1f / 60f);
        Assert.False(s.isPlaying);

        s.pitch = 2;
        s.Play();
        // At pitch 2 the one-second clip lasts 30 frames: still playing after 29, ended after 31.
        // The time scale is still zero here.
        EngineLoop.Frames(29, 1f / 60f);
        Assert.True(s.isPlaying);
        EngineLoop.Frames(2, 1f / 60f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_is_not_playing()
    {
        var s = Source(Constant(0.5f, 44100));
        s.Play();
        EngineLoop.Frames(6, 0.05f);
        s.Pause();
        Assert.False(s.isPlaying);
        EngineLoop.Frames(6, 0.05f);
        // Six frames of 0.05 s before the pause give 0.3 s; the six during it add nothing.
        Assert.Equal(0.3f, s.time, 3);
        s.UnPause();
        Assert.True(s.isPlaying);
        // Seeking to 0.9 s leaves 0.1 s of the clip, less than the 0.15 s stepped next.
        s.time = 0.9f;
        EngineLoop.Frames(3, 0.05f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_stops()
    {
        var scene = Scene.active!;
        // Building holds back the wake-up until EndBuild, so the clip is already set when
        // play-on-awake looks for it. The flag is not set here, so the test also relies on its
        // default being on.
        scene.BeginBuild();
        var go = new GameObject("music");
        var s = go.AddComponent<AudioSource>();
        s.clip = Constant(0.5f, 44100);
        scene.EndBuild();
        Assert.True(s.isPlaying);

        go.SetActive(false);
        Assert.False(s.isPlaying);
        s.Play();                                // an inactive source cannot play
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);

        EngineObject.Destroy(go);
        EngineLoop.Frame(0.01f);
        Assert.Equal(0, AudioSystem.playingVoiceCount);
    }

    [Fact]
    public void The_mix_is_clipped_to_full_scale()
    {
        var rec = new AudioRecorder();
        // Three sources of 0.6 add up to 1.8, which must come out as exactly 1.
        for (int i = 0; i < 3; i++) Source(Constant(0.6f, 10)).Play();
        rec.Pull(5);
        Assert.Equal(1f, rec.Peak());
    }
}
