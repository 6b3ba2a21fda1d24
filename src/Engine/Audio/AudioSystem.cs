namespace VemkaRobots.Engine;

/// <summary>
/// The software mixer. Every playing clip is mixed into 44100 Hz interleaved stereo when the host pulls
/// with <see cref="Render"/> on the main thread; playing a clip at another rate or pitch resamples it.
/// While there is no audio device (<see cref="deviceAvailable"/> false) nothing is mixed, but playback
/// positions still move on with real time each frame, so sources stop playing when their clips end.
/// </summary>
public static class AudioSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    sealed class State { public readonly List<AudioVoice> voices = new(); public bool deviceAvailable; public float masterVolume = 1; }
    static State S => HostLocal<State>.value;
    static List<AudioVoice> _voices => S.voices;

    /// <summary>Set by the host: true once an output device is open and pulling.</summary>
    public static ref bool deviceAvailable => ref S.deviceAvailable;
    /// <summary>Overall output gain 0..1, after the mixer groups.</summary>
    public static ref float masterVolume => ref S.masterVolume;

    public static int playingVoiceCount => _voices.Count(v => !v.finished && !v.paused);

    static AudioSystem() => EngineLoop.BeforeFrame += AdvanceWithoutDevice;

    internal static void Add(AudioVoice v) => _voices.Add(v);

    internal static void Remove(AudioVoice? v)
    {
        if (v == null) return;
        v.finished = true;
        _voices.Remove(v);
    }

    /// <summary>Mixes the next <paramref name="frames"/> frames into <paramref name="interleavedStereo"/> (overwriting it).</summary>
    public static void Render(float[] interleavedStereo, int frames)
    {
        frames = Math.Clamp(frames, 0, interleavedStereo.Length / Channels);
        Array.Clear(interleavedStereo, 0, frames * Channels);
        float master = Mathf.Clamp01(masterVolume);
        // Mixing only marks voices finished; they are dropped after the loop, so no copy is needed.
        foreach (var v in _voices)
        {
            if (v.paused || v.finished) continue;
            if (!v.source.IsAlive()) { v.finished = true; continue; }
            float g = v.source.gain * v.volumeScale * master;
            double step = v.step;
            for (int i = 0; i < frames && !v.finished; i++)
            {
                if (g != 0)
                {
                    interleavedStereo[i * 2] += v.Read(0) * g;
                    interleavedStereo[i * 2 + 1] += v.Read(1) * g;
                }
                v.Advance(step);
            }
        }
        for (int i = 0; i < frames * Channels; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        DropFinished();
    }

    static void AdvanceWithoutDevice()
    {
        if (deviceAvailable || _voices.Count == 0) return;
        double outFrames = Time.unscaledDeltaTime * (double)SampleRate;
        foreach (var v in _voices)
        {
            if (v.paused || v.finished) continue;
            v.Advance(outFrames * v.step);
        }
        DropFinished();
    }

    /// <summary>Ends every voice without mixing it (search frames: nothing is heard, and none piles up).</summary>
    internal static void EndAllVoices()
    {
        var voices = _voices;
        if (voices.Count == 0) return;
        foreach (var v in voices) v.finished = true;
        DropFinished();
    }

    static void DropFinished()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.finished) continue;
            _voices.RemoveAt(i);
            v.source.Forget(v);
        }
    }
}
