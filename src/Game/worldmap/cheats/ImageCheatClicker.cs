/// <summary>A picture that announces its id on every click; cheat handlers follow the ids clicked.</summary>
public class ImageCheatClicker : MonoBehaviour
{
    public delegate void CheatDelegate(string cheatId);

    Button? _button;
    public Button? button => this.Own(ref _button);
    public static event CheatDelegate? OnCheat;
    public string cheatId = "undefined";

    public override void OnEnable() => button?.onClick.AddListener(Click);
    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    public void Click() => OnCheat?.Invoke(cheatId);

    internal static void ResetStaticsForTests() => OnCheat = null;
}
