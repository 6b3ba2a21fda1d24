/*
 * Keeps an object's place in the tree and converts between local and world placement. Only local
 * position, rotation and scale are stored; the world getters work them out by recursing up through
 * the parents, so moving a parent moves its whole subtree without writing to the children. World
 * setters convert back and end in the three local setters, which tell the physics world when
 * colliders are affected. Re-parenting must keep the parent link, both child lists or the scene's
 * root list, the ancestors' collider counts and the hierarchy version in step.
 */
namespace VemkaRobots.Engine;

/// <summary>Placement of an object: local position, z rotation (degrees) and scale under an optional parent.</summary>
public class Transform : Component
{
    /// <summary>
    /// List order is the sibling order that the index methods read and change.
    /// </summary>
    readonly List<Transform> _children = new();
    Transform? _parent;

    /// <summary>Bumps on every re-parenting, so caches of "nearest component among the parents" know when to look again.</summary>
    internal static int hierarchyVersion;

    Vector3 _localPosition, _localScale = Vector3.one;
    float _localRotationZ;
    /// <summary>
    /// Colliders in the physics world on this object and below it. A placement change of a transform that carries
    /// any tells the physics world, so query answers it keeps stay right; other transforms (sprites, UI) move freely.
    /// </summary>
    internal int collidersBelow;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { if (value == _localPosition) return; _localPosition = value; if (collidersBelow > 0) Physics2D.NoteChanged(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { if (value == _localScale) return; _localScale = value; if (collidersBelow > 0) Physics2D.NoteChanged(); }
    }

    /// <summary>Rotation about the depth axis in degrees, counter-clockwise.</summary>
    public float localRotationZ
    {
        get => _localRotationZ;
        set { if (value == _localRotationZ) return; _localRotationZ = value; if (collidersBelow > 0) Physics2D.NoteChanged(); }
    }

    /// <summary>Adds to the collider counts of this transform and its parents.</summary>
    internal void AddCollidersBelow(int n)
    {
        if (n == 0) return;
        // Starts at this transform itself, so each count covers its own colliders plus those of
        // its whole subtree.
        for (var t = this; t != null; t = t._parent) t.collidersBelow += n;
        Physics2D.NoteChanged();
    }

    public Transform? parent { get => _parent; set => SetParent(value, true); }
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int i) => _children[i];
    public Transform root => _parent == null ? this : _parent.root;

    public Vector3 position
    {
        get => _parent == null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public float rotationZ
    {
        // Angles are summed without wrapping: 350 under a parent at 20 reads 370.
        get => _parent == null ? localRotationZ : _parent.rotationZ + localRotationZ;
        set => localRotationZ = _parent == null ? value : value - _parent.rotationZ;
    }

    public Vector3 localEulerAngles { get => new(0, 0, localRotationZ); set => localRotationZ = value.z; }
    public Vector3 eulerAngles { get => new(0, 0, rotationZ); set => rotationZ = value.z; }

    public Vector3 lossyScale => _parent == null ? localScale : Vector3.Scale(_parent.lossyScale, localScale);

    /// <summary>
    /// Scale, then rotate, then move, then the same for each parent. With position (5,0), rotation
    /// 90 and scale 2, the point (1,0) becomes (2,0), then (0,2), then (5,2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        Vector3 scaled = Vector3.Scale(p, localScale);
        Vector3 rotated = Rotate(scaled, localRotationZ);
        Vector3 local = localPosition + rotated;
        return _parent == null ? local : _parent.TransformPoint(local);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse, outermost parent first: (5,2) in that example goes to
    /// (0,2), (2,0) and back to (1,0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 local = _parent == null ? world : _parent.InverseTransformPoint(world);
        Vector3 d = Rotate(local - localPosition, -localRotationZ);
        return new Vector3(Div(d.x, localScale.x), Div(d.y, localScale.y), Div(d.z, localScale.z));
    }

    /// <summary>
    /// A zero scale yields 0 instead of infinity or NaN, so a coordinate along a flattened axis
    /// comes back as 0.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.x * c - v.y * s, v.x * s + v.y * c, v.z);
    }

    public void Translate(Vector3 d) => position += d;

    /// <summary>Re-parents; by default the world placement stays as it was.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Checked before anything is changed, so a refused call leaves the tree as it was.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor");
        // World values must be read before the relinking, since their getters go through the
        // current parent.
        Vector3 world = position;
        float worldRot = rotationZ;
        Vector3 worldScale = lossyScale;
        var s = gameObject.scene;
        // The old ancestors lose this subtree's collider count and the new ones gain it below;
        // this transform's own count stays the same.
        if (_parent != null) { _parent._children.Remove(this); _parent.AddCollidersBelow(-collidersBelow); }
        else s?.RemoveRoot(gameObject);
        _parent = newParent;
        Interlocked.Increment(ref hierarchyVersion);
        if (_parent != null) { _parent._children.Add(this); _parent.AddCollidersBelow(collidersBelow); }
        else s?.AddRoot(gameObject);
        if (worldPositionStays)
        {
            position = world;
            rotationZ = worldRot;
            var ps = _parent?.lossyScale ?? Vector3.one;
            // World scale 2 under a parent of scale 4 gives local scale 0.5.
            localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        // Comes last because the new parent may change whether the subtree is active, and the
        // enable and disable hooks run here should see the finished placement.
        s?.RefreshSubtree(gameObject);
    }

    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        AddCollidersBelow(-child.collidersBelow);
        // The child is left without a parent and is not added to the scene's roots.
        child._parent = null;
        Interlocked.Increment(ref hierarchyVersion);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        Interlocked.Increment(ref hierarchyVersion);
        if (_parent == null) { gameObject.scene?.SetRootIndex(gameObject, index); return; }
        _parent._children.Remove(this);
        // Clamped after the removal: of three children two remain, so int.MaxValue becomes 2, the
        // last place.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or a path "a/b" of names.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first child of that name, active or not, and does not go back to try a
            // later namesake if the rest of the path fails.
            t = t?._children.FirstOrDefault(c => c.gameObject.name == part);
            if (t == null) return null;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }
}
