/// <summary>The music manager of the game scene: the mixer, one layer set per world and the editor's, and its composer.</summary>
public static class MusicScene
{
    public const string ObjectName = "[MusicSoundMan]";
    public const string EditorLayerName = "EditMusic";
    /// <summary>Worlds with music of their own; further worlds fall back to the first layer.</summary>
    public const int WorldLayerCount = 6;

    public static string WorldLayerName(int worldIndex) => $"World {worldIndex + 1} Music";

    /// <summary>
    /// Builds the manager with its layers. <paramref name="startLayer"/> is picked at once when given, for a
    /// scene whose world pages do not pick one yet.
    /// </summary>
    public static MusicSoundMan Build(AudioMixer? mixer = null, string? startLayer = null)
    {
        mixer ??= GameAudioMixer.shared;
        var output = GameAudioMixer.Output(mixer, GameAudioMixer.MusicSwitchGroupName);
        var go = new GameObject(ObjectName);
        var man = go.AddComponent<MusicSoundMan>();
        man.audioMixer = mixer;
        for (int i = 0; i < WorldLayerCount; i++) man.musicLayers.Add(BuildLayer(go.transform, WorldLayerName(i), output));
        man.musicLayers.Add(BuildLayer(go.transform, EditorLayerName, output));
        man.defaultMusicLayer ??= man.musicLayers[0];
        go.AddComponent<MusicLayerComposer>().man = man;
        if (startLayer != null)
        {
            var setter = go.AddComponent<MusicLayerSetter>();
            setter.musicLayer = startLayer;
            man.SetMusicLayer(startLayer);
        }
        return man;
    }

    static MusicSoundMan.MusicLayerData BuildLayer(Transform parent, string name, AudioMixerGroup output)
    {
        var root = new GameObject(name);
        root.transform.SetParent(parent, false);
        return new MusicSoundMan.MusicLayerData
        {
            name = name,
            baseLayer = Track(root.transform, "Base", output),
            playLayer = Track(root.transform, "Play", output),
            moveLayer = Track(root.transform, "Move", output),
            moveReverseLayer = Track(root.transform, "Reverse", output),
        };
    }

    static SmartSound Track(Transform parent, string name, AudioMixerGroup output)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = 0;
        source.outputAudioMixerGroup = output;
        var sound = go.AddComponent<SmartSound>();
        sound._audio = source;
        return sound;
    }
}
