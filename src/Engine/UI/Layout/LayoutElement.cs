namespace VemkaRobots.Engine;

/// <summary>
/// Overrides the sizes a layout group reads for this element. A negative value leaves that size to the element's
/// own content; <see cref="ignoreLayout"/> takes the element out of its parent's layout altogether.
/// </summary>
public class LayoutElement : UIBehaviour
{
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
    public int layoutPriority = 1;
}
