// Minimal form of the crumbling block: the spawn hook the robot registry calls.
[MinimalStandIn]
public class PoofBot : MonoBehaviour
{
    public void OnSpawn() { }
}
