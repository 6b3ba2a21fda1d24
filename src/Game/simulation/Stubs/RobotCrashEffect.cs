// Minimal form of the crash particles: the four calls the sprite follower makes when a step fails.
// They show nothing yet.
[MinimalStandIn]
public class RobotCrashEffect : MonoBehaviour
{
    public void CrashRight() { }
    public void CrashLeft() { }
    public void CrashUp() { }
    public void CrashDown() { }
}
