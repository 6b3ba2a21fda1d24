/// <summary>
/// The share panel's one-time explanation: shown the first time the panel opens, counted as seen once it has
/// been closed or hidden with the panel. While it shows, the editor's grid cursor is off.
/// </summary>
public class EnableShareTutorialOnce : MonoBehaviour
{
    public const string SeenKey = "Share_TUTORIAL_WAS_SEEN";

    public bool debug;
    public LevelEditTileSelectGizmoController? gizmoController;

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
        if (gizmoController.IsAlive()) gizmoController!.isActive = false;
    }

    public override void OnDisable() => LevelStores.general.SetInt(SeenKey, 1);
}
