/// <summary>Fills the debug panel's third line with the input sources the game last saw.</summary>
public class DebugInputReadout : MonoBehaviour
{
    string _shown = "";

    public override void Update()
    {
        var panel = DebugCanvas.Instance;
        var keys = KeymapInputMan.instance;
        if (panel == null || keys == null) return;
        string text = "Last input " + keys.lastInputSource + ", before it " + keys.prevLast;
        if (text == _shown) return;
        _shown = text;
        panel.SetDebugTextThree(text);
    }
}
