/// <summary>
/// The game's sound-playing component: a random clip of a list, an optional random pitch per play, an
/// optional refusal to cut itself off, and an optional hand-over of every request to a named shared sound.
/// </summary>
public class SmartSound : MonoBehaviour
{
    public AudioSource? _audio;
    public List<AudioClip> clips = new();
    public bool playRandomClip = true;
    public bool doNotInterrupt;
    public bool setRandomPitchEveryTime;
    public SmartRange2 randomPitch = new(1f);
    public bool playUnitedSoundInstead;
    public string uniteSoundName = "";

    static System.Random _random => System.Random.Shared;
    static bool _noDeviceReported;

    public AudioSource? audio => _audio;

    public override void Awake()
    {
        if (!_audio.IsAlive()) _audio = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
    }

    /// <summary>What setting the component up in scene code does: find or add the source, and keep it from playing by itself.</summary>
    public void Reset()
    {
        if (!_audio.IsAlive()) _audio = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        _audio!.playOnAwake = false;
    }

    public void Play()
    {
        var target = Target();
        target?.PlayOwn();
    }

    /// <summary>Plays the clip once over whatever the source plays; a redirected sound plays the shared sound instead.</summary>
    public void Play(AudioClip clip)
    {
        if (playUnitedSoundInstead)
        {
            Target()?.PlayOwn();
            return;
        }
        if (!CanStart()) return;
        if (setRandomPitchEveryTime) _audio!.pitch = randomPitch.Value(SmartRange2.DrawRandom);
        _audio!.PlayOneShot(clip);
    }

    public void Stop()
    {
        var target = Target();
        if (target == null || !target._audio.IsAlive()) return;
        if (target._audio!.isPlaying) target._audio.Stop();
    }

    /// <summary>
    /// This sound, or the shared sound it hands over to (none when the table or the name is missing).
    /// One hop only: shared sounds never hand over further, so no request can go round in a loop.
    /// </summary>
    SmartSound? Target()
    {
        if (!playUnitedSoundInstead) return this;
        var table = SoundUnitedManager.instance;
        return table == null ? null : table.GetUnitedSound(uniteSoundName);
    }

    void PlayOwn()
    {
        if (!CanStart()) return;
        if (playRandomClip && clips.Count > 1) _audio!.clip = clips[_random.Next(clips.Count)];
        if (setRandomPitchEveryTime) _audio!.pitch = randomPitch.Value(SmartRange2.DrawRandom);
        _audio!.Play();
    }

    bool CanStart()
    {
        if (!_audio.IsAlive()) return false;
        if (doNotInterrupt && _audio!.isPlaying) return false;
        if (!AudioSystem.deviceAvailable && !_noDeviceReported)
        {
            _noDeviceReported = true;
            Log.Info("No sound device: sounds play silently");
        }
        return true;
    }
}
