// Minimal form of the page controller: only what the level runtime calls; the menu pages bring the real one.
[MinimalStandIn]
public class MenuUI : MonoBehaviour
{
    static MenuUI? _instance;
    public static MenuUI? instance => SceneLookup.Find(ref _instance);

    public GameObject? playMode;
    public GameObject? editorPlayMode;
    public GameObject? CurrentMenu;
    public GameObject? worldMap;
    public GameObject? editMode;
    /// <summary>The world map or the user-levels page, whichever was opened last.</summary>
    public GameObject? lastActiveLevelsPage;

    public void SetPage(GameObject? menu)
    {
        menu ??= playMode;
        CurrentMenu = menu;
    }

    public void GoBackToLastActiveLevelsPage() => SetPage(lastActiveLevelsPage ?? worldMap);
}
