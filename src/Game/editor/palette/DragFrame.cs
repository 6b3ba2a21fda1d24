/// <summary>The drag icon of the palette buttons; nothing shows it in this game, it only hides.</summary>
public class DragFrame : MonoBehaviour
{
    static DragFrame? _instance;
    public static DragFrame? instance => SceneLookup.Find(ref _instance);
    public static bool isDragging;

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
