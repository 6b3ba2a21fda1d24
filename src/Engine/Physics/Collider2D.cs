namespace VemkaRobots.Engine;

/// <summary>
/// A shape the 2D queries can find. It takes part while it is enabled on an active object (and its body, if any,
/// is simulated). Every query sees its "solid": its boxes shrunk by <see cref="Physics2D.skin"/>, so whole-cell
/// boxes that touch are not overlapping; <see cref="bounds"/> reports the unshrunk box.
/// </summary>
public abstract class Collider2D : Behaviour
{
    Vector2 _offset;
    bool _isTrigger;

    public Vector2 offset
    {
        get => _offset;
        set { if (value == _offset) return; _offset = value; Physics2D.NoteChanged(); }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set { if (value == _isTrigger) return; _isTrigger = value; Physics2D.NoteChanged(); }
    }

    internal bool registered;
    // This collider's last cast and its whole answer, reused while the physics world has not changed (robots test
    // their support every frame, and at rest nothing moves).
    internal CastMemory? castMemory;
    Rigidbody2D? _body;
    int _bodyHierarchyVersion = -1, _bodyGeneration = -1;

    /// <summary>The world box, unshrunk.</summary>
    public Bounds bounds
    {
        get
        {
            if (TryGetWorldBox(out var b)) return b.ToBounds();
            return new Bounds(transform.position, Vector2.zero);
        }
    }

    /// <summary>The body this collider belongs to: the nearest <see cref="Rigidbody2D"/> on its object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (_bodyHierarchyVersion != Transform.hierarchyVersion || _bodyGeneration != Rigidbody2D.generation
                || (_body is not null && _body.isDestroyed))
            {
                _body = isDestroyed ? null : gameObject.GetComponentInParent<Rigidbody2D>(includeInactive: true);
                _bodyHierarchyVersion = Transform.hierarchyVersion;
                _bodyGeneration = Rigidbody2D.generation;
            }
            return _body;
        }
    }

    /// <summary>In the physics world now: registered, alive, and not on a body switched out of the simulation.</summary>
    internal bool isInWorld
    {
        get
        {
            if (!registered || isDestroyed) return false;
            var rb = attachedRigidbody;
            return rb is null || rb.simulated;
        }
    }

    // Registration follows the behaviour's live state, so disabled colliders and inactive or destroyed objects
    // drop out of every query at once. Sealed so that no subclass can skip it.
    public sealed override void OnEnable() => Physics2D.Register(this);
    public sealed override void OnDisable() => Physics2D.Unregister(this);

    /// <summary>Whether the point lies in the collider (lower and left edges included, upper and right edges not).</summary>
    public bool OverlapPoint(Vector2 point) => isInWorld && ContainsPoint(point);

    /// <summary>Colliders whose solid overlaps this one's, in the physics world's order; this collider itself is left out.</summary>
    public int OverlapCollider(ContactFilter2D filter, Collider2D[] results) => Physics2D.OverlapCollider(this, filter, results);

    /// <summary>As the array form, into a list that is cleared first and takes every result.</summary>
    public int OverlapCollider(ContactFilter2D filter, List<Collider2D> results) => Physics2D.OverlapCollider(this, filter, results);

    /// <summary>
    /// Sweeps this collider's solid along <paramref name="direction"/> for <paramref name="distance"/> world units;
    /// hits nearest first. Never reports this collider; with <paramref name="ignoreSiblingColliders"/> (the default)
    /// never reports the other colliders of its body either (same <see cref="attachedRigidbody"/>, or same object when it has none).
    /// </summary>
    public int Cast(Vector2 direction, ContactFilter2D contactFilter, RaycastHit2D[] results, float distance = float.PositiveInfinity, bool ignoreSiblingColliders = true)
        => Physics2D.ColliderCast(this, direction, contactFilter, results, distance, ignoreSiblingColliders);

    /// <summary>Whether the two colliders' solids overlap now (both must be in the physics world).</summary>
    public bool IsTouching(Collider2D other) => other is not null && other != this && isInWorld && other.isInWorld && Physics2D.SolidsOverlap(this, other);

    // ---- shape access for the queries ----

    /// <summary>The whole unshrunk world box; false when the collider has no shape.</summary>
    internal abstract bool TryGetWorldBox(out PhysicsBox box);

    /// <summary>Some solid of this collider overlaps the query box.</summary>
    internal abstract bool SolidOverlaps(in PhysicsBox query);

    /// <summary>The point rule over the unshrunk boxes (see <see cref="PhysicsBox.ContainsHalfOpen"/>).</summary>
    internal abstract bool ContainsPoint(Vector2 p);

    /// <summary>The nearest hit of the mover swept against this collider's solids.</summary>
    internal abstract bool SweepSolids(in PhysicsBox mover, Vector2 dir, float maxDistance, out float distance, out Vector2 normal, out PhysicsBox hitSolid, out bool startedInside);

    /// <summary>Appends this collider's solids (for casting or overlapping it against others).</summary>
    internal abstract void CollectSolids(List<PhysicsBox> into);
}

/// <summary>A collider's last cast: what was asked, the physics world's version then, and every hit in order.</summary>
internal sealed class CastMemory
{
    public int worldVersion = -1;
    public Vector2 direction;
    public float distance;
    public ContactFilter2D filter;
    public bool ignoreBody, startInside;
    public RaycastHit2D[] hits = new RaycastHit2D[8];
    public int count;

    public bool Answers(int version, Vector2 dir, float dist, in ContactFilter2D f, bool ignore, bool inside)
        => version == worldVersion && dir == direction && dist.Equals(distance) && ignore == ignoreBody
        && inside == startInside && f.SameAs(filter);
}
