// Minimal form of the level card's loading marker (it has no behaviour of its own).
[MinimalStandIn]
public class PreviewLoadingPanel : MonoBehaviour
{
}
