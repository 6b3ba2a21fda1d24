/// <summary>
/// The world-map screen controller on the manager's object: the level card, the background that closes it, and the
/// Cancel action that closes the new-world message, then the card, then leaves the map for the main menu.
/// </summary>
public class WorldMapUI : MonoBehaviour
{
    MenuLevelLoader? _levelLoader;
    /// <summary>The world's level card: the first card among this object's children, inactive ones included.</summary>
    public MenuLevelLoader? levelLoader
    {
        get
        {
            if (!_levelLoader.IsAlive()) _levelLoader = GetComponentInChildren<MenuLevelLoader>(true);
            return _levelLoader;
        }
        set => _levelLoader = value;
    }

    public SmartSound? soundClickOnLockedLevel, soundSelectLevel, soundDeselectLevel;
    public Button? backgroundButtonDeselectLevelLoader;
    public string levelLoaderButton = "Cancel";
    public GameObject? newWorldUnlockedSceneObject;
    public bool onlyGoBackToHomeInWorldMapMode = true;

    public override void OnEnable()
    {
        HideCard();
        backgroundButtonDeselectLevelLoader?.onClick.AddListener(BackgroundClick);
    }

    public override void OnDisable() => backgroundButtonDeselectLevelLoader?.onClick.RemoveListener(BackgroundClick);

    void HideCard()
    {
        var card = levelLoader;
        if (card != null) card.gameObject.SetActive(false);
    }

    void BackgroundClick()
    {
        var card = levelLoader;
        if (card == null || !card.gameObject.activeSelf) return;
        card.gameObject.SetActive(false);
        soundDeselectLevel?.Play();
    }

    public override void Update()
    {
        var menu = MenuUI.instance;
        if (menu == null) return;
        bool onMap = menu.worldMap != null && menu.worldMap.activeSelf;
        bool onMine = menu.myLevels != null && menu.myLevels.activeSelf;
        if (!(onMap || onMine) || !KeymapInputMan.canUseKeyboard) return;
        if (!KeymapInputMan.input.GetButtonDown(levelLoaderButton)) return;
        var card = levelLoader;
        if (newWorldUnlockedSceneObject != null && newWorldUnlockedSceneObject.activeSelf) newWorldUnlockedSceneObject.SetActive(false);
        else if (card != null && card.gameObject.activeSelf) card.gameObject.SetActive(false);
        else if (onlyGoBackToHomeInWorldMapMode && onMap) menu.SetPage(menu.mainMenu);
    }
}
