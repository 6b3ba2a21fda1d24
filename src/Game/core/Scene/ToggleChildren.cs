/// <summary>Shows one child at a time; each toggle moves on to the next, wrapping after the last.</summary>
public class ToggleChildren : MonoBehaviour
{
    public Transform? whichOne;

    public void ToggleNext()
    {
        var children = transform.GetChildren();
        if (children.Count == 0) return;
        int shown = children.FindIndex(c => c.gameObject.activeInHierarchy);
        foreach (var c in children) c.gameObject.SetActive(false);
        whichOne = children[(shown + 1) % children.Count];
        whichOne.gameObject.SetActive(true);
    }
}
