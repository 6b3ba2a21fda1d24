namespace VemkaRobots.Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>: its volume attenuates every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this many decibels a group is silent.</summary>
    public const float SilenceDb = -80f;

    public string name { get; }
    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; }
    /// <summary>The group's own volume in decibels, used while no exposed parameter overrides it.</summary>
    public float volumeDb;
    internal float? overrideDb;

    internal AudioMixerGroup(string name, AudioMixer mixer, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
    }

    /// <summary>The volume in force: a set exposed parameter, else <see cref="volumeDb"/>.</summary>
    public float currentVolumeDb => overrideDb ?? volumeDb;

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float gain
    {
        get
        {
            float g = 1;
            for (var grp = this; grp != null; grp = grp.parent) g *= DbToGain(grp.currentVolumeDb);
            return g;
        }
    }

    public string path => parent == null ? name : parent.path + "/" + name;

    public static float DbToGain(float db) => float.IsNaN(db) || db <= SilenceDb ? 0 : MathF.Pow(10, db / 20f);

    public override string ToString() => $"{audioMixer.name}:{path}";
}
