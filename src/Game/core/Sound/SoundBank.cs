/// <summary>
/// The game's synthesized effect clips by name, each made once on first request and then shared.
/// </summary>
public static class SoundBank
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> _clips = new(); // shared by every engine, built once
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> _unknownReported = new();

    /// <summary>The clip of that name, or null (logged once per name) when there is no such sound.</summary>
    public static AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        var samples = SoundRecipes.Render(name);
        if (samples == null)
        {
            if (_unknownReported.TryAdd(name, true)) Log.Warning($"No sound named \"{name}\"");
            return null;
        }
        clip = AudioClip.Create(name, samples, 1, SoundSynth.SampleRate);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>
    /// Adds a sound component playing the named clips (one picked at random per play) on its own silent-until-asked
    /// source, optionally through a mixer group. The set-up code of the scene uses this for every effect.
    /// </summary>
    public static SmartSound AddSmartSound(this GameObject go, AudioMixerGroup? group, params string[] clipNames)
    {
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = group;
        var sound = go.AddComponent<SmartSound>();
        sound._audio = source;
        foreach (var n in clipNames)
        {
            var c = Get(n);
            if (c != null) sound.clips.Add(c);
        }
        if (sound.clips.Count > 0) source.clip = sound.clips[0];
        return sound;
    }
}
