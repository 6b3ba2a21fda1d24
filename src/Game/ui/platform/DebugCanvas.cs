/// <summary>An on-screen panel of three numbered debug lines that other components may fill.</summary>
public class DebugCanvas : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public DebugCanvas? Instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static DebugCanvas? Instance { get => PerEngineNow.Instance; private set => PerEngineNow.Instance = value; }

    public Text? debugTextOne, debugTextTwo, debugTextThree;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetDebugTextOne(string text) => Set(debugTextOne, "1: ", text);
    public void SetDebugTextTwo(string text) => Set(debugTextTwo, "2: ", text);
    public void SetDebugTextThree(string text) => Set(debugTextThree, "3: ", text);

    static void Set(Text? label, string number, string text)
    {
        if (label != null) label.text = number + text;
    }
}
