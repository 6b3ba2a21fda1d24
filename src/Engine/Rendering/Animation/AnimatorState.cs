namespace VemkaRobots.Engine;

/// <summary>
/// A named animation: sprite frames shown at <see cref="frameRate"/> frames per second, looping or holding the last
/// frame, with its outgoing transitions and timed events. A state without frames keeps whatever sprite is shown
/// and lasts one second.
/// </summary>
public sealed class AnimatorState
{
    public string name { get; }
    public Sprite[] frames;
    public float frameRate;
    public bool loop;
    public float speed = 1f;
    public readonly List<AnimatorTransition> transitions = new();
    public readonly List<AnimationEvent> events = new();

    public AnimatorState(string name, Sprite[]? frames = null, float frameRate = 12f, bool loop = true)
    {
        this.name = name;
        this.frames = frames ?? Array.Empty<Sprite>();
        this.frameRate = frameRate;
        this.loop = loop;
    }

    /// <summary>Seconds for one play at speed one.</summary>
    public float length => frames.Length > 0 && frameRate > 0 ? frames.Length / frameRate : 1f;

    public AnimatorTransition AddTransition(string destinationState)
    {
        var t = new AnimatorTransition(destinationState);
        transitions.Add(t);
        return t;
    }

    /// <summary>Calls <paramref name="action"/> each time the state plays past the normalized time (0..1 within one play).</summary>
    public AnimatorState AddEvent(float normalizedTime, Action<Animator> action)
    {
        events.Add(new AnimationEvent(Mathf.Clamp01(normalizedTime), action));
        return this;
    }

    /// <summary>The frame shown at a time into the state.</summary>
    public Sprite? FrameAt(float seconds)
    {
        if (frames.Length == 0) return null;
        if (frameRate <= 0) return frames[0];
        int i = (int)MathF.Floor(seconds * frameRate + 1e-4f);
        if (i < 0) i = 0;
        i = loop ? i % frames.Length : Math.Min(i, frames.Length - 1);
        return frames[i];
    }
}

/// <summary>A call made when a state plays past a point of its timeline.</summary>
public readonly record struct AnimationEvent(float normalizedTime, Action<Animator> action);
