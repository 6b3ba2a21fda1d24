/// <summary>A picture that announces its id on every click; cheat handlers follow the ids clicked.</summary>
public class ImageCheatClicker : MonoBehaviour
{
    public delegate void CheatDelegate(string cheatId);

    Button? _button;
    public Button? button => this.Own(ref _button);
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public CheatDelegate? OnCheat;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static event CheatDelegate? OnCheat { add => PerEngineNow.OnCheat += value; remove => PerEngineNow.OnCheat -= value; }
    public string cheatId = "undefined";

    public override void OnEnable() => button?.onClick.AddListener(Click);
    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    public void Click() => PerEngineNow.OnCheat?.Invoke(cheatId);
}
