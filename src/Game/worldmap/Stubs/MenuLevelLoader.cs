// Minimal form of the level card: the key bridges only test whether it is shown; the level browser brings the real one.
[MinimalStandIn]
public class MenuLevelLoader : MonoBehaviour
{
}
