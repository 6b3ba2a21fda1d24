/// <summary>Plays the win animation on the robot that stands on the win target when the win sequence starts.</summary>
public class RobotAnimHandler : MonoBehaviour
{
    public const int OverlapBufferSize = 42;

    public string robotWinAnimTrigger = "RobotWin";
    public readonly Collider2D[] overlapz = new Collider2D[OverlapBufferSize];

    GridMoverBase? _gridMover;
    /// <summary>The robot's animator; looked up on first use when the scene leaves it empty.</summary>
    public Animator? _anim;

    GridMoverBase? gridMover => this.Own(ref _gridMover);
    // The robot's animator sits on its drawn art when the root carries none.
    Animator? anim => _anim.IsAlive() ? _anim : _anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();

    public override void OnEnable() => WinMan.OnInstaWinEvent += OnInstaWin;
    public override void OnDisable() => WinMan.OnInstaWinEvent -= OnInstaWin;

    void OnInstaWin(WinMan.WinEventArgs _) => PlayIfOnWinTarget();

    /// <summary>Sets the win trigger when one of the robot's cells overlaps a win target; robots elsewhere do nothing.</summary>
    public bool PlayIfOnWinTarget()
    {
        var m = gridMover;
        if (m == null) return false;
        var filter = ContactFilterManager.AllLayersFilter();
        foreach (var col in m.cols)
        {
            if (col == null || !col.isActiveAndEnabled) continue;
            int n = col.OverlapCollider(filter, overlapz);
            bool onTarget = false;
            for (int i = 0; i < n && !onTarget; i++)
                onTarget = overlapz[i] != null && overlapz[i].GetComponentInParent<WinTrigger>() != null;
            Array.Clear(overlapz, 0, n);
            if (!onTarget) continue;
            anim?.SetTrigger(robotWinAnimTrigger);
            return true;
        }
        return false;
    }
}
