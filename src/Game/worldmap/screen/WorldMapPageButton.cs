/// <summary>The previous or next world page button; hidden on the first and the last page.</summary>
public class WorldMapPageButton : MonoBehaviour
{
    public enum Direction { Previous = 0, Next = 1 }

    Button? _button;
    public Button? button => this.Own(ref _button);
    public Direction direction;
    public bool hideButtonOnFirstAndLast = true;
    public GameObject? toHideOnPageUnavailable;

    public override void Awake()
    {
        WorldMapManager.OnPageChanged -= OnPageChanged;
        WorldMapManager.OnPageChanged += OnPageChanged;
        if (toHideOnPageUnavailable == null) toHideOnPageUnavailable = gameObject;
    }

    public override void OnEnable()
    {
        button?.onClick.AddListener(Click);
        UpdateVisibility();
    }

    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    void OnPageChanged(int page)
    {
        if (this.IsAlive()) UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        var man = WorldMapManager.instance;
        if (!hideButtonOnFirstAndLast || man == null || toHideOnPageUnavailable == null) return;
        int p = man.GetActivePage();
        bool hide = (p <= 0 && direction == Direction.Previous) || (p >= man.worldMaps.Count - 1 && direction == Direction.Next);
        toHideOnPageUnavailable.SetActive(!hide);
    }

    public void Click() => WorldMapManager.instance?.SetNextPage(direction == Direction.Next ? +1 : -1);
}
