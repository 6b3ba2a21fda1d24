/// <summary>
/// The one place that says which colliders an overlap or cast may see: copies of one base filter with only
/// the layer mask changed.
/// </summary>
public class ContactFilterManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineFallback
    {
        public ContactFilterManager? _fallback;
    }

    static PerEngineFallback PerEngineFallbackNow => HostLocal<PerEngineFallback>.value;

    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public ContactFilterManager? _instance;
        public bool _missingReported;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref ContactFilterManager? _instance => ref PerEngineNow._instance;
    public static ContactFilterManager? instance => SceneLookup.Find(ref _instance);

    /// <summary>The template of every filter handed out; triggers are never part of the grid.</summary>
    public ContactFilter2D baseContactFilter = new() { useTriggers = false };

    static ref bool _missingReported => ref PerEngineNow._missingReported;

    /// <summary>The layers the collider's layer collides with in the layer collision matrix.</summary>
    public ContactFilter2D GetContactFilter(Collider2D col)
    {
        var f = baseContactFilter;
        f.SetLayerMask(Physics2D.GetLayerCollisionMask(col.gameObject.layer));
        return f;
    }

    public ContactFilter2D GetEditorContactFilter(Collider2D col) => GetContactFilter(col);

    public ContactFilter2D GetAllLayersContactFilter()
    {
        var f = baseContactFilter;
        f.SetLayerMask(Physics2D.AllLayers);
        return f;
    }

    public ContactFilter2D GetRobotOverlapContactFilter() => baseContactFilter;

    /// <summary>Authoring set-up: no triggers, and the collision mask of this object's own layer.</summary>
    public void Reset() => SetupContactFilter();

    public void SetupContactFilter()
    {
        var f = new ContactFilter2D { useTriggers = false };
        f.SetLayerMask(Physics2D.GetLayerCollisionMask(gameObject.layer));
        baseContactFilter = f;
    }

    /// <summary>The scene's filter for a collider; a scene without a manager gets the same rules from a default filter.</summary>
    public static ContactFilter2D FilterFor(Collider2D col) => (instance ?? Fallback()).GetContactFilter(col);

    public static ContactFilter2D AllLayersFilter() => (instance ?? Fallback()).GetAllLayersContactFilter();

    static ref ContactFilterManager? _fallback => ref PerEngineFallbackNow._fallback;

    static ContactFilterManager Fallback()
    {
        if (!_missingReported)
        {
            _missingReported = true;
            Log.Error("[ContactFilterManager] The scene has no ContactFilterManager; using a default filter without triggers.");
        }
        // A detached component: only its filter is used, it never takes part in the scene.
        return _fallback ??= new ContactFilterManager();
    }
}
