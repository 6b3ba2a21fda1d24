/// <summary>
/// Marks a collider outside the level area: the editor cursor counts the pointer over it as outside the level,
/// and it is on only while the editor's robot tool is active (which raises OnLevelPlaying(false)).
/// </summary>
public class OutsideBounds : MonoBehaviour
{
    public Collider2D? _col;

    public Collider2D? col
    {
        get
        {
            if (!_col.IsAlive()) _col = gameObject.GetComponent<Collider2D>();
            return _col;
        }
        set => _col = value;
    }

    public override void OnEnable() => GlobalSignals.OnLevelPlaying.Subscribe(OnLevelPlaying);
    public override void OnDisable() => GlobalSignals.OnLevelPlaying.Unsubscribe(OnLevelPlaying);

    void OnLevelPlaying(bool playing)
    {
        var c = col;
        if (c != null) c.enabled = !playing;
    }
}
