/// <summary>Puts its rectangle where a button is.</summary>
public class SmartPositioningUI : MonoBehaviour
{
    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public RectTransform? targetTest;

    public void SetSmartPosition(Vector2 buttonAnchoredPosition, Vector2 rectSize)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.anchoredPosition = buttonAnchoredPosition;
    }
}
