/// <summary>One button-repeat preset of the directional input hub.</summary>
[Serializable]
public class RepeatDelaySetups
{
    /// <summary>Seconds before a held direction starts repeating.</summary>
    public float repeatDelay = 0.5f;
    /// <summary>Repeats per second after that.</summary>
    public float repeatRate = 3f;

    public RepeatDelaySetups() { }
    public RepeatDelaySetups(float repeatDelay, float repeatRate) { this.repeatDelay = repeatDelay; this.repeatRate = repeatRate; }
}
