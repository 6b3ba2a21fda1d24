/// <summary>One key of the on-screen keyboard; a character key types the name of its own object.</summary>
public class JoystickKeyboardButton : MonoBehaviour
{
    JoystickKeyboardTyper? _typer;
    Button? _button;
    public bool isBackspace, isClear, isShitf, isDone;

    public JoystickKeyboardTyper? typer => _typer.IsAlive() ? _typer : _typer = gameObject.GetComponentInParent<JoystickKeyboardTyper>(true);
    public Button? button => _button.IsAlive() ? _button : _button = gameObject.GetComponentInChildren<Button>(true);

    public override void OnEnable() => button?.onClick.AddListener(Clicked);
    public override void OnDisable() => button?.onClick.RemoveListener(Clicked);

    void Clicked() => typer?.Clicked(this);
}
