namespace VemkaRobots.Engine;

/// <summary>A headless audio output: pulls the mixer like a device would and keeps what it heard.</summary>
public sealed class AudioRecorder
{
    readonly List<float> _samples = new();
    float[] _buffer = new float[1024 * AudioSystem.Channels];

    /// <summary>Everything recorded, interleaved stereo at 44100 Hz.</summary>
    public IReadOnlyList<float> samples => _samples;
    public int frames => _samples.Count / AudioSystem.Channels;

    /// <summary>Marks the device as present so the mixer is pulled rather than run on frame time.</summary>
    public AudioRecorder() => AudioSystem.deviceAvailable = true;

    public void Pull(int frameCount)
    {
        if (_buffer.Length < frameCount * AudioSystem.Channels) _buffer = new float[frameCount * AudioSystem.Channels];
        AudioSystem.Render(_buffer, frameCount);
        for (int i = 0; i < frameCount * AudioSystem.Channels; i++) _samples.Add(_buffer[i]);
    }

    public void PullSeconds(float seconds) => Pull((int)Math.Round(seconds * AudioSystem.SampleRate));

    public float Left(int frame) => _samples[frame * 2];
    public float Right(int frame) => _samples[frame * 2 + 1];
    public float Peak() => _samples.Count == 0 ? 0 : _samples.Max(MathF.Abs);

    public void Clear() => _samples.Clear();
}
