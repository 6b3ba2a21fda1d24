// Minimal form of the touch controls: only the instance whose object the page controller shows and hides;
// the touch controls bring the real one.
[MinimalStandIn]
public class TouchInputSystem : MonoBehaviour
{
    static TouchInputSystem? _instance;
    public static TouchInputSystem? instance => SceneLookup.Find(ref _instance);
}
