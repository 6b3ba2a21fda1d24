/// <summary>Scene data only: marks the scroll-view entry a button belongs to.</summary>
public class ButtonScrollHelperSelected : MonoBehaviour
{
    public bool ok;
    public Component? yayayayyaThisOne;
}
