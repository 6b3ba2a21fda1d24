using Source = KeymapInputMan.InputSource;

/// <summary>
/// Repairs lost focus: drops a focused control whose object was hidden and falls back to the top page's default
/// control; when a direction is pressed while nothing is focused, focuses the first usable control.
/// </summary>
public class UISelectionManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Selectable? selected;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const int SelCacheSize = 99;
    const float NearlyZero = 1e-5f;

    /// <summary>Kept for the scene data; nothing reads it.</summary>
    public static ref Selectable? selected => ref PerEngineNow.selected;

    public string horiz = "MoveX";
    public string verti = "MoveY";
    public Selectable?[] selCache = new Selectable?[SelCacheSize];
    public bool setNullWhenSelectionInactive = true;
    public Source selectSomethingPlatforms = Source.Keyboard | Source.Joystick;
    public bool useCheat;
    public KeyCode cheatToPrintSelectable = KeyCode.J;
    public bool selectSomethingOnInputAndNullSelection = true;
    public LevelEditTileSelectGizmoController? gizmoController;

    public override void Start() => gizmoController = Scene.active?.FindObjectOfType<LevelEditTileSelectGizmoController>(true);

    public override void Update()
    {
        var es = EventSystem.current;
        if (es == null) return;
        var focused = es.currentSelectedGameObject;

        if (useCheat && Input.GetKeyDown(cheatToPrintSelectable))
            Log.Info("Selecting " + (focused != null ? focused.name : "null") + "; activeHier: "
                + (focused != null ? (focused.activeInHierarchy ? "True" : "False") : "null"), this);

        if (setNullWhenSelectionInactive && focused != null && !focused.activeInHierarchy)
        {
            es.SetSelectedGameObject(null);
            var fallback = PageManager.instance?.activePage?.defaultOwnSelectable;
            if (fallback != null) es.SetSelectedGameObject(fallback.gameObject);
        }

        var source = KeymapInputMan.instance?.lastInputSource ?? 0;
        if ((selectSomethingPlatforms & source) == 0 || !selectSomethingOnInputAndNullSelection || !KeymapInputMan.canUseKeyboard) return;
        var input = KeymapInputMan.input;
        float x = input.GetAxisRaw(horiz), y = input.GetAxisRaw(verti);
        if (MathF.Abs(x) < NearlyZero && MathF.Abs(y) < NearlyZero) return;
        focused = es.currentSelectedGameObject;
        if (focused != null && focused.activeInHierarchy) return;
        if (gizmoController.IsAlive() && gizmoController!.isActive) return;
        SelectFirstUsable(es);
    }

    /// <summary>The first enabled control, in the toolkit's order, that is active, enabled and navigable.</summary>
    public Selectable? FirstUsable()
    {
        int n = Selectable.AllSelectablesNoAlloc(selCache!);
        for (int i = 0; i < n; i++)
        {
            var s = selCache[i];
            if (s.IsAlive() && s!.IsActive() && s.navigation.mode != Navigation.Mode.None) return s;
        }
        return null;
    }

    void SelectFirstUsable(EventSystem es)
    {
        var s = FirstUsable();
        if (s == null) return;
        es.SetSelectedGameObject(s.gameObject);
        if (useCheat) Log.Info("Selected " + s.gameObject.name + " for u", this);
    }

    /// <summary>Diagnostic: the focused object's name.</summary>
    public void PrintSelected()
    {
        var focused = EventSystem.current?.currentSelectedGameObject;
        Log.Info(focused != null ? focused.name : "No selection", this);
    }

    /// <summary>Diagnostic: the control a direction would focus.</summary>
    public void PrintFirstSelectable() => Log.Info("Selectable: " + (FirstUsable()?.gameObject.name ?? "none"), this);
}
