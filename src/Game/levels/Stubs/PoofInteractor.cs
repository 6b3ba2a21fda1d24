// Minimal form of the crumbling block's trigger proxy: the spawn hook the robot registry calls.
public class PoofInteractor : MonoBehaviour
{
    public void OnSpawn() { }
}
