/// <summary>A box over the 18 x 10 level area that answers whether a point lies inside the level.</summary>
public class MainLevelTilemapCollider : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MainLevelTilemapCollider? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref MainLevelTilemapCollider? _instance => ref PerEngineNow._instance;
    public static MainLevelTilemapCollider? instance => SceneLookup.Find(ref _instance);

    public BoxCollider2D? _collider;

    public BoxCollider2D? collider
    {
        get
        {
            if (!_collider.IsAlive()) _collider = gameObject.GetComponent<BoxCollider2D>();
            return _collider;
        }
        set => _collider = value;
    }

    /// <summary>Only x and y count: the point is tested at the box's own depth.</summary>
    public bool IsInsideBounds(Vector3 worldPos)
    {
        var c = collider;
        if (c == null) return false;
        var b = c.bounds;
        return worldPos.x >= b.min.x && worldPos.x <= b.max.x && worldPos.y >= b.min.y && worldPos.y <= b.max.y;
    }
}
