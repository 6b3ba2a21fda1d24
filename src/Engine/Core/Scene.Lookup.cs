namespace VemkaRobots.Engine;

// The one component of a type, remembered per scene. A miss is remembered until a component of that type (or of a
// type derived from it) is added, so asking every frame for a manager the scene does not have costs nothing, and
// adding unrelated components (robots, effects) does not make every manager lookup search the scene again.
public sealed partial class Scene
{
    static int s_lookupSlots;

    static class LookupSlot<T>
    {
        public static readonly int index = Interlocked.Increment(ref s_lookupSlots) - 1;
    }

    Component?[] _lookupFound = Array.Empty<Component?>();
    Type?[] _lookupMiss = Array.Empty<Type?>();
    int _missCount;

    /// <summary>The remembered component of type <typeparamref name="T"/> while it lives, else a search (active objects first).</summary>
    public T? Lookup<T>() where T : Component
    {
        int i = LookupSlot<T>.index;
        if (i < _lookupFound.Length)
        {
            var f = _lookupFound[i];
            if (f != null)
            {
                if (f.IsAlive()) return (T)f;
                _lookupFound[i] = null;
            }
            else if (_lookupMiss[i] != null) return null;
        }
        var found = FindObjectOfType<T>(false) ?? FindObjectOfType<T>(true);
        if (i >= _lookupFound.Length)
        {
            int n = Math.Max(i + 1, Math.Max(16, _lookupFound.Length * 2));
            Array.Resize(ref _lookupFound, n);
            Array.Resize(ref _lookupMiss, n);
        }
        if (found != null) _lookupFound[i] = found;
        else { _lookupMiss[i] = typeof(T); _missCount++; }
        return found;
    }

    void ForgetMissesFor(Component c)
    {
        if (_missCount == 0) return;
        var t = c.GetType();
        for (int i = 0; i < _lookupMiss.Length; i++)
        {
            var m = _lookupMiss[i];
            if (m != null && m.IsAssignableFrom(t)) { _lookupMiss[i] = null; _missCount--; }
        }
    }
}
