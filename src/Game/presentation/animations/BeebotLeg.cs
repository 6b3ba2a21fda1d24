/// <summary>One bent leg of the bee: a line through six points that move with the bee's art.</summary>
public class BeebotLeg : MonoBehaviour
{
    public const int PointCount = 6;
    public Transform?[] LegPointTransforms = new Transform?[PointCount];
    public LineRenderer? LegRenderer;

    public override void Awake() => UpdateLeg();
    public override void LateUpdate() => UpdateLeg();

    void UpdateLeg()
    {
        if (LegRenderer == null)
        {
            LegRenderer = GetComponent<LineRenderer>();
            return;
        }
        if (LegRenderer.positionCount != PointCount) LegRenderer.positionCount = PointCount;
        for (int i = 0; i < PointCount && i < LegPointTransforms.Length; i++)
            if (LegPointTransforms[i] != null) LegRenderer.SetPosition(i, LegPointTransforms[i]!.position);
    }
}
