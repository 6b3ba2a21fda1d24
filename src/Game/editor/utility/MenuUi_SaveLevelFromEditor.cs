/// <summary>
/// Sits on the editor's Save button: its own click listener does nothing (the utility menu saves), and when the
/// button's page goes every listener added while it was shown goes with it.
/// </summary>
public class MenuUi_SaveLevelFromEditor : MonoBehaviour
{
    Button? _button;
    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Nothing);
    public override void OnDisable() => button?.onClick.RemoveAllListeners();

    static void Nothing() { }
}
