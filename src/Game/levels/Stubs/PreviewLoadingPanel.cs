// Minimal form of the level card's loading marker (it has no behaviour of its own).
public class PreviewLoadingPanel : MonoBehaviour
{
}
