// Minimal form of the unlock manager: only the relock call of the reset-progress button; the world map brings the real one.
[MinimalStandIn]
public class UnlockableSystemManager : MonoBehaviour
{
    static UnlockableSystemManager? _instance;
    public static UnlockableSystemManager? instance => SceneLookup.Find(ref _instance);

    public void SetAllLevelsToLocked() { }
}
