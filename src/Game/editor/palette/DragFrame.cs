/// <summary>The drag icon of the palette buttons; nothing shows it in this game, it only hides.</summary>
public class DragFrame : MonoBehaviour
{
    sealed class PerEngine
    {
        public DragFrame? instance;
        public bool isDragging;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;
    static ref DragFrame? _instance => ref PerEngineNow.instance;
    public static DragFrame? instance => SceneLookup.Find(ref _instance);
    public static bool isDragging { get => PerEngineNow.isDragging; set => PerEngineNow.isDragging = value; }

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
