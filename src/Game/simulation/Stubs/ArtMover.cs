// Minimal form of the sprite follower: the art root the push-chain rays start from, kept on the robot's
// first collider at the end of each frame's simulation (after the grid driver, before gravity), so the
// drawn sprite's collider stands where the robot was while a move is simulated. No travel, bump or crash.
[MinimalStandIn]
[ExecutionOrder(2)]
public class ArtMover : MonoBehaviour
{
    public Transform? art;

    UberGridMover? _gridMover;
    UberGridMover? gridMover => _gridMover ??= GetComponent<UberGridMover>();

    public bool IsMoving => false;

    public override void Update()
    {
        var m = gridMover;
        if (art == null || m == null) return;
        var c = m.cols;
        if (c.Length > 0) art.position = c[0].transform.position;
    }
}
