public partial class MusicSoundMan
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineVolume
    {
        public Action? OnUpdateValues;
    }

    static PerEngineVolume PerEngineVolumeNow => HostLocal<PerEngineVolume>.value;

    public const string MusicVolumeParam = "MusicVolParent";
    public const string SoundVolumeParam = "SoundsVol";
    public const string MusicVolumeKey = "MusicVolParent Volume";
    public const string MusicSliderKey = "MusicVolParent Slider";
    public const string SoundVolumeKey = "SoundsVol Volume";
    public const string SoundSliderKey = "SoundsVol Slider";
    public const string MusicSwitchKey = "MusicVol_1";
    public const string SoundSwitchKey = "SoundsVol_1";
    /// <summary>The level a switched-off mixer parameter takes, and the one that reads back as off.</summary>
    public const float OffDb = -100f;
    /// <summary>A slider at 0 counts as this, so silence is a finite −80 dB rather than minus infinity.</summary>
    public const float LowestSlider = 0.0001f;

    /// <summary>Raised after a music or sound switch changed the mixer; the options page refreshes its toggles.</summary>
    public static event Action? OnUpdateValues { add => PerEngineVolumeNow.OnUpdateValues += value; remove => PerEngineVolumeNow.OnUpdateValues -= value; }

    public float currentMusicVolume;
    public float currentSoundVolume;
    public bool musicMuted;
    public bool soundMuted;

    /// <summary>Decibels of a 0..1 slider value: 20·log10, with 0 (or less) taken as the lowest slider step.</summary>
    public static float SliderToDb(float v)
    {
        if (!(v > LowestSlider)) v = LowestSlider;
        return 20f * MathF.Log10(v);
    }

    void OnMusicVolumeChanged(float v)
    {
        float db = SliderToDb(v);
        if (!musicMuted) audioMixer?.SetFloat(MusicVolumeParam, db);
        currentMusicVolume = db;
        Keep(MusicVolumeKey, db, MusicSliderKey, v);
    }

    void OnSoundVolumeChanged(float v)
    {
        float db = SliderToDb(v);
        if (!soundMuted) audioMixer?.SetFloat(SoundVolumeParam, db);
        currentSoundVolume = db;
        Keep(SoundVolumeKey, db, SoundSliderKey, v);
    }

    // The general store's copies are kept for the save file's completeness; nothing reads them back.
    static void Keep(string volumeKey, float db, string sliderKey, float slider)
    {
        Preferences.SetFloat(volumeKey, db);
        Preferences.SetFloat(sliderKey, slider);
        LevelStores.general.SetFloat(volumeKey, db);
        LevelStores.general.SetFloat(sliderKey, slider);
    }

    /// <summary>The stored volumes go to the mixer; the present decibels stay 0 until the first slider change.</summary>
    void LoadStoredVolumes()
    {
        if (audioMixer == null) return;
        audioMixer.SetFloat(MusicVolumeParam, Preferences.GetFloat(MusicVolumeKey, 0f));
        audioMixer.SetFloat(SoundVolumeParam, Preferences.GetFloat(SoundVolumeKey, 0f));
    }

    public void SetMusic(bool on)
    {
        if (audioMixer != null)
        {
            float db = on ? currentMusicVolume : OffDb;
            audioMixer.SetFloat(musicVolMixerParam, db);
            Preferences.SetFloat(MusicSwitchKey, db);
            PerEngineVolumeNow.OnUpdateValues?.Invoke();
        }
        musicMuted = !on;
    }

    public void SetSound(bool on)
    {
        if (audioMixer == null) return;
        float db = on ? currentSoundVolume : OffDb;
        audioMixer.SetFloat(soundVolMixerParam, db);
        Preferences.SetFloat(SoundSwitchKey, db);
        PerEngineVolumeNow.OnUpdateValues?.Invoke();
        soundMuted = !on;
    }

    public bool GetMusic() => IsOn(musicVolMixerParam);
    public bool GetSound() => IsOn(soundVolMixerParam);

    bool IsOn(string param)
    {
        // A missing mixer or parameter reads as 0 dB, so as on.
        float db = 0;
        audioMixer?.GetFloat(param, out db);
        return db != OffDb;
    }
}
