namespace VemkaRobots.Engine;

/// <summary>
/// A line through a list of points, <see cref="width"/> world units thick, coloured from <see cref="startColor"/>
/// to <see cref="endColor"/>. Points are world positions, or local to the object when <see cref="useWorldSpace"/> is off.
/// </summary>
public class LineRenderer : Renderer
{
    readonly List<Vector3> _points = new();

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>One width for the whole line (reads the start width).</summary>
    public float width { get => startWidth; set { startWidth = value; endWidth = value; } }
    /// <summary>One colour for the whole line (reads the start colour).</summary>
    public Color color { get => startColor; set { startColor = value; endColor = value; } }

    protected override bool HasContent() => _points.Count >= 2 && (startWidth > 0 || endWidth > 0);

    /// <summary>Grows with empty points or drops the last ones.</summary>
    public int positionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            while (_points.Count > value) _points.RemoveAt(_points.Count - 1);
            while (_points.Count < value) _points.Add(Vector3.zero);
        }
    }

    /// <summary>Sets one point; an index outside the line is reported and ignored.</summary>
    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)_points.Count) { Log.Warning($"LineRenderer.SetPosition: index {index} outside 0..{_points.Count - 1}", this); return; }
        _points[index] = p;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_points.Count ? _points[index] : Vector3.zero;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _points.Count);
        for (int i = 0; i < n; i++) into[i] = _points[i];
        return n;
    }

    /// <summary>Point i in world space.</summary>
    public Vector3 GetWorldPosition(int i) => useWorldSpace ? GetPosition(i) : transform.TransformPoint(GetPosition(i));

    /// <summary>Width and colour at a fraction 0..1 along the points.</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t);
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    public override Bounds bounds
    {
        get
        {
            if (_points.Count == 0) return new Bounds(transform.position, Vector2.zero);
            Vector2 min = GetWorldPosition(0), max = min;
            for (int i = 1; i < _points.Count; i++)
            {
                Vector2 p = GetWorldPosition(i);
                min = new Vector2(MathF.Min(min.x, p.x), MathF.Min(min.y, p.y));
                max = new Vector2(MathF.Max(max.x, p.x), MathF.Max(max.y, p.y));
            }
            float pad = MathF.Max(startWidth, endWidth) * 0.5f;
            return Bounds.FromMinMax(min - new Vector2(pad, pad), max + new Vector2(pad, pad));
        }
    }
}
