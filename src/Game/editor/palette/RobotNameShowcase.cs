/// <summary>The palette's label naming the chosen tool: "Tile", or the name of the chosen robot kind.</summary>
public class RobotNameShowcase : MonoBehaviour
{
    public const string TileText = "Tile";

    public Text? robotNameText;

    public override void Start() => robotNameText ??= GetComponent<Text>();

    public override void OnEnable()
    {
        GlobalSignals.RobotToolSelected.Subscribe(OnRobotSelected);
        GlobalSignals.OnPainterRobotSelected.Subscribe(OnRobotSelected);
        GlobalSignals.TileToolSelected.Subscribe(OnTileSelected);
        // The tool may have changed while the palette was hidden and heard nothing.
        if (MenuEditorRobotPlacement.instance is { isRobotToolSelected: true }) OnRobotSelected();
        else OnTileSelected();
    }

    public override void OnDisable()
    {
        GlobalSignals.RobotToolSelected.Unsubscribe(OnRobotSelected);
        GlobalSignals.OnPainterRobotSelected.Unsubscribe(OnRobotSelected);
        GlobalSignals.TileToolSelected.Unsubscribe(OnTileSelected);
    }

    void OnTileSelected() => SetText(TileText);

    void OnRobotSelected()
    {
        var id = MenuEditorRobotPlacement.instance?.curRobotId;
        if (id == null) return;
        SetText(NameOf(id));
    }

    /// <summary>The kind's robot name; a kind that has none is shown under its palette text, so the label never goes blank.</summary>
    public static string NameOf(string id)
    {
        var rm = RobotManager.instance;
        var tag = rm?.GetRobotFromID(id);
        if (tag != null && tag.robotName.Length > 0) return tag.robotName;
        var kind = rm?.robotTemplateSetup.FirstOrDefault(k => k != null && k.robotIdOneChar == id);
        return kind != null && kind.editorText.Length > 0 ? kind.editorText : id;
    }

    void SetText(string text)
    {
        var label = robotNameText ??= GetComponent<Text>();
        if (label != null) label.text = text;
    }
}
