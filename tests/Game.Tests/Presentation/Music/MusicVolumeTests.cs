/*
 * Follows a volume from the slider to the mixer and the stores, and checks how the switches
 * interfere with it. A signal carries a slider value, which the manager converts to decibels,
 * remembers and saves in two stores, and passes to the mixer unless that channel is switched off.
 * Music has one mixer parameter for its slider and another for its switch, whereas sound uses a
 * single one for both. Switching on writes the remembered decibels, so the order of signals and
 * switches decides the result.
 */
namespace Game.Tests.Music;

/// <summary>Slider values to decibels, where they are kept, and the music and sound switches.</summary>
public class MusicVolumeTests : MusicTestBase
{
    /// <summary>
    /// The conversion is 20 × log10(slider): 0.1 gives −20 and 0.5 gives −6.0206. Zero has no
    /// finite logarithm, so the bottom is fixed at −80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(-0.5f, -80f)] // below the slider's range counts as its bottom, never as a NaN
    public void Slider_values_map_to_decibels(float slider, float db) =>
        Assert.Equal(db, MusicSoundMan.SliderToDb(slider), 3);

    public static TheoryData<bool> Kinds => new() { true, false };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_volume_signal_sets_the_mixer_and_keeps_both_values_in_the_preferences_and_the_general_store(bool music)
    {
        Build();
        Frame();
        string param = music ? "MusicVolParent" : "SoundsVol";
        string volumeKey = music ? "MusicVolParent Volume" : "SoundsVol Volume";
        string sliderKey = music ? "MusicVolParent Slider" : "SoundsVol Slider";
        (music ? GlobalSignals.OnMusicVolumeChanged : GlobalSignals.OnSoundVolumeChanged).Trigger(0.5f);

        Assert.Equal(-6.0206f, MixerDb(mixer, param), 3);
        Assert.Equal(-6.0206f, music ? man.currentMusicVolume : man.currentSoundVolume, 3);
        // The fallback of 99 is a value no slider can produce, so a missing key fails the
        // comparison.
        Assert.Equal(-6.0206f, Preferences.GetFloat(volumeKey, 99), 3);
        Assert.Equal(0.5f, Preferences.GetFloat(sliderKey, 99));
        Assert.Equal(-6.0206f, LevelStores.general.GetFloat(volumeKey, 99), 3);
        Assert.Equal(0.5f, LevelStores.general.GetFloat(sliderKey, 99));
    }

    [Fact]
    public void Stored_volumes_reach_the_mixer_at_start_while_the_present_decibels_stay_zero()
    {
        // The values have to be stored before Build, because the manager reads them while
        // starting.
        Preferences.SetFloat("MusicVolParent Volume", -20f);
        Preferences.SetFloat("SoundsVol Volume", -12f);
        Build();
        Frame();
        Assert.Equal(-20f, MixerDb(mixer, "MusicVolParent"));
        Assert.Equal(-12f, MixerDb(mixer, "SoundsVol"));
        // Loading sets only the mixer. The remembered decibels change on a signal, which matters
        // when a switch later writes them back.
        Assert.Equal(0f, man.currentMusicVolume);
        Assert.Equal(0f, man.currentSoundVolume);
    }

    [Fact]
    public void A_switched_off_manager_hears_no_volume_signals_once_disabled()
    {
        Build();
        Frame();
        man.enabled = false;
        GlobalSignals.OnMusicVolumeChanged.Trigger(0.5f);
        Assert.Equal(0f, MixerDb(mixer, "MusicVolParent"));
        // The absent key shows that the signal was not handled at all, beyond merely leaving the
        // mixer alone.
        Assert.False(Preferences.HasKey("MusicVolParent Volume"));
    }

    [Fact]
    public void Music_off_writes_minus_100_and_the_slider_then_stores_without_touching_the_mixer_until_music_is_on_again()
    {
        Build();
        Frame();
        int updates = 0;
        MusicSoundMan.OnUpdateValues += () => updates++;

        man.SetMusic(false);
        // The switch writes −100, which is below the slider's bottom of −80, and it uses MusicVol,
        // not the slider's MusicVolParent.
        Assert.Equal(-100f, MixerDb(mixer, "MusicVol"));
        Assert.Equal(-100f, Preferences.GetFloat("MusicVol_1", 99));
        Assert.False(man.GetMusic());
        Assert.True(man.musicMuted);
        Assert.Equal(1, updates);

        GlobalSignals.OnMusicVolumeChanged.Trigger(0.25f);
        Assert.Equal(0f, MixerDb(mixer, "MusicVolParent"));
        Assert.Equal(0.25f, Preferences.GetFloat("MusicVolParent Slider"));

        man.SetMusic(true);
        // The signal heard while muted was remembered: 20 × log10(0.25) = −12.0412 is what
        // switching on writes.
        Assert.Equal(-12.0412f, MixerDb(mixer, "MusicVol"), 3);
        Assert.Equal(-12.0412f, Preferences.GetFloat("MusicVol_1", 99), 3);
        Assert.True(man.GetMusic());
        // Each switch raised the event once, and the slider signal in between did not raise it.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void Sound_shares_its_parameter_with_the_sound_slider_and_switching_on_first_writes_zero_decibels()
    {
        Build();
        Frame();
        man.SetSound(false);
        Assert.Equal(-100f, MixerDb(mixer, "SoundsVol"));
        Assert.Equal(-100f, Preferences.GetFloat("SoundsVol_1", 99));
        Assert.False(man.GetSound());
        // Muted: the slider keeps its value but leaves the switched-off parameter alone.
        GlobalSignals.OnSoundVolumeChanged.Trigger(0.5f);
        // Slider and switch share this parameter, so writing the slider's value here would make
        // muted sound audible.
        Assert.Equal(-100f, MixerDb(mixer, "SoundsVol"));

        man.SetSound(true);
        // A signal arrived while muted, so its −6.0206 is written. With no signal beforehand the
        // remembered value is still 0.
        Assert.Equal(-6.0206f, MixerDb(mixer, "SoundsVol"), 3);
        Assert.True(man.GetSound());
    }

    [Fact]
    public void Switching_sound_on_before_any_sound_signal_writes_zero_decibels()
    {
        Preferences.SetFloat("SoundsVol Volume", -30f);
        Build();
        Frame();
        Assert.Equal(-30f, MixerDb(mixer, "SoundsVol"));
        man.SetSound(true);
        // The stored −30 reached the mixer but not the remembered value, so switching on replaces
        // it with 0.
        Assert.Equal(0f, MixerDb(mixer, "SoundsVol"));
        Assert.Equal(0f, Preferences.GetFloat("SoundsVol_1", 99));
    }

    [Fact]
    public void Without_a_mixer_the_sound_switch_does_nothing_and_the_music_switch_only_mutes()
    {
        Build();
        man.audioMixer = null;
        int updates = 0;
        MusicSoundMan.OnUpdateValues += () => updates++;
        man.SetSound(false);
        man.SetMusic(false);
        // Without a mixer the sound switch leaves its flag alone, while the music switch still
        // sets its own. Neither saves a key or raises the update event.
        Assert.False(man.soundMuted);
        Assert.True(man.musicMuted);
        Assert.Equal(0, updates);
        Assert.False(Preferences.HasKey("SoundsVol_1"));
        Assert.False(Preferences.HasKey("MusicVol_1"));
    }

    [Fact]
    public void The_Music_and_Sound_keys_toggle_the_switches_except_while_a_text_field_holds_the_keyboard()
    {
        Build();
        Frame();
        Tap(KeyCode.M);
        Assert.False(man.GetMusic());
        Tap(KeyCode.N);
        Assert.False(man.GetSound());
        Tap(KeyCode.M);
        Assert.True(man.GetMusic());

        var field = new GameObject("text field").transform;
        KeymapInputMan.InhibitKeyboardInput(field);
        try
        {
            Tap(KeyCode.M);
            Tap(KeyCode.N);
            Assert.True(man.GetMusic());
            Assert.False(man.GetSound());
        }
        finally { KeymapInputMan.UninhibitKeyboardInput(field); }
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second tap of the same
    /// key counts as a new press.
    /// </summary>
    static void Tap(KeyCode key)
    {
        Input.SetKeyState(key, true);
        Frame();
        Input.SetKeyState(key, false);
        Frame();
    }
}
