namespace VemkaRobots.Engine;

/// <summary>
/// Plays clips: its own clip (looping or not) and any number of one-shots layered over it, at a volume and
/// pitch, through a mixer group. Disabling it stops everything it plays.
/// </summary>
public class AudioSource : Behaviour
{
    float _volume = 1;
    double _startTime;
    internal AudioVoice? main;
    internal readonly List<AudioVoice> shots = new();

    public AudioClip? clip;
    public float pitch = 1;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>0..1.</summary>
    public float volume { get => _volume; set => _volume = float.IsNaN(value) ? 0 : Mathf.Clamp01(value); }

    /// <summary>True while its clip or a one-shot sounds (a paused source is not playing).</summary>
    public bool isPlaying
    {
        get
        {
            if (main is { finished: false, paused: false }) return true;
            foreach (var s in shots) if (!s.finished && !s.paused) return true;
            return false;
        }
    }

    /// <summary>Play position of its clip in seconds; set before <see cref="Play"/> to start there.</summary>
    public float time
    {
        get => main != null ? (float)(main.position / main.clip.frequency) : (float)_startTime;
        set
        {
            double t = Math.Max(0, value);
            if (main != null) main.position = Math.Min(t * main.clip.frequency, main.clip.samples);
            else _startTime = t;
        }
    }

    public override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    public override void OnDisable() => Stop();
    public override void OnDestroy() => Stop();

    /// <summary>Starts its clip from the start (or from a <see cref="time"/> set before); one-shots carry on.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        AudioSystem.Remove(main);
        main = null;
        if (clip == null) return;
        main = new AudioVoice(this, clip, oneShot: false, volumeScale: 1);
        main.position = Math.Min(_startTime * clip.frequency, clip.samples);
        _startTime = 0;
        AudioSystem.Add(main);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever the source plays; its own clip is untouched.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1)
    {
        if (oneShotClip == null) { Log.Warning("PlayOneShot was called with no clip", this); return; }
        if (!CanPlay()) return;
        var v = new AudioVoice(this, oneShotClip, oneShot: true, volumeScale: Math.Max(0, volumeScale));
        shots.Add(v);
        AudioSystem.Add(v);
    }

    /// <summary>Stops its clip and every one-shot.</summary>
    public void Stop()
    {
        AudioSystem.Remove(main);
        main = null;
        foreach (var s in shots) AudioSystem.Remove(s);
        shots.Clear();
        _startTime = 0;
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    void SetPaused(bool p)
    {
        if (main != null) main.paused = p;
        foreach (var s in shots) s.paused = p;
    }

    bool CanPlay()
    {
        if (isDestroyed || !enabled || !gameObject.activeInHierarchy)
        {
            Log.Warning("An audio source that is disabled or inactive cannot play", this);
            return false;
        }
        return true;
    }

    /// <summary>Drops voices that have ended (the mixer calls this after each pass).</summary>
    internal void Forget(AudioVoice v)
    {
        if (ReferenceEquals(main, v)) main = null;
        else shots.Remove(v);
    }

    internal float gain => mute ? 0 : _volume * (outputAudioMixerGroup?.gain ?? 1f);
}
