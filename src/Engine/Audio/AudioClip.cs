namespace VemkaRobots.Engine;

/// <summary>A sound held in memory: interleaved PCM float samples at a frequency, one or more channels.</summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    float[] _data;

    public string name;
    public int channels { get; }
    public int frequency { get; }
    /// <summary>Length in sample frames (samples per channel).</summary>
    public int samples { get; }
    public float length => samples / (float)frequency;

    AudioClip(string name, int channels, int frequency, float[] data)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _data = data;
        samples = data.Length / channels;
    }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        Validate(name, ref channels, ref frequency);
        return new AudioClip(name, channels, frequency, new float[Math.Max(0, lengthSamples) * channels]);
    }

    /// <summary>A clip over a copy of the given interleaved samples; a partial last frame is dropped.</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        Validate(name, ref channels, ref frequency);
        int frames = (interleaved?.Length ?? 0) / channels;
        var data = new float[frames * channels];
        if (interleaved != null) Array.Copy(interleaved, data, data.Length);
        return new AudioClip(name, channels, frequency, data);
    }

    static void Validate(string name, ref int channels, ref int frequency)
    {
        if (channels < 1) { Log.Error($"Audio clip \"{name}\": {channels} channels, using 1"); channels = 1; }
        if (frequency < 1) { Log.Error($"Audio clip \"{name}\": frequency {frequency}, using {DefaultFrequency}"); frequency = DefaultFrequency; }
    }

    /// <summary>Copies interleaved samples in from frame <paramref name="offsetSamples"/>; what does not fit is dropped.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (data == null || offsetSamples < 0 || offsetSamples > samples) return false;
        int start = offsetSamples * channels;
        Array.Copy(data, 0, _data, start, Math.Min(data.Length, _data.Length - start));
        return true;
    }

    public bool GetData(float[] data, int offsetSamples)
    {
        if (data == null || offsetSamples < 0 || offsetSamples > samples) return false;
        int start = offsetSamples * channels;
        Array.Copy(_data, start, data, 0, Math.Min(data.Length, _data.Length - start));
        return true;
    }

    internal float Sample(int frame, int channel) => _data[frame * channels + channel];

    public override string ToString() => $"{name} ({samples} frames, {channels} ch, {frequency} Hz)";
}
