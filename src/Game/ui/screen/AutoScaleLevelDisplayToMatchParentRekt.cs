/// <summary>Scales a level preview with its parent's width, linearly between two set widths (and beyond them).</summary>
public class AutoScaleLevelDisplayToMatchParentRekt : MonoBehaviour
{
    public float linearSmallParentWidth;
    public float linearBigParentWidth;
    public float linearSmallScale = 1f;
    public float linearBigScale = 1f;
    public float curWidth;

    public override void Update()
    {
        var parent = transform.parent?.GetComponent<RectTransform>();
        if (parent == null) return;
        curWidth = parent.rect.width;
        float span = linearBigParentWidth - linearSmallParentWidth;
        // Two equal widths give no line to follow: the small scale holds.
        float t = span != 0 ? (curWidth - linearSmallParentWidth) / span : 0f;
        float s = linearSmallScale + (linearBigScale - linearSmallScale) * t;
        transform.localScale = new Vector3(s, s, s);
    }
}
