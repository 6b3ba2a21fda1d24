/// <summary>
/// Tiny sound synthesis for the game's effects: tones of square, triangle or noise with a pitch slide and a
/// short attack/decay envelope, mixed into one mono buffer. Everything is deterministic (seeded noise),
/// so a sound is the same on every run.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public enum Wave { Square, Triangle, Noise, Sine }

    /// <summary>One voice: a wave sliding from one pitch to another, shaped by attack and exponential decay.</summary>
    public readonly record struct Tone(Wave wave, float startHz, float endHz, float seconds, float volume,
        float attack = 0.004f, float decay = 0f, float at = 0f, float duty = 0.5f);

    /// <summary>Renders the voices into one buffer long enough for the last, soft-limited to -1..1.</summary>
    public static float[] Render(params Tone[] tones)
    {
        float total = 0f;
        foreach (var t in tones) total = MathF.Max(total, t.at + t.seconds);
        var buffer = new float[Math.Max(1, (int)MathF.Ceiling(total * SampleRate))];
        uint seed = 0x9E3779B9u;
        foreach (var t in tones) AddTone(buffer, t, ref seed);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
        return buffer;
    }

    static void AddTone(float[] buffer, Tone t, ref uint seed)
    {
        int start = (int)(t.at * SampleRate);
        int count = (int)(t.seconds * SampleRate);
        if (count <= 0) return;
        double phase = 0;
        float noiseHeld = 0f, lowPassed = 0f;
        double noisePhase = 1;
        // Fade the last few milliseconds so no voice ends with a click.
        int release = Math.Min(count, (int)(0.006f * SampleRate));
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            float f = i / (float)count;
            double hz = t.startHz + (t.endHz - t.startHz) * f;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float s;
            switch (t.wave)
            {
                case Wave.Square: s = phase < t.duty ? 1f : -1f; break;
                case Wave.Triangle: s = (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase); break;
                case Wave.Sine: s = MathF.Sin((float)(phase * 2 * Math.PI)); break;
                default:
                    // Noise is held at the tone's rate, so its pitch still colours it; a low-pass smooths the hiss.
                    noisePhase += hz / SampleRate;
                    if (noisePhase >= 1) { noisePhase -= Math.Floor(noisePhase); noiseHeld = NextNoise(ref seed); }
                    lowPassed += (noiseHeld - lowPassed) * 0.35f;
                    s = lowPassed;
                    break;
            }
            float env = 1f;
            float secs = i / (float)SampleRate;
            if (t.attack > 0 && secs < t.attack) env = secs / t.attack;
            if (t.decay > 0) env *= MathF.Exp(-secs / t.decay);
            int left = count - i;
            if (left < release) env *= left / (float)release;
            buffer[start + i] += s * env * t.volume;
        }
    }

    static float NextNoise(ref uint seed)
    {
        seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
        return (seed / (float)uint.MaxValue) * 2f - 1f;
    }

    /// <summary>A short run of notes, one after the other.</summary>
    public static Tone[] Arpeggio(Wave wave, float noteSeconds, float volume, float lastNoteSeconds, params float[] hz)
    {
        var tones = new Tone[hz.Length];
        for (int i = 0; i < hz.Length; i++)
        {
            float len = i == hz.Length - 1 ? lastNoteSeconds : noteSeconds * 1.3f;
            tones[i] = new Tone(wave, hz[i], hz[i], len, volume, decay: len * 0.6f, at: i * noteSeconds);
        }
        return tones;
    }
}
