namespace VemkaRobots.Engine;

/// <summary>
/// Turns the fingers a device reports each frame (an id and a position) into touches with phases: a new id
/// begins, a known one moves or stays, and an id that is gone ends once, in the frame after its last report.
/// </summary>
public sealed class TouchTracker
{
    readonly Dictionary<int, Vector2> _last = new();
    readonly Dictionary<int, Vector2> _now = new();
    readonly List<Touch> _touches = new();

    /// <summary>The touches of this frame, in the order the fingers were reported, ended ones last.</summary>
    public IReadOnlyList<Touch> touches => _touches;

    public void BeginFrame()
    {
        _now.Clear();
        _touches.Clear();
    }

    /// <summary>Reports one finger; a second report of the same id in a frame is ignored.</summary>
    public void Add(int fingerId, Vector2 position)
    {
        if (!_now.TryAdd(fingerId, position)) return;
        bool known = _last.TryGetValue(fingerId, out var before);
        var delta = known ? position - before : Vector2.zero;
        var phase = !known ? TouchPhase.Began : delta == Vector2.zero ? TouchPhase.Stationary : TouchPhase.Moved;
        _touches.Add(new Touch { fingerId = fingerId, position = position, deltaPosition = delta, phase = phase });
    }

    /// <summary>Ends the fingers not reported this frame and remembers the rest for the next.</summary>
    public void EndFrame()
    {
        foreach (var (id, pos) in _last)
            if (!_now.ContainsKey(id)) _touches.Add(new Touch { fingerId = id, position = pos, phase = TouchPhase.Ended });
        _last.Clear();
        foreach (var (id, pos) in _now) _last[id] = pos;
    }
}
