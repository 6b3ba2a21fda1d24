/// <summary>
/// The stack of shown focus pages, in the order they were shown; the page on top (<see cref="activePage"/>)
/// owns keyboard and gamepad focus. Pages report themselves on the signal bus as they are shown and hidden.
/// </summary>
public class PageManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PageManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref PageManager? _instance => ref PerEngineNow._instance;

    /// <summary>The manager that woke first and still exists.</summary>
    public static PageManager? instance => _instance.IsAlive() ? _instance : null;

    public readonly List<UISelectedOnSceneObjectEnable> pages = new();
    public UISelectedOnSceneObjectEnable? activePage;

    public override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(this);
            return;
        }
        _instance = this;
    }

    public override void OnEnable()
    {
        if (_instance != this) return;
        GlobalSignals.OnPageActivate.Subscribe(OnPageActivated);
    }

    public override void OnDisable() => GlobalSignals.OnPageActivate.Unsubscribe(OnPageActivated);

    public void OnPageActivated(UISelectedOnSceneObjectEnable page, bool activated)
    {
        if (activated)
        {
            // A page shown twice without being hidden is listed twice, and needs hiding twice to leave.
            activePage = page;
            pages.Add(page);
            return;
        }
        pages.Remove(page);
        activePage = pages.Count > 0 ? pages[^1] : null;
    }
}
