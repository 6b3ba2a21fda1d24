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
        dotLists = dotParents.Where(p => p.IsAlive()).Select(p => new DotsList { dotsToEnableOnWin = p.GetChildren() }).ToList();
        foreach (var list in dotLists)
            foreach (var dot in list.dotsToEnableOnWin) dot.gameObject.SetActive(false);
        isAnimating = false;
        var entry = worldMapLevelComponent;
        if (entry != null && entry.firstTimeWin) RevealOneByOne();
        winJuice?.OnFirstTimeWin.AddListener(RevealOneByOne);
        if (entry != null && entry.level.winStatus == VemkaLevelWinStatus.Won && !isAnimating)
            foreach (var list in dotLists)
                foreach (var dot in list.dotsToEnableOnWin) dot.gameObject.SetActive(true);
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
