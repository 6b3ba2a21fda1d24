namespace VemkaRobots.Engine;

/// <summary>The cached scene-singleton lookup managers use: finds the one component of a type, creates nothing.</summary>
public static class SceneLookup
{
    /// <summary>Returns the cached component while it lives, else looks it up again (active objects first, then inactive).</summary>
    public static T? Find<T>(ref T? cache) where T : Component
    {
        if (cache.IsAlive()) return cache;
        var s = Scene.active;
        cache = s?.FindObjectOfType<T>(false) ?? s?.FindObjectOfType<T>(true);
        return cache;
    }

    /// <summary>Like <see cref="Find{T}"/>, but makes a root object with that name holding the component when there is none.</summary>
    public static T FindOrCreate<T>(ref T? cache, string objectName) where T : Component, new()
    {
        var found = Find(ref cache);
        if (found != null) return found;
        var go = new GameObject(objectName);
        cache = go.AddComponent<T>();
        return cache;
    }
}
