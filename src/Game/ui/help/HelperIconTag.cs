/// <summary>Marks a help icon object.</summary>
public class HelperIconTag : MonoBehaviour
{
    public bool ok;
}
