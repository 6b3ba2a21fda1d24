/// <summary>
/// The share panel's one-time explanation: shown the first time the panel opens, counted as seen once it has
/// been closed or hidden with the panel. While it shows, the editor's grid cursor is off: its ghost tile would
/// otherwise follow the pointer over the level under the explanation.
/// </summary>
public class EnableShareTutorialOnce : MonoBehaviour
{
    public const string SeenKey = "Share_TUTORIAL_WAS_SEEN";

    public bool debug;
    public LevelEditTileSelectGizmoController? gizmoController;

    // The share panel is built before the editor, so the cursor may not exist yet when this wakes.
    LevelEditTileSelectGizmoController? cursor => gizmoController.IsAlive() ? gizmoController : gizmoController = LevelEditTileSelectGizmoController.instance;

    public override void Awake() => gizmoController ??= Scene.active?.FindObjectOfType<LevelEditTileSelectGizmoController>(true);

    public override void OnEnable()
    {
        var store = LevelStores.general;
        if (debug) store.SetInt(SeenKey, 0);
        if (store.HasKey(SeenKey) && store.GetInt(SeenKey) != 0)
        {
            gameObject.SetActive(false);
            return;
        }
        HideCursor();
        StartCoroutine(pTween.WaitFrames(1, HideCursor));
    }

    void HideCursor()
    {
        var c = cursor;
        if (c == null) return;
        c.SetActive(false);
        c.SetRobotPreview(false, null);
        // Held off while the explanation shows: the cursor would switch itself on again under a resting pointer.
        c.Inhibit(this);
    }

    public override void OnDisable()
    {
        cursor?.UnInhibit(this);
        LevelStores.general.SetInt(SeenKey, 1);
    }
}
