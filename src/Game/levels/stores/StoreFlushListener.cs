/// <summary>
/// Writes one store's cached model to its file when the application quits, pauses or resumes, or gains or loses
/// focus. Each kind keeps a single instance that outlives scene switches; a second one removes its own object.
/// </summary>
public abstract class StoreFlushListener : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Dictionary<Type, StoreFlushListener> Instances = new();
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static Dictionary<Type, StoreFlushListener> Instances => PerEngineNow.Instances;

    protected abstract FileKeyValueStore store { get; }

    /// <summary>The live instance of a listener kind, if any.</summary>
    public static T? InstanceOf<T>() where T : StoreFlushListener =>
        Instances.TryGetValue(typeof(T), out var l) && l.IsAlive() ? (T)l : null;

    public override void Awake()
    {
        var kind = GetType();
        if (Instances.TryGetValue(kind, out var other) && other.IsAlive() && other != this)
        {
            DestroyImmediate(gameObject);
            return;
        }
        Instances[kind] = this;
        Scene.active?.DontDestroyOnLoad(gameObject);
    }

    public override void OnDestroy()
    {
        if (Instances.TryGetValue(GetType(), out var l) && l == this) Instances.Remove(GetType());
    }

    public override void OnApplicationQuit() => Flush();
    public override void OnApplicationPause(bool paused) => Flush();
    public override void OnApplicationFocus(bool focused) => Flush();

    void Flush()
    {
        if (isDestroyed) return;
        store.Save();
    }
}
