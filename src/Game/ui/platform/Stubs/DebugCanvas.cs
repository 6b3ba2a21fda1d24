// Minimal form of the on-screen debug panel: its instance and the two lines the touch controls write.
[MinimalStandIn]
public class DebugCanvas : MonoBehaviour
{
    public static DebugCanvas? Instance { get; private set; }

    public string debugTextOne = "", debugTextTwo = "", debugTextThree = "";

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetDebugTextOne(string text) => debugTextOne = "1: " + text;
    public void SetDebugTextTwo(string text) => debugTextTwo = "2: " + text;
    public void SetDebugTextThree(string text) => debugTextThree = "3: " + text;
}
