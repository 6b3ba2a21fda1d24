namespace VemkaRobots.Engine;

/// <summary>
/// Base of every scene thing: a unique, ordered instance id, a name, and a destroyed mark.
/// A destroyed object stays a valid C# reference; <see cref="EngineObjectExt.IsAlive"/> tells it apart.
/// </summary>
public abstract class EngineObject
{
    static int _nextId = 1;

    /// <summary>Unique per run and increasing in creation order.</summary>
    public int instanceId { get; } = Interlocked.Increment(ref _nextId);
    public virtual string name { get; set; } = "";
    public bool isDestroyed { get; internal set; }

    public int GetInstanceID() => instanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys an object or component: disable hooks at once, removal from queries and children at once, destroy hooks at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(deferOnDestroy: true); break;
            case Transform t: t.gameObject.DestroyNow(deferOnDestroy: true); break;
            case Component c: c.gameObject.DestroyComponent(c, deferOnDestroy: true); break;
        }
    }

    /// <summary>Like <see cref="Destroy"/> but runs destroy hooks inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(deferOnDestroy: false); break;
            case Transform t: t.gameObject.DestroyNow(deferOnDestroy: false); break;
            case Component c: c.gameObject.DestroyComponent(c, deferOnDestroy: false); break;
        }
    }
}

public static class EngineObjectExt
{
    /// <summary>True for a reference to an object that exists and has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.isDestroyed;
}
