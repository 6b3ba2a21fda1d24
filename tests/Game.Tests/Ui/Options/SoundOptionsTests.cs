/*
 * Moves the sliders and switches of the options page and checks the mixer, the music manager, the
 * stored values and the volume signal straight afterwards, without calling Apply. Build adds a
 * mixer and the music manager to the page, while tests that concern only the page and its signal
 * call BuildPage alone.
 */
namespace Game.Tests.Options;

/// <summary>Volumes and the music and sound switches act at once, with no Apply.</summary>
public class SoundOptionsTests : OptionsTestBase
{
    AudioMixer _mixer = null!;
    MusicSoundMan _man = null!;

    void Build()
    {
        _mixer = GameAudioMixer.Create();
        // The manager is made in the callback, so it joins the same scene build as the page and is
        // there for the first frame.
        BuildPage(() => _man = MusicScene.Build(_mixer));
    }

    [Theory]
    [InlineData(true, "MusicVolParent", "MusicVolParent Volume", "MusicVolParent Slider")]
    [InlineData(false, "SoundsVol", "SoundsVol Volume", "SoundsVol Slider")]
    public void A_slider_step_reaches_the_mixer_in_decibels_and_is_stored_at_once(bool music, string param, string volumeKey, string sliderKey)
    {
        Build();
        OpenPage();
        var slider = music ? c.musicSlider : c.soundSlider;
        Assert.Equal(10f, slider.value);
        slider.value = 5;
        Assert.True(_mixer.GetFloat(param, out float db));
        // Position 5 of 10 is the fraction 0.5, and 20 * log10(0.5) is -6.0206 dB. The volume key
        // stores the decibels and the slider key the fraction; the fallback of 99 makes a missing
        // key fail.
        Assert.Equal(-6.0206f, db, 3);
        Assert.Equal(-6.0206f, Preferences.GetFloat(volumeKey, 99), 3);
        Assert.Equal(0.5f, Preferences.GetFloat(sliderKey, 99), 4);
    }

    [Fact]
    public void The_music_slider_at_7_announces_0_7()
    {
        BuildPage();
        OpenPage();
        float heard = -1;
        Subscriber<float> hear = v => heard = v;
        GlobalSignals.OnMusicVolumeChanged.Subscribe(hear);
        // The signal is static and would keep the handler after the test, so it is removed even
        // when the change throws.
        try { c.musicSlider.value = 7; }
        finally { GlobalSignals.OnMusicVolumeChanged.Unsubscribe(hear); }
        Assert.Equal(0.7f, heard, 5);
    }

    [Fact]
    public void Sliders_open_at_the_stored_positions_without_announcing_them()
    {
        Preferences.SetFloat("MusicVolParent Slider", 0.3f);
        Preferences.SetFloat("SoundsVol Slider", 0.8f);
        BuildPage();
        int heard = 0;
        Subscriber<float> hear = _ => heard++;
        GlobalSignals.OnMusicVolumeChanged.Subscribe(hear);
        // The handler listens only while the page opens, so the count covers just the placing of
        // the sliders.
        try { OpenPage(); }
        finally { GlobalSignals.OnMusicVolumeChanged.Unsubscribe(hear); }
        Assert.Equal(3f, c.musicSlider.value, 4);
        Assert.Equal(8f, c.soundSlider.value, 4);
        Assert.Equal(0, heard);
        Assert.Contains(logs, l => l.message == "Set slider from prefs - 0.3");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_mutes_at_once_and_its_toggle_follows_the_manager(bool music)
    {
        Build();
        OpenPage();
        var toggle = music ? c.music : c.sound;
        toggle.isOn = false;
        Assert.False(music ? _man.GetMusic() : _man.GetSound());
        // Muting stores -100 under a key of its own, apart from the slider's volume; the fallback
        // of 0 cannot pass for it.
        Assert.Equal(-100f, Preferences.GetFloat(music ? "MusicVol_1" : "SoundsVol_1", 0));
        toggle.isOn = true;
        Assert.True(music ? _man.GetMusic() : _man.GetSound());
        Assert.Null(Screen.pendingRequest);
    }

    [Fact]
    public void Muting_music_leaves_the_swipe_switch_as_the_player_set_it()
    {
        Build();
        var menuOptions = c.group.GetComponent<MenuOptions>()!;
        var swipe = DefaultControls.CreateToggle(page.transform, "Swipe", "Swipe", isOn: true);
        // The switch is handed over before the page opens, so that MenuOptions can take it up
        // then.
        menuOptions.toggleSwipeUi = swipe;
        OpenPage();
        swipe.isOn = false;
        // The two settings are opposites: swipe off means click on.
        Assert.True(TouchInputSystem.useClickUi);
        c.music.isOn = false;
        Assert.False(swipe.isOn);
        Assert.False(c.music.isOn);
    }
}
