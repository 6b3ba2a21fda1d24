/// <summary>The drag icon of the palette buttons; nothing shows it in this game, it only hides.</summary>
public class DragFrame : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public DragFrame? _instance;
        public bool isDragging;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref DragFrame? _instance => ref PerEngineNow._instance;
    public static DragFrame? instance => SceneLookup.Find(ref _instance);
    public static ref bool isDragging => ref PerEngineNow.isDragging;

    public Image? icon;
    public GameObject? source;
    public Image? redXSprite;

    public override void Awake()
    {
        _instance = this;
        Hide();
    }

    public override void OnDestroy() => isDragging = false;

    public void Hide()
    {
        isDragging = false;
        gameObject.SetActive(false);
    }
}
