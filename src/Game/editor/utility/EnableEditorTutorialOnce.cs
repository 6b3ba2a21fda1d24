/// <summary>
/// The editor's one-time explanation: shown the first time the editor opens, counted as seen once it has been
/// closed or hidden with the editor page. While it shows, the grid cursor is off.
/// </summary>
public class EnableEditorTutorialOnce : MonoBehaviour
{
    public const string SeenKey = "EDITOR_TUTORIAL_WAS_SEEN";

    /// <summary>Shows the explanation again each time (forgets that it was seen).</summary>
    public bool debug;
    public LevelEditTileSelectGizmoController? gizmoController;

    public override void Awake() => gizmoController ??= LevelEditTileSelectGizmoController.instance;

    public override void OnEnable()
    {
        if (debug) Preferences.SetInt(SeenKey, 0);
        if (Preferences.GetInt(SeenKey) != 0)
        {
            gameObject.SetActive(false);
            return;
        }
        CursorOff();
        StartCoroutine(pTween.WaitFrames(1, CursorOff));
    }

    void CursorOff()
    {
        if (gizmoController.IsAlive()) gizmoController!.SetActive(false);
    }

    public override void OnDisable() => Preferences.SetInt(SeenKey, 1);
}
