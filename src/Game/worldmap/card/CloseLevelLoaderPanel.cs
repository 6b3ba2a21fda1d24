/// <summary>
/// A full-screen click-away button behind the level card: a click hides the card that is open. It hooks the card
/// when the card opens and lets go of it when the card hides, so each card is hooked once at most.
/// </summary>
public class CloseLevelLoaderPanel : MonoBehaviour
{
    public MenuLevelLoader? menuLevelLoader;
    public Button? button;
    MenuLevelLoader? _hooked;

    public override void Awake() => button ??= GetComponent<Button>();

    public override void OnEnable()
    {
        GlobalSignals.OnLevelLoaderPanelEnable.Subscribe(OnCardEnable);
        GlobalSignals.OnLevelLoaderPanelDisable.Subscribe(OnCardDisable);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnLevelLoaderPanelEnable.Unsubscribe(OnCardEnable);
        GlobalSignals.OnLevelLoaderPanelDisable.Unsubscribe(OnCardDisable);
        Unhook();
    }

    public override void Start() => menuLevelLoader = MenuLevelLoader.instance;

    void OnCardEnable()
    {
        menuLevelLoader = MenuLevelLoader.instance;
        if (menuLevelLoader == null || button == null || _hooked == menuLevelLoader) return;
        Unhook();
        _hooked = menuLevelLoader;
        button.onClick.AddListener(HideHooked);
    }

    void OnCardDisable()
    {
        menuLevelLoader = null;
        Unhook();
    }

    void Unhook()
    {
        if (_hooked == null) return;
        button?.onClick.RemoveListener(HideHooked);
        _hooked = null;
    }

    void HideHooked()
    {
        if (_hooked.IsAlive()) _hooked!.OnClickAwaySetActive();
    }

    /// <summary>How many click listeners the button holds (one per hooked card at most).</summary>
    public int listenerCount => button?.onClick.GetListenerCount() ?? 0;
}
