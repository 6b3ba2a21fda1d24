/// <summary>An authoring helper with no behaviour in the game; it only keeps its folder setting.</summary>
public class CreateTemplatesFromAllChildren : MonoBehaviour
{
    public string path = "";
}
