namespace VemkaRobots.Engine;

/// <summary>A piece of behaviour or data attached to one <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");
    internal void Attach(GameObject go) => _gameObject = go;

    public Transform transform => gameObject.transform;
    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject != null) _gameObject.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Called on attach, before any hook; lets engine components set defaults that need the object.</summary>
    internal virtual void OnAttached() { }
    /// <summary>Engine-internal notice that the component is going away.</summary>
    internal virtual void OnRemoved() { }
}
