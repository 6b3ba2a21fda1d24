namespace VemkaRobots.Engine;

/// <summary>One clip sounding on a source: the source's clip, or a one-shot layered over it.</summary>
sealed class AudioVoice
{
    public readonly AudioSource source;
    public readonly AudioClip clip;
    public readonly bool oneShot;
    public readonly float volumeScale;
    /// <summary>Read position in frames of the clip (fractional: pitch and rate conversion step by fractions).</summary>
    public double position;
    public bool paused, finished;

    public AudioVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        this.source = source;
        this.clip = clip;
        this.oneShot = oneShot;
        this.volumeScale = volumeScale;
    }

    public bool loop => !oneShot && source.loop;

    /// <summary>Clip frames per output frame.</summary>
    public double step => clip.frequency / (double)AudioSystem.SampleRate * Math.Max(0f, source.pitch);

    /// <summary>Moves the read position on by <paramref name="clipFrames"/>, wrapping or finishing at the end.</summary>
    public void Advance(double clipFrames)
    {
        position += clipFrames;
        int n = clip.samples;
        if (position < n) return;
        if (loop && n > 0) position %= n;
        else { position = n; finished = true; }
    }

    /// <summary>The clip's value at the read position on an output channel, linearly interpolated between frames.</summary>
    public float Read(int outChannel)
    {
        int n = clip.samples;
        int i = (int)position;
        if (i >= n) return 0;
        int ch = clip.channels == 1 ? 0 : Math.Min(outChannel, clip.channels - 1);
        float a = clip.Sample(i, ch);
        int j = i + 1;
        if (j >= n)
        {
            if (!loop) return a;
            j = 0;
        }
        float t = (float)(position - i);
        return a + (clip.Sample(j, ch) - a) * t;
    }
}
