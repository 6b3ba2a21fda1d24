/// <summary>
/// The path dots leading on from a level button: hidden until the level is won, revealed one by one after the
/// first win, all shown on later visits. Runs before the win look so it is listening when that look raises its
/// first-win event in the same enabling.
/// </summary>
[ExecutionOrder(-1)]
public class WorldMapDots : MonoBehaviour
{
    [Serializable]
    public class DotsList
    {
        public List<Transform> dotsToEnableOnWin = new();
    }

    WorldMapLevelComponent? _worldMapLevelComponent;
    WorldMapLevelWinJuice? _winJuice;
    public SmartSound? _soundDotEnable;
    public bool isAnimating;
    public float initDelay = 1f;
    public float delayBetweenDot = 0.5f;
    public List<DotsList> dotLists = new();
    public List<Transform> dotParents = new();

    public WorldMapLevelComponent? worldMapLevelComponent
    {
        get
        {
            if (!_worldMapLevelComponent.IsAlive()) _worldMapLevelComponent = GetComponentInParent<WorldMapLevelComponent>();
            return _worldMapLevelComponent;
        }
    }

    public WorldMapLevelWinJuice? winJuice => this.Own(ref _winJuice);
    public SmartSound? soundDotEnable => this.Own(ref _soundDotEnable);

    public override void OnEnable()
    {
        CollectDots();
        foreach (var list in dotLists)
            foreach (var dot in list.dotsToEnableOnWin) dot.gameObject.SetActive(false);
        isAnimating = false;
        var entry = worldMapLevelComponent;
        if (entry != null && entry.firstTimeWin) RevealOneByOne();
        winJuice?.OnFirstTimeWin.AddListener(RevealOneByOne);
        _shownWon = false;
        if (IsWon() && !isAnimating) ShowAll(true);
    }

    // The scene builder adds the paths after the component is on an already shown button, so the first enabling
    // saw none; and a record can change while the map shows. The dots follow both while no reveal is under way.
    public override void Update()
    {
        if (isAnimating) return;
        if (dotParents.Count != _collectedFrom) CollectDots();
        bool won = IsWon();
        if (won != _shownWon) ShowAll(won);
    }

    bool _shownWon;
    int _collectedFrom = -1;

    void CollectDots()
    {
        _collectedFrom = dotParents.Count;
        dotLists = dotParents.Where(p => p.IsAlive()).Select(p => new DotsList { dotsToEnableOnWin = p.GetChildren() }).ToList();
        _shownWon = false;
    }

    bool IsWon() => worldMapLevelComponent is { } entry && entry.level.winStatus == VemkaLevelWinStatus.Won;

    void ShowAll(bool on)
    {
        _shownWon = on;
        foreach (var list in dotLists)
            foreach (var dot in list.dotsToEnableOnWin) dot.gameObject.SetActive(on);
    }

    public override void OnDisable()
    {
        winJuice?.OnFirstTimeWin.RemoveListener(RevealOneByOne);
        isAnimating = false;
    }

    void RevealOneByOne()
    {
        isAnimating = true;
        StopAllCoroutines();
        StartCoroutine(pTween.Wait(initDelay, () =>
        {
            foreach (var list in dotLists) StartCoroutine(RevealPath(list));
        }));
        int longest = dotLists.Count == 0 ? 0 : dotLists.Max(l => l.dotsToEnableOnWin.Count);
        StartCoroutine(pTween.Wait(initDelay + delayBetweenDot * longest, () => isAnimating = false));
    }

    IEnumerator<object?> RevealPath(DotsList list)
    {
        foreach (var dot in list.dotsToEnableOnWin)
        {
            var wait = pTween.Wait(delayBetweenDot, () => { });
            while (wait.MoveNext()) yield return wait.Current;
            if (!dot.IsAlive()) continue;
            dot.gameObject.SetActive(true);
            soundDotEnable?.Play();
        }
    }
}
