/// <summary>The tile tool's button shows the selected mark while no robot kind is chosen.</summary>
public class TileToolMark : MonoBehaviour
{
    public GameObject? mark;

    public override void Update()
    {
        bool on = MenuEditorRobotPlacement.instance is not { isRobotToolSelected: true };
        if (mark != null && mark.activeSelf != on) mark.SetActive(on);
    }
}
