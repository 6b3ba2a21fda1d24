/// <summary>A cell's button that opens the details card for the cell's level.</summary>
public class MenuMyLevelsDetailsCallerButton : MonoBehaviour
{
    MenuMyLevelsDetails? _detailsParent;
    Button? _button;
    public MenuLevelLoader? levelLoaderOnTheButton;

    public MenuMyLevelsDetails? detailsParent
    {
        get
        {
            if (!_detailsParent.IsAlive()) _detailsParent = GetComponentInParent<MenuMyLevelsDetails>();
            return _detailsParent;
        }
    }

    /// <summary>The cell's button: the one on its own object unless the cell names another.</summary>
    public Button? button { get => this.Own(ref _button); set => _button = value; }
    public VemkaLevel level => levelLoaderOnTheButton != null ? levelLoaderOnTheButton.level : VemkaLevel.GetDefaultLevel();

    public override void OnEnable() => button?.onClick.AddListener(Click);
    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    void Click() => detailsParent?.ClickedChild(this);
}
