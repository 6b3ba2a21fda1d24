/// <summary>
/// Writes the four tracks of a layer: a calm base (bass and soft chords), a play track (lead melody and a
/// light tick), a move track (a running arpeggio over a pulse) and the reverse track, which is the move
/// track played backwards so its notes swell into the beat. All four share one tempo and one length.
/// </summary>
public static class MusicComposer
{
    public const int BeatsPerMinute = 120;
    public const int StepsPerBar = 16;
    public const int Bars = 4;
    public const int Steps = StepsPerBar * Bars;
    /// <summary>Frames of one sixteenth note, whole so the grid never drifts.</summary>
    public static readonly int StepFrames = (int)(ChiptuneTrack.SampleRate * 60f / BeatsPerMinute / 4f);
    public static readonly int LoopFrames = StepFrames * Steps;

    public sealed record Layer(float[] baseTrack, float[] playTrack, float[] moveTrack, float[] reverseTrack);

    public static Layer Compose(MusicStyle style)
    {
        var move = MoveTrack(style);
        return new Layer(BaseTrack(style), PlayTrack(style), move.Finish(), move.Finish(reversed: true));
    }

    static int Frame(int step) => step * StepFrames;

    static ChiptuneTrack.Wave Tri => ChiptuneTrack.Wave.Triangle;
    static ChiptuneTrack.Wave Pulse => ChiptuneTrack.Wave.Pulse;

    static float[] BaseTrack(MusicStyle s)
    {
        var t = new ChiptuneTrack(LoopFrames);
        for (int bar = 0; bar < Bars; bar++)
        {
            int degree = s.chordDegrees[bar % s.chordDegrees.Length];
            int bass = s.Degree(degree) - 24;
            int at = bar * StepsPerBar;
            foreach (int step in new[] { 0, 6, 8, 14 })
            {
                int note = step == 8 ? bass + 12 : bass;
                t.Note(Tri, ChiptuneTrack.MidiToHz(note), Frame(at + step), StepFrames * 2 - StepFrames / 4, 0.32f, release: 0.05f);
            }
            foreach (int note in s.Triad(degree))
                t.Note(Pulse, ChiptuneTrack.MidiToHz(note - 12), Frame(at), Frame(StepsPerBar) - StepFrames / 2, 0.045f,
                    attack: 0.25f, release: 0.35f, duty: 0.25f);
        }
        return t.Finish();
    }

    static float[] PlayTrack(MusicStyle s)
    {
        var t = new ChiptuneTrack(LoopFrames);
        var rng = new Random((int)s.seed);
        int degree = 4;
        for (int step = 0; step < Steps; step += 2)
        {
            int chord = s.chordDegrees[step / StepsPerBar % s.chordDegrees.Length];
            bool strong = step % 8 == 0;
            // Rests keep the melody calm; a strong beat always sounds and lands on a chord tone.
            if (!strong && rng.NextDouble() < 0.35) continue;
            if (strong) degree = chord + 2 * rng.Next(0, 3) + (rng.NextDouble() < 0.3 ? 7 : 0);
            else degree += rng.Next(-2, 3);
            degree = Math.Clamp(degree, chord - 2, chord + 9);
            int length = strong && rng.NextDouble() < 0.5 ? 4 : 2;
            t.Note(Pulse, ChiptuneTrack.MidiToHz(s.Degree(degree)), Frame(step), StepFrames * length - StepFrames / 3, 0.1f,
                release: 0.06f, duty: s.leadDuty);
        }
        for (int step = 2; step < Steps; step += 4) t.Hat(Frame(step), 0.08f);
        return t.Finish();
    }

    static ChiptuneTrack MoveTrack(MusicStyle s)
    {
        var t = new ChiptuneTrack(LoopFrames);
        for (int step = 0; step < Steps; step++)
        {
            var triad = s.Triad(s.chordDegrees[step / StepsPerBar % s.chordDegrees.Length]);
            int i = step % 4;
            int note = (i == 3 ? triad[1] : triad[i]) + 12;
            t.Note(Pulse, ChiptuneTrack.MidiToHz(note), Frame(step), StepFrames - StepFrames / 3, 0.06f,
                release: 0.02f, duty: 0.125f);
            if (step % 4 == 0) t.Kick(Frame(step), 0.35f);
        }
        return t;
    }
}
