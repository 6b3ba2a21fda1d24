/// <summary>A hook for scene events that register an animated button; it has nothing to keep.</summary>
public class ButtonHackableManager : MonoBehaviour
{
    public void AddHackableScript() { }
}
