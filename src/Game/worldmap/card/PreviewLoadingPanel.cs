/// <summary>The level card's loading marker: shown while the preview's robots are being spawned, hidden by the robot registry at the end.</summary>
public class PreviewLoadingPanel : MonoBehaviour
{
}
