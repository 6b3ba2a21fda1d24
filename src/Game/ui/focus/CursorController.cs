/// <summary>
/// The hardware mouse cursor's two looks: the highlight picture while any hovered control or robot asks for it,
/// the normal one otherwise. Entries whose object is gone or hidden are dropped each frame.
/// </summary>
public class CursorController : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public CursorController? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public enum CursorTypes { Normal = 0, Highlight = 1 }

    static ref CursorController? _instance => ref PerEngineNow._instance;
    public static CursorController? instance => SceneLookup.Find(ref _instance);

    public CursorTypes curCursorType = CursorTypes.Normal;
    public Texture2D? texNormal;
    public Texture2D? texHighlight;
    /// <summary>Hovered controls.</summary>
    public readonly HashSet<GameObject> ordersToMakeCursorHighlighted = new();
    /// <summary>Robots under the mouse in the editor.</summary>
    public readonly HashSet<RobotTag> robotOrdersToMakeCursorHighlighted = new();
    public bool debugInList;
    public List<GameObject> ordersDebug = new();

    public override void Start()
    {
        // The scene's own picture from the first frame, not only after the first hover.
        if (texNormal != null && curCursorType == CursorTypes.Normal) Cursor.SetCursor(texNormal, Vector2.zero);
    }

    public override void Update()
    {
        ordersToMakeCursorHighlighted.RemoveWhere(g => !g.IsAlive() || !g.activeInHierarchy);
        robotOrdersToMakeCursorHighlighted.RemoveWhere(r => !r.IsAlive() || !r.isActiveAndEnabled);
        bool any = ordersToMakeCursorHighlighted.Count > 0 || robotOrdersToMakeCursorHighlighted.Count > 0;
        SetCursor(any ? CursorTypes.Highlight : CursorTypes.Normal);
        if (debugInList) ordersDebug = new List<GameObject>(ordersToMakeCursorHighlighted);
    }

    public void SetCursor(CursorTypes newCurType)
    {
        if (newCurType == curCursorType) return;
        curCursorType = newCurType;
        Cursor.SetCursor(newCurType == CursorTypes.Highlight ? texHighlight : texNormal, Vector2.zero);
    }
}
