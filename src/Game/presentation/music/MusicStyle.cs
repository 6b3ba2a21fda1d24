/// <summary>What makes one world's music its own: key, scale, chord progression and the melody's seed.</summary>
public sealed record MusicStyle(string name, int rootNote, int[] scale, int[] chordDegrees, uint seed, float leadDuty = 0.5f)
{
    static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };
    static readonly int[] Dorian = { 0, 2, 3, 5, 7, 9, 10 };
    static readonly int[] Mixolydian = { 0, 2, 4, 5, 7, 9, 10 };
    static readonly int[] Lydian = { 0, 2, 4, 6, 7, 9, 11 };

    /// <summary>The built-in styles: one per world in order, then the editor's.</summary>
    public static readonly MusicStyle[] BuiltIn =
    {
        new("World 1 Music", 60, Major, new[] { 0, 5, 3, 4 }, 11u),
        new("World 2 Music", 57, Minor, new[] { 0, 5, 2, 6 }, 23u, 0.25f),
        new("World 3 Music", 62, Dorian, new[] { 0, 3, 0, 6 }, 37u),
        new("World 4 Music", 55, Mixolydian, new[] { 0, 6, 3, 0 }, 41u, 0.25f),
        new("World 5 Music", 64, Minor, new[] { 0, 3, 5, 4 }, 59u),
        new("World 6 Music", 58, Lydian, new[] { 0, 1, 0, 4 }, 67u, 0.125f),
        new("EditMusic", 65, Major, new[] { 0, 3, 1, 4 }, 83u, 0.25f),
    };

    public static MusicStyle? Find(string layerName) => Array.Find(BuiltIn, s => s.name == layerName);

    /// <summary>The note of a scale degree (any integer; degrees past the scale climb octaves).</summary>
    public int Degree(int degree)
    {
        int n = scale.Length;
        int octave = (int)Math.Floor(degree / (double)n);
        return rootNote + octave * 12 + scale[degree - octave * n];
    }

    /// <summary>The three notes of the triad on a scale degree.</summary>
    public int[] Triad(int degree) => new[] { Degree(degree), Degree(degree + 2), Degree(degree + 4) };
}
