/// <summary>Marks the image that shows a control's focus.</summary>
public class SelectionGraphic : MonoBehaviour
{
    public Image? image;

    public Image? GetSelectionGraphic() => this.Own(ref image);
}
