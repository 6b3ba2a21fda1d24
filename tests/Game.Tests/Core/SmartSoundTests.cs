/*
 * Tests SmartSound, which plays through an AudioSource of its own or, when told to redirect,
 * through a shared sound that SoundUnitedManager finds by name. Sound and Table build these from
 * silent clips, and the tests read the source's clip, time and pitch and the number of playing
 * voices. Sounds have to exist before the table that lists them, because the table goes over its
 * entries when it wakes. Log messages are recorded for the whole test, since some failures show
 * only there.
 */
namespace Game.Tests.Core;

public class SmartSoundTests : EngineTest
{
    readonly List<(LogLevel level, string message)> logs = new();

    public SmartSoundTests()
    {
        Log.OnLog += Record;
    }

    /// <summary>
    /// The test framework calls this after each test, failed ones included; the recorder comes off
    /// before the base class cleans up.
    /// </summary>
    public override void Dispose() { Log.OnLog -= Record; base.Dispose(); }

    void Record(LogLevel l, string m, EngineObject? _) => logs.Add((l, m));

    /// <summary>
    /// A silent mono clip whose sample count sets its length: 2 seconds are 88,200 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f)
        => AudioClip.Create(name, new float[(int)(seconds * 44100)], 1, 44100);

    /// <summary>
    /// Relies on the component having its source as soon as it is added. Without clips the source's
    /// clip is null, and the test sets one itself if it needs it.
    /// </summary>
    static SmartSound Sound(string name, params AudioClip[] clips)
    {
        var s = new GameObject(name).AddComponent<SmartSound>();
        s.clips.AddRange(clips);
        s.audio!.clip = clips.FirstOrDefault(); // the source's own clip is scene data, as for any sound object
        return s;
    }

    static SoundUnitedManager Table(params (string name, SmartSound sound)[] entries)
    {
        var go = new GameObject("[SoundUnitedManager]");
        // Inactive while the entries are added, so the table wakes with its full list; its check
        // for entries that redirect runs at that moment.
        go.SetActive(false);
        var table = go.AddComponent<SoundUnitedManager>();
        foreach (var (n, s) in entries) table.unitedSounds.Add(new SoundUnitedManager.SoundData(n, s));
        go.SetActive(true);
        return table;
    }

    [Fact]
    public void WakingFindsOrAddsTheAudioSource()
    {
        var go = new GameObject("a");
        var own = go.AddComponent<AudioSource>();
        Assert.Same(own, go.AddComponent<SmartSound>().audio);
        Assert.NotNull(new GameObject("b").AddComponent<SmartSound>().audio);
    }

    [Fact]
    public void OneClipInTheListNeverReplacesTheSourcesClip()
    {
        var own = Clip("own");
        var s = Sound("s", Clip("listed"));
        // The source's clip differs from the one in the list, so a replacement by Play would be
        // seen.
        s.audio!.clip = own;
        s.Play();
        Assert.Same(own, s.audio.clip);
        Assert.True(s.audio.isPlaying);
    }

    [Fact]
    public void SeveralClipsArePickedAtRandomPerPlay()
    {
        AudioClip a = Clip("a"), b = Clip("b"), c = Clip("c");
        var s = Sound("s", a, b, c);
        var seen = new HashSet<AudioClip>();
        // With even picks, the chance that 60 plays miss one of three clips is below one in a
        // billion.
        for (int i = 0; i < 60; i++) { s.Play(); seen.Add(s.audio!.clip!); }
        Assert.Equal(3, seen.Count);

        // With random picking off, the list is ignored and the clip set on the source stays.
        s.playRandomClip = false;
        s.audio!.clip = b;
        for (int i = 0; i < 10; i++) s.Play();
        Assert.Same(b, s.audio.clip);
    }

    [Fact]
    public void PlayRestartsThePlayingClipUnlessItMayNotBeInterrupted()
    {
        var s = Sound("s", Clip("long", 2f));
        s.Play();
        // Thirty frames of 1/60 make half a second; the range below leaves 0.1 on either side.
        EngineLoop.Frames(30, 1f / 60f);
        Assert.InRange(s.audio!.time, 0.4f, 0.6f);
        s.Play();
        Assert.Equal(0f, s.audio.time);

        EngineLoop.Frames(30, 1f / 60f);
        s.doNotInterrupt = true;
        s.Play();
        s.Play(Clip("shot"));
        // Both forms of Play were refused: the time runs on from the last restart, and one voice
        // means that the shot was not layered on top.
        Assert.InRange(s.audio.time, 0.4f, 0.6f);
        Assert.Equal(1, AudioSystem.playingVoiceCount);

        s.Stop();
        Assert.False(s.audio.isPlaying);
    }

    [Fact]
    public void PlayOfAClipLayersItOverTheSourcesOwnClip()
    {
        var own = Clip("own");
        var s = Sound("s");
        s.audio!.clip = own;
        s.Play();
        s.Play(Clip("shot"));
        Assert.Same(own, s.audio.clip);
        // The passed clip gets a voice of its own, so the first one goes on and the source keeps
        // its clip.
        Assert.Equal(2, AudioSystem.playingVoiceCount);
    }

    [Fact]
    public void RandomPitchIsDrawnOnEveryPlayOnlyWhenAsked()
    {
        var s = Sound("s", Clip("a"));
        s.randomPitch = new SmartRange2(0.5f, 0.6f);
        s.Play();
        // A range alone changes nothing; the pitch stays at 1 until the flag below is set.
        Assert.Equal(1f, s.audio!.pitch);

        s.setRandomPitchEveryTime = true;
        var pitches = new HashSet<float>();
        for (int i = 0; i < 20; i++) { s.Play(); pitches.Add(s.audio.pitch); }
        Assert.All(pitches, p => Assert.InRange(p, 0.5f, 0.6f));
        Assert.True(pitches.Count > 1);
    }

    [Fact]
    public void RedirectedSoundPlaysTheSharedSoundWithItsRules()
    {
        var sharedClip = Clip("shared", 2f);
        var shared = Sound("shared", sharedClip);
        shared.audio!.clip = sharedClip;
        // The rules are set on the shared sound only, so their effect shows whose settings are
        // used. The constant pitch of 1.5 makes that easy to read.
        shared.doNotInterrupt = true;
        shared.setRandomPitchEveryTime = true;
        shared.randomPitch = new SmartRange2(1.5f);
        Table(("Step", shared));

        var mine = Sound("mine", Clip("mine"));
        mine.playUnitedSoundInstead = true;
        mine.uniteSoundName = "Step";

        mine.Play();
        Assert.True(shared.audio.isPlaying);
        Assert.Equal(1.5f, shared.audio.pitch);
        Assert.False(mine.audio!.isPlaying);

        EngineLoop.Frames(30, 1f / 60f);
        // No frame runs between this reading and the next check, so the times have to be exactly
        // equal; a restart would give 0.
        float t = shared.audio.time;
        mine.Play(Clip("passed in")); // the shared sound's own rule: it is playing, so nothing restarts
        Assert.Equal(t, shared.audio.time);
        Assert.Equal(1, AudioSystem.playingVoiceCount);

        // Stop is redirected as well and ends the shared sound.
        mine.Stop();
        Assert.False(shared.audio.isPlaying);
    }

    [Fact]
    public void RedirectedClipRequestPlaysTheSharedSoundsClipNotThePassedOne()
    {
        var sharedClip = Clip("shared");
        var shared = Sound("shared");
        shared.audio!.clip = sharedClip;
        Table(("Boop", shared));
        var mine = Sound("mine");
        mine.playUnitedSoundInstead = true;
        mine.uniteSoundName = "Boop";

        mine.Play(Clip("passed in"));
        Assert.Same(sharedClip, shared.audio.clip);
        Assert.True(shared.audio.isPlaying);
        // A single voice shows that the passed clip was dropped, not layered over the shared one.
        Assert.Equal(1, AudioSystem.playingVoiceCount);
    }

    [Fact]
    public void FirstEntryOfANameAnswers()
    {
        var first = Sound("first");
        var second = Sound("second");
        var table = Table(("Boop", first), ("Boop", second));
        Assert.Same(first, table.GetUnitedSound("Boop"));
        Assert.Null(table.GetUnitedSound("boop")); // names are case-sensitive
    }

    [Fact]
    public void ASharedSoundSetToRedirectPlaysItselfAfterTheTableWakes()
    {
        // The two entries name each other, so following the redirects would go round in a circle.
        // On waking the table clears the flag on its entries and logs once for each.
        var a = Sound("a"); a.audio!.clip = Clip("a"); a.playUnitedSoundInstead = true; a.uniteSoundName = "B";
        var b = Sound("b"); b.audio!.clip = Clip("b"); b.playUnitedSoundInstead = true; b.uniteSoundName = "A";
        Table(("A", a), ("B", b));

        Assert.Equal(2, logs.Count(l => l.message.StartsWith("A united sound should not play another united sound")));
        Assert.False(a.playUnitedSoundInstead);
        a.Play();
        Assert.True(a.audio.isPlaying);
        Assert.False(b.audio.isPlaying);
    }

    [Fact]
    public void RedirectToAnUnlistedNameLogsEveryRequestAndStaysSilent()
    {
        Table(("Boop", Sound("boop")));
        var mine = Sound("mine", Clip("mine"));
        mine.audio!.clip = mine.clips[0];
        mine.playUnitedSoundInstead = true;
        mine.uniteSoundName = "Nope";

        mine.Play();
        mine.Play(Clip("x"));
        mine.Stop();

        // Two plays and one stop make three requests, and each one logs; the text is compared in
        // full, line break included.
        Assert.Equal(3, logs.Count(l => l.message == "[SoundUnitedManager] Could not find Sound: Nope\n pls set it up in the sound united manager"));
        Assert.Equal(0, AudioSystem.playingVoiceCount);
    }

    [Fact]
    public void WithoutATableOrASourceNothingPlaysAndNothingFails()
    {
        // No table exists in this test, so the redirect has nowhere to look and both calls must
        // simply return.
        var mine = Sound("mine", Clip("mine"));
        mine.playUnitedSoundInstead = true;
        mine.uniteSoundName = "Boop";
        mine.Play();
        mine.Stop();

        var bare = Sound("bare", Clip("bare"));
        // Destroyed at once after waking, so each call below already finds its source gone.
        EngineObject.DestroyImmediate(bare.audio);
        bare.Play();
        bare.Play(Clip("x"));
        bare.Stop();
        Assert.Equal(0, AudioSystem.playingVoiceCount);
    }
}
