/// <summary>A page button: opens its target page, the main menu, the previous page or the last levels page.</summary>
public class ToggleMenuPage : MonoBehaviour
{
    public bool goBack;
    public bool goBackToLastActiveLevelsPage;
    public bool goHome;
    /// <summary>The page to open; none opens the play page.</summary>
    public GameObject? targetPage;
    public bool showDebug;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(OnClick);

    public override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    public void OnClick()
    {
        var menu = MenuUI.instance;
        if (menu != null)
        {
            if (goBackToLastActiveLevelsPage) menu.GoBackToLastActiveLevelsPage();
            else if (goBack) menu.GoBack();
            else if (goHome) menu.SetPage(menu.mainMenu);
            else menu.SetPage(targetPage);
        }
        if (showDebug) Log.Info("Toggled menu page " + gameObject.name, this);
    }
}
