/// <summary>Marks the image that shows a control's focus.</summary>
public class SelectionGraphic : MonoBehaviour
{
    public Image? image;

    public Image? GetSelectionGraphic()
    {
        if (!image.IsAlive()) image = GetComponent<Image>();
        return image;
    }
}
