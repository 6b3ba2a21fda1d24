/// <summary>The tile tool's palette button: a click lets go of the robot tool, which chooses the tile tool.</summary>
public class Button_EditorToolBase : TaskUIDraggableBase<Button_EditorToolBase>
{
    Button? _button;
    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Clicked);
    public override void OnDisable() => button?.onClick.RemoveListener(Clicked);

    public virtual void Clicked() => MenuEditorRobotPlacement.instance?.DeselectRobotButton();
}
