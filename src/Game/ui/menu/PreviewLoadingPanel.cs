// The level card's loading marker: the card shows its object while a preview spawns, the robot registry hides it.
public class PreviewLoadingPanel : MonoBehaviour
{
}
