/*
 * Checks the clips that SoundBank hands out by name and the sound component built from them. The
 * theory takes its cases from SoundRecipes.names and inspects the raw samples of each clip, while
 * the facts use fixed names and one that must be unknown.
 */
namespace Game.Tests.Core;

public class SoundBankTests : EngineTest
{
    public SoundBankTests()
    {
    }

    public static IEnumerable<object[]> Names => SoundRecipes.names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsShortAudibleAndWithinRange(string name)
    {
        var clip = SoundBank.Get(name)!;
        Assert.NotNull(clip);
        // The samples property counts per channel, so the interleaved buffer needs samples times
        // channels.
        float[] data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        Assert.InRange(clip.length, 0.01f, 1f);
        Assert.All(data, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        float peak = data.Max(MathF.Abs);
        // The lower bound fails a silent clip; the upper one is stricter than the limit of 1
        // checked per sample.
        Assert.InRange(peak, 0.05f, 0.8f);
        Assert.True(MathF.Abs(data[^1]) < 0.01f, "ends without a click");
    }

    [Fact]
    public void ClipsAreMadeOnceAndUnknownNamesGiveNone()
    {
        Assert.Same(SoundBank.Get("step"), SoundBank.Get("step"));
        int warnings = 0;
        void OnLog(LogLevel l, string m, EngineObject? _) { if (l == LogLevel.Warning && m.Contains("no-such-sound")) warnings++; }
        // The event is static, so the handler is removed in a finally block, even when an
        // assertion throws.
        Log.OnLog += OnLog;
        try
        {
            Assert.Null(SoundBank.Get("no-such-sound"));
            Assert.Null(SoundBank.Get("no-such-sound"));
        }
        finally { Log.OnLog -= OnLog; }
        // Two failed lookups, one warning: the second miss must stay quiet.
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void AddSmartSoundMakesAQuietUntilAskedSoundOfTheNamedClips()
    {
        var go = new GameObject("step sound");
        var s = go.AddSmartSound(null, "step", "land");
        Assert.Equal(2, s.clips.Count);
        Assert.False(s.audio!.playOnAwake);
        Assert.False(s.audio.isPlaying);
        s.Play();
        Assert.True(s.audio.isPlaying);
        // Either clip may be picked, so membership is checked and not a particular one.
        Assert.Contains(s.audio.clip, s.clips);
    }
}
