/// <summary>The previous or next world page button; hidden on the first and the last page.</summary>
public class WorldMapPageButton : MonoBehaviour
{
    public enum Direction { Previous = 0, Next = 1 }

    Button? _button;
    public Button? button => this.Own(ref _button);
    public Direction direction;
    public bool hideButtonOnFirstAndLast = true;
    public GameObject? toHideOnPageUnavailable;

    /// <summary>
    /// The subscription is made here and kept through OnDisable because hiding the button usually
    /// disables this very object, and it must still hear the page change that brings it back.
    /// Removing the handler first keeps it to one call per change.
    /// </summary>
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
        // The static event can outlive the button, so a destroyed one is skipped.
        if (this.IsAlive()) UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        var man = WorldMapManager.instance;
        if (!hideButtonOnFirstAndLast || man == null || toHideOnPageUnavailable == null) return;
        int p = man.GetActivePage();
        // Pages count from 0. With three worlds, page 0 hides Previous, page 2 hides Next and page
        // 1 shows both; with a single world both are hidden.
        bool hide = (p <= 0 && direction == Direction.Previous) || (p >= man.worldMaps.Count - 1 && direction == Direction.Next);
        toHideOnPageUnavailable.SetActive(!hide);
    }

    public void Click()
    {
        var man = WorldMapManager.instance;
        if (man == null) return;
        var events = EventSystem.current;
        // Read before the page turns, because the turn can deactivate this button and the
        // selection could then no longer be relied on.
        bool focused = events != null && events.currentSelectedGameObject == gameObject;
        man.SetNextPage(direction == Direction.Next ? +1 : -1);
        // Turned to the last (or first) page by keys, this button hides itself: the focus goes to the other page
        // button instead of to nothing.
        if (!focused || gameObject.activeInHierarchy) return;
        foreach (var other in Scene.active?.FindObjectsOfType<WorldMapPageButton>(false) ?? Array.Empty<WorldMapPageButton>())
            if (other != this && other.direction != direction && other.gameObject.activeInHierarchy)
            {
                // events cannot be null here: focused is true only when an event system was found.
                events!.SetSelectedGameObject(other.gameObject);
                return;
            }
    }
}
