/// <summary>
/// The win look of a level button: the won and within-par flags on its animator, and the first-win or win-again
/// triggers the next time the button is shown after a win.
/// </summary>
public class WorldMapLevelWinJuice : MonoBehaviour
{
    WorldMapLevelComponent? _worldMapLevelComponent;
    Animator? _anim;
    public string triggerOnFirstTimeWin = "FirstTimeWin";
    public string triggerOnWinAgain = "WinAgain";
    public string boolOnLevelWonOnLoad = "IsWin";
    public string triggerOnFirstTimeWinZobo = "FirstTimeWinZobo";
    public string triggerOnWinAgainZobo = "WinAgainZobo";
    public string boolOnLevelWonOnLoadZobo = "IsWinZobo";
    public SceneEvent OnFirstTimeWin = new();
    public SceneEvent OnWinAgain = new();

    public WorldMapLevelComponent? worldMapLevelComponent
    {
        get
        {
            // The parent is searched again only while the cached one is missing or destroyed, so a
            // button moved under another living entry would keep the old one.
            if (!_worldMapLevelComponent.IsAlive()) _worldMapLevelComponent = GetComponentInParent<WorldMapLevelComponent>();
            return _worldMapLevelComponent;
        }
    }

    public Animator? anim => this.Own(ref _anim);

    /// <summary>
    /// Acts once per win: freshlyWin is cleared on the first enabling that sees it, so later
    /// enablings only refresh the flags. firstTimeWin is also cleared before its event is raised,
    /// so a listener that needs it must read it earlier, as WorldMapDots does in its own OnEnable.
    /// </summary>
    public override void OnEnable()
    {
        var entry = worldMapLevelComponent;
        if (entry == null) return;
        SetBools(entry);
        if (!entry.freshlyWin) return;
        entry.freshlyWin = false;
        if (entry.firstTimeWin)
        {
            entry.firstTimeWin = false;
            anim?.SetTrigger(triggerOnFirstTimeWin);
            OnFirstTimeWin.Invoke();
        }
        else
        {
            anim?.SetTrigger(triggerOnWinAgain);
            OnWinAgain.Invoke();
        }
        // Decided apart from the branch above, so one enabling sets two triggers. A level won
        // before that now has firstTimeZobo set gets WinAgain and then FirstTimeWinZobo.
        if (entry.firstTimeZobo)
        {
            entry.firstTimeZobo = false;
            anim?.SetTrigger(triggerOnFirstTimeWinZobo);
        }
        else anim?.SetTrigger(triggerOnWinAgainZobo);
    }

    public override void Update()
    {
        // Repeated each frame so the animator follows a record that changes while the button stays
        // visible.
        var entry = worldMapLevelComponent;
        if (entry != null) SetBools(entry);
    }

    void SetBools(WorldMapLevelComponent entry)
    {
        var a = anim;
        if (a == null) return;
        a.SetBool(boolOnLevelWonOnLoad, entry.level.winStatus == VemkaLevelWinStatus.Won);
        a.SetBool(boolOnLevelWonOnLoadZobo, entry.IsWithinPar());
    }
}
