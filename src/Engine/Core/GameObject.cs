namespace VemkaRobots.Engine;

/// <summary>An object of the scene: a name, an active flag, a layer, a tag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    internal Scene? scene;

    /// <summary>Changes with every switch of any object's active flag (of every engine: a change detector only).</summary>
    internal static int activeVersion;

    public Transform transform { get; }
    int _layer;
    public int layer
    {
        get => _layer;
        set { if (value == _layer) return; _layer = value; if (transform.collidersBelow > 0) Physics2D.NoteChanged(); }
    }
    public string tag { get; set; } = "Untagged";
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => !isDestroyed && _activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
    public GameObject gameObject => this;

    /// <summary>Creates a root object in the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, Scene.active) { }

    public GameObject(string name, Scene? inScene)
    {
        this.name = name;
        scene = inScene;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        scene?.AddRoot(this);
    }

    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var t in components) AddComponent(t);
    }

    /// <summary>Shows or hides the object; hooks run inside the call (and may themselves switch objects).</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        Interlocked.Increment(ref activeVersion);
        scene?.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type t)
    {
        var c = (Component)(Activator.CreateInstance(t) ?? throw new ArgumentException(t.Name));
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        if (isDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{name}'");
        c.Attach(this);
        _components.Add(c);
        scene?.NoteComponentAdded(c);
        c.OnAttached();
        if (c is Behaviour b) scene?.RegisterBehaviour(b);
    }

    internal IReadOnlyList<Component> components => _components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.isDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>As <see cref="GetComponents{T}()"/>, into a list that is cleared first (no array for callers that ask often).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (!c.isDestroyed && c is T t) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.isDestroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Index loops: these walks run per frame over whole trees, and a foreach over the read-only view boxes an enumerator.
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (!c.isDestroyed && c is T t) list.Add(t);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Finds a live object by name in the active scene (active ones only).</summary>
    public static GameObject? Find(string name) => Scene.active?.FindByName(name);

    internal void DestroyNow(bool deferOnDestroy)
    {
        if (isDestroyed) return;
        // Disable hooks first, while the object is still alive and findable.
        var wasActive = _activeSelf;
        if (_activeSelf)
        {
            _activeSelf = false;
            scene?.RefreshSubtree(this);
        }
        _activeSelf = wasActive;
        if (isDestroyed) return; // a disable hook destroyed it already
        var parent = transform.parent;
        if (parent != null) parent.RemoveChild(transform);
        else scene?.RemoveRoot(this);
        MarkDestroyed(deferOnDestroy);
    }

    void MarkDestroyed(bool deferOnDestroy)
    {
        foreach (var child in transform.children.ToArray()) child.gameObject.MarkDestroyed(deferOnDestroy);
        isDestroyed = true;
        foreach (var c in _components) MarkComponentDestroyed(c, deferOnDestroy);
    }

    void MarkComponentDestroyed(Component c, bool deferOnDestroy)
    {
        if (c.isDestroyed) return;
        c.isDestroyed = true;
        // A collider destroyed while its disable hook waits (inside a build) leaves the queries now.
        if (c is Collider2D { registered: true }) Physics2D.NoteChanged();
        c.OnRemoved();
        if (c is Behaviour b)
        {
            b.StopAllCoroutines();
            scene?.UnregisterBehaviour(b, deferOnDestroy);
        }
    }

    internal void DestroyComponent(Component c, bool deferOnDestroy)
    {
        if (c is Transform) { DestroyNow(deferOnDestroy); return; }
        if (c is Behaviour b && b.live)
        {
            b.live = false;
            scene?.CallDisable(b);
        }
        if (c.isDestroyed) return;
        MarkComponentDestroyed(c, deferOnDestroy);
        _components.Remove(c);
    }
}
