/// <summary>The play page's reset button: resets the level; not interactable on a fresh level or once the win trigger has fired.</summary>
public class Menu_ResetButton : MonoBehaviour
{
    public bool isWinning;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable()
    {
        button?.onClick.AddListener(OnClick);
        GlobalSignals.OnInsideWinTrigger.Subscribe(OnInsideWinTrigger);
    }

    public override void OnDisable()
    {
        button?.onClick.RemoveListener(OnClick);
        GlobalSignals.OnInsideWinTrigger.Unsubscribe(OnInsideWinTrigger);
    }

    void OnInsideWinTrigger(bool inside) => isWinning = inside;

    public override void Update()
    {
        var b = button;
        if (b != null) b.interactable = !isWinning && CanUndo();
    }

    public void OnClick() => LevelMan.ResetLevel(true);

    /// <summary>A step has been taken since the level started, so there is something to reset.</summary>
    protected virtual bool CanUndo() => UndoMan.instance is { } undo && undo.canUndo;
}
