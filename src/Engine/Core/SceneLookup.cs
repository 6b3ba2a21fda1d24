namespace VemkaRobots.Engine;

/// <summary>The scene-singleton lookup managers use: finds the one component of a type in the current scene, creates nothing.</summary>
public static class SceneLookup
{
    /// <summary>
    /// The current scene's component of that type (remembered by the scene, see <see cref="Scene.Lookup{T}"/>).
    /// <paramref name="cache"/> is only written, never trusted: a static field is shared by every engine.
    /// </summary>
    public static T? Find<T>(ref T? cache) where T : Component
    {
        var found = Scene.active?.Lookup<T>();
        if (!ReferenceEquals(cache, found)) cache = found;
        return found;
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
