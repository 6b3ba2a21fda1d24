namespace VemkaRobots.Engine;

public enum RigidbodyType2D { Dynamic = 0, Kinematic = 1, Static = 2 }

/// <summary>
/// A physics body without dynamics: it groups the colliders on its object and below into one body, so that a
/// collider's cast never reports the body's other colliders and trigger notices never pair a body with itself.
/// A body that is not <see cref="simulated"/> takes its colliders out of every query and trigger.
/// </summary>
public class Rigidbody2D : Behaviour
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    bool _simulated = true;

    public bool simulated
    {
        get => _simulated;
        set { if (value == _simulated) return; _simulated = value; Physics2D.NoteChanged(); }
    }

    /// <summary>Bumps when a body is added or removed anywhere, so colliders look for their body again.</summary>
    internal static int generation;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position => transform.position;

    internal override void OnAttached() { Interlocked.Increment(ref generation); Physics2D.NoteChanged(); }
    internal override void OnRemoved() { Interlocked.Increment(ref generation); Physics2D.NoteChanged(); }
}
