namespace VemkaRobots.Engine;

/// <summary>
/// A tree of groups under "Master" with exposed parameters. Each exposed parameter is the volume of one
/// group, in decibels: setting it overrides the group's own volume until cleared.
/// </summary>
public sealed class AudioMixer
{
    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public string name;
    public AudioMixerGroup master { get; }
    public IReadOnlyList<AudioMixerGroup> groups => _groups;
    public IEnumerable<string> exposedParameters => _exposed.Keys;

    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        master = new AudioMixerGroup("Master", this, null);
        _groups.Add(master);
    }

    /// <summary>Adds a group below <paramref name="parent"/> (the master group when none).</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.audioMixer != this) throw new ArgumentException("the parent group belongs to another mixer");
        var g = new AudioMixerGroup(groupName, this, parent ?? master);
        _groups.Add(g);
        return g;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> under <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.audioMixer != this) throw new ArgumentException("the group belongs to another mixer");
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed parameter (decibels); false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (parameter == null || !_exposed.TryGetValue(parameter, out var g)) return false;
        g.overrideDb = value;
        return true;
    }

    /// <summary>The value in force, exactly as set (also below the silence level).</summary>
    public bool GetFloat(string parameter, out float value)
    {
        if (parameter != null && _exposed.TryGetValue(parameter, out var g)) { value = g.currentVolumeDb; return true; }
        value = 0;
        return false;
    }

    /// <summary>Drops the override: the group's own volume applies again.</summary>
    public bool ClearFloat(string parameter)
    {
        if (parameter == null || !_exposed.TryGetValue(parameter, out var g)) return false;
        g.overrideDb = null;
        return true;
    }

    /// <summary>Groups whose path ("Master/Music") ends with <paramref name="subPath"/>, or all for an empty one.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        string.IsNullOrEmpty(subPath) ? _groups.ToArray()
        : _groups.Where(g => g.path == subPath || g.path.EndsWith("/" + subPath, StringComparison.Ordinal)).ToArray();

    public override string ToString() => name;
}
