/// <summary>The palette's label naming the chosen tool: "Tile", or the chosen robot kind's name.</summary>
public class ToolNameLabel : MonoBehaviour
{
    public const string TileText = "Tile";
    public Text? label;

    public override void OnEnable()
    {
        GlobalSignals.RobotToolSelected.Subscribe(Refresh);
        GlobalSignals.OnPainterRobotSelected.Subscribe(Refresh);
        GlobalSignals.TileToolSelected.Subscribe(Refresh);
        // A tool may have been chosen while the label was disabled and unsubscribed, so the text
        // is brought up to date at once.
        Refresh();
    }

    public override void OnDisable()
    {
        GlobalSignals.RobotToolSelected.Unsubscribe(Refresh);
        GlobalSignals.OnPainterRobotSelected.Unsubscribe(Refresh);
        GlobalSignals.TileToolSelected.Unsubscribe(Refresh);
    }

    void Refresh()
    {
        if (label == null) return;
        var placement = MenuEditorRobotPlacement.instance;
        var b = placement != null && placement.isRobotToolSelected ? placement.curRobotButton : null;
        // The button's own text wins, then the current robot id. "Tile" appears only when that id
        // is null or there is no placement menu; an empty id would show as empty text.
        label.text = b != null && b.textField != null ? b.textField.text : placement?.curRobotId ?? TileText;
    }
}
