/*
 * Supplies the box shape that the physics queries ask a collider for. TryGetWorldBox derives the
 * full world box from the transform, offset and size on each call; overlap, sweep and collect use
 * the shrunken Solid, while the point test uses the full box.
 */
namespace VemkaRobots.Engine;

/// <summary>An axis-aligned box of <see cref="size"/> (scaled by the object's scale) centred on the object plus <see cref="Collider2D.offset"/>.</summary>
public class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.one;

    public Vector2 size
    {
        get => _size;
        // An unchanged size returns early, so Physics2D is notified only of real changes.
        set { if (value == _size) return; _size = value; Physics2D.NoteChanged(); }
    }

    internal override bool TryGetWorldBox(out PhysicsBox box)
    {
        PhysicsPlacement.Place(transform, offset.x, offset.y, out float cx, out float cy, out float sx, out float sy);
        // Abs keeps the half extents positive under a mirrored scale: size 1 at scale -2 gives 1,
        // and min stays below max.
        float hx = MathF.Abs(size.x * sx) * 0.5f, hy = MathF.Abs(size.y * sy) * 0.5f;
        box = new PhysicsBox(cx - hx, cy - hy, cx + hx, cy + hy);
        return true;
    }

    PhysicsBox Solid()
    {
        TryGetWorldBox(out var b);
        return b.Shrunk(Physics2D.skin);
    }

    internal override bool SolidOverlaps(in PhysicsBox query) => Solid().Overlaps(query);

    internal override bool ContainsPoint(Vector2 p)
    {
        TryGetWorldBox(out var b);
        return b.ContainsHalfOpen(p);
    }

    internal override bool SweepSolids(in PhysicsBox mover, Vector2 dir, float maxDistance, out float distance, out Vector2 normal, out PhysicsBox hitSolid, out bool startedInside)
    {
        hitSolid = Solid();
        return hitSolid.Sweep(mover, dir, maxDistance, out distance, out normal, out startedInside);
    }

    internal override void CollectSolids(List<PhysicsBox> into) => into.Add(Solid());
}
