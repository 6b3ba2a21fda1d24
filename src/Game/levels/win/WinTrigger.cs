/// <summary>
/// On the win-target robot: fires the win once a player robot's own cell collider has stood at the target's
/// point for a number of consecutive frames while nothing forbids a win. Paused frames neither count nor reset.
/// </summary>
public class WinTrigger : MonoBehaviour
{
    public const int ResultBufferSize = 42;

    public int framesToOverlapToWin = 5;

    /// <summary>Set when this trigger fired; never cleared, as a rebuilt level brings a new target.</summary>
    public bool won;
    public int framesOverlapping;
    public readonly Collider2D[] res = new Collider2D[ResultBufferSize];
    public SceneEvent OnWin = new();

    public override void Update()
    {
        if (won || LevelMan.isGamePaused) return;

        framesOverlapping = PlayerOnTarget() && WinMan.IsWinAllowed ? framesOverlapping + 1 : 0;
        if (framesOverlapping < framesToOverlapToWin) return;

        won = true;
        OnWin.Invoke();
        WinMan.Win(this);
        GlobalSignals.OnInsideWinTrigger.Trigger(true);
    }

    /// <summary>A player robot's own cell collider stands at the target's point now.</summary>
    public bool PlayerOnTarget()
    {
        var p = transform.position;
        int count = Physics2D.OverlapPoint(new Vector2(p.x, p.y), ContactFilter2D.NoFilter(), res);
        bool playerHere = false;
        for (int i = 0; i < count && !playerHere; i++) playerHere = CountsAsPlayer(res[i]);
        Array.Clear(res, 0, count);
        return playerHere;
    }

    public override void OnDisable() => GlobalSignals.OnInsideWinTrigger.Trigger(false);

    /// <summary>
    /// Only a player robot's logical cell counts: its drawn sprite's collider and the crumbling-block proxy,
    /// which lag behind or stand in for the robot, do not.
    /// </summary>
    static bool CountsAsPlayer(Collider2D? c)
    {
        if (c == null) return false;
        var go = c.gameObject;
        return go.GetComponentInParent<PlayerWinTarget>() != null
            && go.GetComponent<ArtCollider>() == null
            && go.GetComponent<PoofInteractor>() == null;
    }
}
