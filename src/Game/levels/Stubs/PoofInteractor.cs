// Minimal form of the crumbling block's trigger proxy: the spawn hook the robot registry calls.
[MinimalStandIn]
public class PoofInteractor : MonoBehaviour
{
    public void OnSpawn() { }
}
