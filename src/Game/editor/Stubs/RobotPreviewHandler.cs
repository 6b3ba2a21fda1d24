// Minimal form of the robot preview switch: the card state the robot registry asks for.
[MinimalStandIn]
public class RobotPreviewHandler : MonoBehaviour
{
    public void SetTilemapMode() { }
}
