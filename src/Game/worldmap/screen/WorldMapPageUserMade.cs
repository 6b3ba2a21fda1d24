/// <summary>The world map's button to the player's own levels; optionally only on the first page.</summary>
public class WorldMapPageUserMade : MonoBehaviour
{
    Button? _button;
    public Button? button => this.Own(ref _button);
    public GameObject? toHideOnPageUnavailable;
    public bool onlyShowOnPage1;

    /// <summary>
    /// Subscribed in Awake and not dropped in OnDisable, so a button hidden on a later page still
    /// hears the return to the first one.
    /// </summary>
    public override void Awake()
    {
        WorldMapManager.OnPageChanged += OnPageChanged;
        if (toHideOnPageUnavailable == null) toHideOnPageUnavailable = gameObject;
    }

    public override void OnEnable() => button?.onClick.AddListener(Click);
    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    void OnPageChanged(int page)
    {
        // With onlyShowOnPage1 off, page changes leave the visibility as it was.
        if (!this.IsAlive() || !onlyShowOnPage1 || toHideOnPageUnavailable == null) return;
        // Pages count from 0, so page 0 is the first.
        toHideOnPageUnavailable.SetActive(page == 0);
    }

    public void Click()
    {
        var menu = MenuUI.instance;
        menu?.SetPage(menu.myLevels);
    }
}
