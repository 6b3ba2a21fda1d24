/// <summary>Debug aid: a click on a robot shoves it along <see cref="dir"/> with everything in its way.</summary>
public class GridPushTest : MonoBehaviour
{
    public Vector2Int dir = new(1, 0);
    Camera? _mainCamera;

    Camera? mainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.main;

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var cam = mainCamera;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
        var col = Physics2D.OverlapPoint(new Vector2(world.x, world.y));
        var tag = col?.gameObject.GetComponentInParent<RobotTag>();
        var mover = tag?.GetComponent<UberGridMover>();
        if (mover == null) return;
        GridMoveUtils.Push(mover, dir, out _, out _, null);
    }
}
