namespace VemkaRobots.Engine;

/// <summary>The cached scene-singleton lookup managers use: finds the one component of a type, creates nothing.</summary>
public static class SceneLookup
{
    /// <summary>Returns the cached component while it lives, else looks it up again (active objects first, then inactive).</summary>
    public static T? Find<T>(ref T? cache) where T : Component
    {
        if (cache.IsAlive()) return cache;
        var s = Scene.active;
        if (s == null) return cache = null;
        // A miss is remembered until a component is added anywhere, so asking every frame for a manager
        // the scene does not have costs nothing.
        if (Miss<T>.scene == s && Miss<T>.version == s.componentVersion) return cache = null;
        cache = s.FindObjectOfType<T>(false) ?? s.FindObjectOfType<T>(true);
        if (cache == null) { Miss<T>.scene = s; Miss<T>.version = s.componentVersion; }
        return cache;
    }

    static class Miss<T>
    {
        public static Scene? scene;
        public static long version;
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
