/// <summary>
/// The game's mixer: music and sounds on two buses under the master, each with an exposed volume.
/// Music also passes through its own switch bus, so switching it off keeps the slider's level apart;
/// the sound switch and the sound slider share one parameter.
/// </summary>
public static class GameAudioMixer
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public AudioMixer? _shared;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string MusicGroupName = "Music";
    public const string MusicSwitchGroupName = "MusicSwitch";
    public const string SoundsGroupName = "Sounds";

    static ref AudioMixer? _shared => ref PerEngineNow._shared;

    /// <summary>The run's one mixer, made on first use; every music track and sound effect goes through it.</summary>
    public static AudioMixer shared => _shared ??= Create();

    /// <summary>The bus music tracks play into (below both music parameters).</summary>
    public static AudioMixerGroup musicOutput => Output(shared, MusicSwitchGroupName);

    /// <summary>The bus sound effects play into.</summary>
    public static AudioMixerGroup soundsOutput => Output(shared, SoundsGroupName);

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("GameMixer");
        var music = mixer.AddGroup(MusicGroupName);
        var musicSwitch = mixer.AddGroup(MusicSwitchGroupName, music);
        var sounds = mixer.AddGroup(SoundsGroupName);
        mixer.ExposeVolume(MusicSoundMan.MusicVolumeParam, music);
        mixer.ExposeVolume("MusicVol", musicSwitch);
        mixer.ExposeVolume(MusicSoundMan.SoundVolumeParam, sounds);
        return mixer;
    }

    public static AudioMixerGroup Output(AudioMixer mixer, string groupName) => mixer.FindMatchingGroups(groupName)[0];
}
