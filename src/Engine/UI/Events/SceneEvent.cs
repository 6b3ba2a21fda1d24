namespace VemkaRobots.Engine;

/// <summary>
/// An event that scene set-up and components wire listeners to (a button's click, a toggle's change).
/// Listeners run in the order they were added; a listener that fails is logged and the others still run,
/// so one broken handler cannot swallow a click meant for the rest.
/// </summary>
public class SceneEvent
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action listener) { if (listener != null) _listeners.Add(listener); }
    /// <summary>Removes the most recently added equal listener.</summary>
    public void RemoveListener(Action listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }
    public void RemoveAllListeners() => _listeners.Clear();
    public int GetListenerCount() => _listeners.Count;

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}

/// <summary>An event with one argument (a toggle's new state, a slider's value, a field's text).</summary>
public class SceneEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) { if (listener != null) _listeners.Add(listener); }
    public void RemoveListener(Action<T> listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }
    public void RemoveAllListeners() => _listeners.Clear();
    public int GetListenerCount() => _listeners.Count;

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
