using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// Plays the engine's mixed sound through the audio device: a stereo float stream at 44100 Hz, refilled from the
/// main thread each frame for every buffer the device has used up. Without a device the game runs silent.
/// </summary>
sealed class AudioOutput : IDisposable
{
    public const int SampleRate = AudioSystem.SampleRate;
    const int Channels = AudioSystem.Channels;
    /// <summary>Frames per device buffer: small enough for quick sounds, big enough to ride out a slow frame.</summary>
    const int BufferFrames = 2048;

    readonly float[] _buffer = new float[BufferFrames * Channels];
    Rl.AudioStream _stream;
    public bool available { get; private set; }

    /// <summary>Fills an interleaved stereo buffer with the given number of frames: the engine's mixer.</summary>
    public static Action<float[], int> render = AudioSystem.Render;

    public void Open()
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs without sound");
            return;
        }
        SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = LoadAudioStream(SampleRate, 32, Channels);
        if (!IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio stream could not be opened: the game runs without sound");
            CloseAudioDevice();
            return;
        }
        PlayAudioStream(_stream);
        available = true;
        AudioSystem.deviceAvailable = true;
        Log.Info($"Audio: {SampleRate} Hz stereo, {BufferFrames} frames per buffer");
    }

    /// <summary>Refills the buffers the device has finished with.</summary>
    public unsafe void Pump()
    {
        if (!available) return;
        for (int guard = 0; guard < 4 && IsAudioStreamProcessed(_stream); guard++)
        {
            try { render(_buffer, BufferFrames); }
            catch (Exception e) { Log.Exception(e); Array.Clear(_buffer); }
            fixed (float* p = _buffer) UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!available) return;
        available = false;
        AudioSystem.deviceAvailable = false;
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }
}
