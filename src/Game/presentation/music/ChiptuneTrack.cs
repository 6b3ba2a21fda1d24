/// <summary>
/// One mono track being written: chip-style notes (pulse, triangle, sine, noise) with a short attack and
/// release laid onto a buffer of a fixed length, so every track of a layer loops at the same point.
/// </summary>
public sealed class ChiptuneTrack
{
    public const int SampleRate = AudioClip.DefaultFrequency;

    public enum Wave { Pulse, Triangle, Sine, Noise }

    readonly float[] _samples;
    uint _noise = 0x2545F491u;

    public ChiptuneTrack(int frames) => _samples = new float[Math.Max(1, frames)];

    public int frames => _samples.Length;

    public static float MidiToHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Adds a note from frame <paramref name="start"/> for <paramref name="length"/> frames (cut at the loop's end).</summary>
    public void Note(Wave wave, float hz, int start, int length, float volume,
        float attack = 0.004f, float release = 0.03f, float duty = 0.5f, float endHz = -1, float decay = 0)
    {
        if (start < 0 || start >= _samples.Length || length <= 0) return;
        int end = Math.Min(_samples.Length, start + length);
        int n = end - start;
        int attackFrames = Math.Max(1, (int)(attack * SampleRate));
        int releaseFrames = Math.Max(1, Math.Min(n, (int)(release * SampleRate)));
        if (endHz < 0) endHz = hz;
        double phase = 0;
        float held = 0, smoothed = 0;
        for (int i = 0; i < n; i++)
        {
            float f = hz + (endHz - hz) * (i / (float)n);
            phase += f / SampleRate;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                if (wave == Wave.Noise) held = NextNoise();
            }
            float s = wave switch
            {
                Wave.Pulse => phase < duty ? 1f : -1f,
                Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
                Wave.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
                _ => smoothed += (held - smoothed) * 0.5f,
            };
            float env = 1f;
            if (i < attackFrames) env = i / (float)attackFrames;
            int left = n - i;
            if (left < releaseFrames) env *= left / (float)releaseFrames;
            if (decay > 0) env *= MathF.Exp(-decay * i / SampleRate);
            _samples[start + i] += s * env * volume;
        }
    }

    /// <summary>A drum thump: a sine dropping fast in pitch.</summary>
    public void Kick(int start, float volume) =>
        Note(Wave.Sine, 150f, start, (int)(0.16f * SampleRate), volume, attack: 0.001f, release: 0.02f, endHz: 45f, decay: 14f);

    /// <summary>A short tick of noise.</summary>
    public void Hat(int start, float volume) =>
        Note(Wave.Noise, 9000f, start, (int)(0.05f * SampleRate), volume, attack: 0.001f, release: 0.01f, decay: 60f);

    /// <summary>The finished samples, gently limited; <paramref name="reversed"/> plays the track backwards.</summary>
    public float[] Finish(bool reversed = false)
    {
        var result = new float[_samples.Length];
        for (int i = 0; i < result.Length; i++)
        {
            float v = MathF.Tanh(_samples[i]);
            result[reversed ? result.Length - 1 - i : i] = v;
        }
        return result;
    }

    float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise & 0xFFFF) / 32767.5f - 1f;
    }
}
