namespace VemkaRobots.Engine;

/// <summary>What an animator is playing: the state's name, how far (1 = one full play) and how long one play lasts.</summary>
public readonly struct AnimatorStateInfo
{
    public const string BaseLayerPrefix = "Base Layer.";

    public string name { get; }
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }

    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>True for the state's name, alone or with the layer in front ("Base Layer.Idle").</summary>
    public bool IsName(string stateName)
        => stateName == name || (stateName.StartsWith(BaseLayerPrefix, StringComparison.Ordinal) && stateName.AsSpan(BaseLayerPrefix.Length).SequenceEqual(name));
}
