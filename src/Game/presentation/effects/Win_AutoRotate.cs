/// <summary>
/// On the win target: mirrors its art to lean against the wall beside it, re-evaluated whenever the target
/// stands somewhere new (the editor moves it).
/// </summary>
public class Win_AutoRotate : MonoBehaviour
{
    public Transform? toFlip;
    public Vector3 oldPos;

    RobotTag? _robotTag;
    RobotTag? robotTag => this.Own(ref _robotTag);

    public override void LateUpdate()
    {
        var p = transform.position;
        if ((p - oldPos).sqrMagnitude < MotionHolds.SamePositionSqr) return;
        oldPos = p;
        var map = robotTag?.tilemap;
        if (map == null || toFlip == null) return;
        var cell = map.WorldToCell(p);
        if (map.HasTile(cell + new Vector3Int(-1, 0, 0))) toFlip.localScale = new Vector3(1f, 1f, 1f);
        else if (map.HasTile(cell + new Vector3Int(1, 0, 0))) toFlip.localScale = new Vector3(-1f, 1f, 1f);
    }
}
