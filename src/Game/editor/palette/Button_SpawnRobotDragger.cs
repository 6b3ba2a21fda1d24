/// <summary>A robot kind's palette button: a click chooses that kind (or lets the robot tool go when it is the chosen one).</summary>
public class Button_SpawnRobotDragger : TaskUIDraggableBase<Button_SpawnRobotDragger>
{
    /// <summary>The kind's one-character code.</summary>
    public string id = "";
    public GameObject? robotSelectedGraphics;

    Button? _button;
    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Clicked);
    public override void OnDisable() => button?.onClick.RemoveListener(Clicked);

    void Clicked() => MenuEditorRobotPlacement.instance?.ClickedBot(this);

    public void SetRobotSelectedGraphics(bool active)
    {
        if (robotSelectedGraphics != null) robotSelectedGraphics.SetActive(active);
    }
}
