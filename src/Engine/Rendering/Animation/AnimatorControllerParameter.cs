namespace VemkaRobots.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

/// <summary>A named input of an animator controller with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;

    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
    }
}
