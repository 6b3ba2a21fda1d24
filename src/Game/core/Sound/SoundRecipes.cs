/*
 * Turns a sound name into mono samples. A table maps the name to a function that builds its
 * voices; Render looks the name up, runs that function and gives the tones to SoundSynth.Render,
 * which mixes them and limits the result. SoundBank keeps the finished clip, so a recipe is not
 * run again for each play. The static import brings in Tone, Wave and Arpeggio by bare name, but
 * the synth's Render must stay qualified because this class has a Render of its own.
 */
using static SoundSynth;

/// <summary>
/// The game's own effect sounds, each a few voices of <see cref="SoundSynth"/>. Kept short and quiet:
/// many of them play on every move.
/// </summary>
public static class SoundRecipes
{
    // Notes of the little jingles (Hz).
    const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, A5 = 880f, C6 = 1046.5f, E6 = 1318.5f, G4 = 392f;

    /// <summary>
    /// Entries are functions, so no tones are built until a sound is asked for. Keys are
    /// case-sensitive, and a repeated key would silently replace the earlier recipe. Leading Tone
    /// arguments are wave, start Hz, end Hz, seconds and volume; decay is a time constant, so
    /// "step" (0.05 s, decay 0.025) has fallen to about e^-2, or 0.14, before its final fade.
    /// Arpeggio notes overlap: in "unlock" they start at 0, 0.06 and 0.12 s, the first two last
    /// 0.078 s, and the last ends at 0.30 s.
    /// </summary>
    static readonly Dictionary<string, Func<Tone[]>> _recipes = new()
    {
        // Play
        ["step"] = () => new[] { new Tone(Wave.Triangle, 420, 520, 0.05f, 0.35f, decay: 0.025f) },
        ["bump"] = () => new[]
        {
            new Tone(Wave.Square, 150, 110, 0.08f, 0.18f, decay: 0.04f, duty: 0.3f),
            new Tone(Wave.Noise, 900, 600, 0.04f, 0.12f, decay: 0.015f),
        },
        ["crash"] = () => new[]
        {
            new Tone(Wave.Noise, 3000, 800, 0.22f, 0.4f, decay: 0.07f),
            new Tone(Wave.Square, 110, 70, 0.16f, 0.16f, decay: 0.06f, duty: 0.25f),
        },
        ["land"] = () => new[]
        {
            new Tone(Wave.Triangle, 190, 80, 0.11f, 0.5f, decay: 0.05f),
            new Tone(Wave.Noise, 1200, 500, 0.05f, 0.12f, decay: 0.02f),
        },
        ["undo"] = () => new[] { new Tone(Wave.Triangle, 560, 380, 0.07f, 0.3f, decay: 0.04f) },
        ["reset"] = () => Arpeggio(Wave.Triangle, 0.055f, 0.3f, 0.12f, E5, C5, G4),
        ["win"] = () => Concat(
            Arpeggio(Wave.Square, 0.085f, 0.12f, 0.32f, C5, E5, G5, C6),
            Arpeggio(Wave.Triangle, 0.085f, 0.25f, 0.32f, C5, E5, G5, C6)),
        ["editorWin"] = () => Arpeggio(Wave.Triangle, 0.07f, 0.3f, 0.22f, G5, C6, E6),
        ["poof"] = () => new[] { new Tone(Wave.Noise, 5000, 1500, 0.16f, 0.3f, attack: 0.01f, decay: 0.05f) },
        ["destroyed"] = () => new[]
        {
            new Tone(Wave.Square, 420, 70, 0.3f, 0.14f, decay: 0.12f, duty: 0.25f),
            new Tone(Wave.Noise, 2000, 400, 0.2f, 0.2f, decay: 0.07f),
        },
        ["undestroyed"] = () => new[] { new Tone(Wave.Square, 90, 420, 0.22f, 0.12f, decay: 0.12f, duty: 0.25f) },
        ["snail"] = () => new[] { new Tone(Wave.Triangle, 300, 260, 0.06f, 0.25f, decay: 0.03f) },

        // Menus and the world map
        ["click"] = () => new[] { new Tone(Wave.Triangle, 880, 880, 0.03f, 0.3f, decay: 0.012f) },
        ["tap"] = () => new[] { new Tone(Wave.Triangle, 1200, 1000, 0.025f, 0.25f, decay: 0.01f) },
        ["select"] = () => Arpeggio(Wave.Triangle, 0.045f, 0.3f, 0.08f, E5, A5),
        ["deselect"] = () => Arpeggio(Wave.Triangle, 0.045f, 0.3f, 0.08f, A5, E5),
        ["locked"] = () => new[]
        {
            new Tone(Wave.Square, 180, 170, 0.06f, 0.12f, decay: 0.04f, duty: 0.3f),
            new Tone(Wave.Square, 150, 140, 0.08f, 0.12f, decay: 0.05f, at: 0.07f, duty: 0.3f),
        },
        ["dot"] = () => new[] { new Tone(Wave.Sine, 1250, 1350, 0.05f, 0.3f, decay: 0.02f) },
        ["unlock"] = () => Arpeggio(Wave.Triangle, 0.06f, 0.3f, 0.18f, C5, G5, C6),
        ["toggleOn"] = () => new[] { new Tone(Wave.Triangle, 600, 900, 0.06f, 0.3f, decay: 0.04f) },
        ["toggleOff"] = () => new[] { new Tone(Wave.Triangle, 900, 600, 0.06f, 0.3f, decay: 0.04f) },
        ["logo"] = () => Arpeggio(Wave.Triangle, 0.09f, 0.28f, 0.25f, C5, D5, G5),
        ["toast"] = () => new[] { new Tone(Wave.Sine, 990, 990, 0.06f, 0.2f, decay: 0.03f) },

        // Editor
        ["cursor"] = () => new[] { new Tone(Wave.Triangle, 1000, 1000, 0.02f, 0.2f, decay: 0.008f) },
        ["paint"] = () => new[]
        {
            new Tone(Wave.Triangle, 700, 760, 0.04f, 0.28f, decay: 0.02f),
            new Tone(Wave.Noise, 4000, 4000, 0.02f, 0.08f, decay: 0.008f),
        },
        ["clearTile"] = () => new[] { new Tone(Wave.Triangle, 520, 380, 0.05f, 0.28f, decay: 0.025f) },
        ["spawnRobot"] = () => new[] { new Tone(Wave.Triangle, 300, 720, 0.09f, 0.3f, decay: 0.05f) },
        ["placeRobot"] = () => new[] { new Tone(Wave.Triangle, 380, 300, 0.07f, 0.4f, decay: 0.03f) },
        ["removeRobot"] = () => new[]
        {
            new Tone(Wave.Triangle, 620, 200, 0.1f, 0.28f, decay: 0.05f),
            new Tone(Wave.Noise, 2500, 900, 0.06f, 0.08f, decay: 0.02f),
        },

        // Sharing and capture
        ["countdown"] = () => new[] { new Tone(Wave.Sine, 880, 880, 0.08f, 0.25f, decay: 0.05f) },
        // One second of it, played as a loop for as long as the recording runs.
        ["recording"] = () => FilmTicks(1f, 15),
        // The shutter's two halves: the blade opening, then closing a little lower.
        ["shutter"] = () => new[]
        {
            new Tone(Wave.Noise, 6000, 2000, 0.05f, 0.28f, decay: 0.015f),
            new Tone(Wave.Noise, 4200, 1500, 0.06f, 0.22f, decay: 0.02f, at: 0.07f),
        },
        ["recordConfirm"] = () => Arpeggio(Wave.Triangle, 0.07f, 0.26f, 0.2f, C6, E6),
        ["cameraReset"] = () => new[] { new Tone(Wave.Triangle, 760, 520, 0.06f, 0.2f, decay: 0.03f) },
        ["success"] = () => Arpeggio(Wave.Triangle, 0.06f, 0.28f, 0.16f, G5, C6),
        // Two quick rising chirps: the post went out.
        ["tweetPosted"] = () => new[]
        {
            new Tone(Wave.Sine, 1900, 2900, 0.07f, 0.22f, decay: 0.05f),
            new Tone(Wave.Sine, 2100, 3300, 0.08f, 0.22f, decay: 0.05f, at: 0.11f),
            new Tone(Wave.Triangle, C6, C6, 0.2f, 0.14f, decay: 0.1f, at: 0.2f),
        },
        ["error"] = () => Arpeggio(Wave.Square, 0.08f, 0.1f, 0.14f, E5, C5),
        ["shareCelebrate"] = () => Concat(
            Arpeggio(Wave.Triangle, 0.055f, 0.26f, 0.3f, C5, E5, G5, C6, E6),
            new[] { new Tone(Wave.Noise, 7000, 9000, 0.25f, 0.06f, decay: 0.1f, at: 0.22f) }),

        // The shared table's own default name
        ["Boop"] = () => new[] { new Tone(Wave.Sine, 660, 620, 0.06f, 0.3f, decay: 0.03f) },
    };

    /// <summary>
    /// A live view of the table's keys, not a copy; listing them renders nothing.
    /// </summary>
    public static IEnumerable<string> names => _recipes.Keys;

    /// <summary>
    /// Tests the name without rendering or logging, where SoundBank.Get would warn about an unknown
    /// one. Has("Boop") is true, Has("boop") false; a null name throws.
    /// </summary>
    public static bool Has(string name) => _recipes.ContainsKey(name);

    /// <summary>The mono samples of the named sound at <see cref="SoundSynth.SampleRate"/>, or null for an unknown name.</summary>
    public static float[]? Render(string name)
        => _recipes.TryGetValue(name, out var recipe) ? SoundSynth.Render(recipe()) : null;

    /// <summary>
    /// Layers the two sets rather than playing one after the other, because each tone keeps its own
    /// start time: both runs in "win" begin at 0 and sound together. The inner call is LINQ's
    /// Concat, not this method calling itself.
    /// </summary>
    static Tone[] Concat(Tone[] a, Tone[] b) => a.Concat(b).ToArray();

    /// <summary>A soft tick at every filmed frame, padded with silence to exactly <paramref name="seconds"/>, so it loops in step.</summary>
    static Tone[] FilmTicks(float seconds, int perSecond)
    {
        // Rounds down, so the loop keeps an even beat only when the product is whole: 1 s at 15
        // gives 15 ticks, but 0.5 s would give 7 and a longer gap at the seam.
        int n = (int)(seconds * perSecond);
        var tones = new Tone[n + 1];
        // The cast matters: integer division would put all 15 ticks at time 0. They start 1/15 s
        // apart and last 0.014 s, so they do not overlap.
        for (int i = 0; i < n; i++) tones[i] = new Tone(Wave.Noise, 3500, 3000, 0.014f, 0.12f, decay: 0.006f, at: i / (float)perSecond);
        // The extra voice has zero volume and adds no sound, but its length sets the buffer size.
        // Without it the buffer would end with the last tick, at about 0.947 s instead of 1 s, and
        // the loop would restart early.
        tones[n] = new Tone(Wave.Sine, 0, 0, seconds, 0f);
        return tones;
    }
}
