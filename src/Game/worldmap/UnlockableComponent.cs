/// <summary>
/// The lock look of an entry's map button: the locked animator flag, the first-unlock animation the next time the
/// button is shown after an unlock, and an optional swap between the default and the unlocked appearance.
/// Runs after the entry so the entry has reloaded its record when both are enabled together.
/// </summary>
[ExecutionOrder(10)]
public class UnlockableComponent : MonoBehaviour
{
    WorldMapLevelComponent? _worldMapLevelComponent;
    Animator? _anim;
    public string triggerFreshlyUnlocked = "FirstTimeUnlocked";
    public string boolLevelIsLocked = "IsLocked";
    public float animDelay = 0f;
    public SceneEvent OnFirstTimeUnlocked = new();
    public bool changeAppearanceOnUnlock;
    public Image? bars;
    public Sprite? unlockedBars;
    public Image? backgroundRenderer;
    public Color unlockedBGColor = Color.white;
    public Image? topRenderer;
    public Color unlockedTopColor = Color.white;
    public Image? frameRenderer;
    public Color unlockedFrameColor = Color.white;
    public Image? levelButtonRenderer;
    public Color unlockedLevelButtonColor = Color.white;
    public Sprite? lockedBars;
    public Color defaultBGColor = Color.white;
    public Color defaultTopColor = Color.white;
    public Color defaultFrameColor = Color.white;
    public Color defaultLevelButtonColor = Color.white;
    public bool freshlyUnlocked;
    UnlockableSystemManager? _unlockableSystem;
    public WorldMapLevelComponent? levelComponent;

    /// <summary>The entry on the parent object, looked up again when the cached one is not on the present parent.</summary>
    public WorldMapLevelComponent? worldMapLevelComponent
    {
        get
        {
            var parent = transform.parent;
            if (!_worldMapLevelComponent.IsAlive() || parent == null || _worldMapLevelComponent!.gameObject != parent.gameObject)
                _worldMapLevelComponent = parent?.gameObject.GetComponent<WorldMapLevelComponent>();
            return _worldMapLevelComponent;
        }
    }

    public Animator? anim => this.Own(ref _anim);

    public List<WorldMapLevelComponent> unlocks => worldMapLevelComponent?.unlocks ?? new();

    public override void Awake()
    {
        levelComponent = GetComponentInParent<WorldMapLevelComponent>();
        _unlockableSystem = GetComponentInParent<UnlockableSystemManager>();
    }

    public override void OnEnable()
    {
        SetLockedFeedbackFromLevelData();
        if (freshlyUnlocked)
        {
            freshlyUnlocked = false;
            if (animDelay > 0) StartCoroutine(pTween.Wait(animDelay, FirstUnlockAnimation));
            else FirstUnlockAnimation();
        }
        if (levelComponent != null && changeAppearanceOnUnlock)
        {
            var stored = LevelDatabase.LoadVemkaLevel(levelComponent.level.levelName);
            if (stored.winStatus == VemkaLevelWinStatus.Unlocked) ApplyUnlockedAppearance();
            else ApplyDefaultAppearance();
        }
    }

    /// <summary>Unlocks the entry now when it is locked (saved at once); its animation waits for the next showing.</summary>
    public void Unlock()
    {
        var entry = worldMapLevelComponent;
        if (entry != null && entry.locked)
        {
            entry.level.winStatus = VemkaLevelWinStatus.Unlocked;
            LevelDatabase.SaveLevel(entry.level.levelName, entry.level, true);
            freshlyUnlocked = true;
        }
        if (changeAppearanceOnUnlock) ApplyUnlockedAppearance();
        Log.Info("Unlocked! (Unlock)", this);
    }

    public void EditorOnlyUnlock() => Unlock();

    /// <summary>Sets the locked flag from the entry's record; None leaves it as it is. A won level is never locked
    /// (the unlock-all cheat wins locked levels at once, with no unlock between).</summary>
    public void SetLockedFeedbackFromLevelData()
    {
        var entry = worldMapLevelComponent;
        var a = anim;
        if (entry == null || a == null) return;
        if (entry.level.winStatus == VemkaLevelWinStatus.LockedLevel) a.SetBool(boolLevelIsLocked, true);
        else if (entry.level.winStatus is VemkaLevelWinStatus.Unlocked or VemkaLevelWinStatus.Won) a.SetBool(boolLevelIsLocked, false);
    }

    void FirstUnlockAnimation()
    {
        var a = anim;
        if (a != null)
        {
            a.SetTrigger(triggerFreshlyUnlocked);
            a.SetBool(boolLevelIsLocked, false);
        }
        Log.Info("Unlocked! (UnlockFunk)", this);
        OnFirstTimeUnlocked.Invoke();
    }

    void ApplyUnlockedAppearance()
    {
        if (bars != null && unlockedBars != null) bars.sprite = unlockedBars;
        Tint(backgroundRenderer, unlockedBGColor);
        Tint(topRenderer, unlockedTopColor);
        Tint(frameRenderer, unlockedFrameColor);
        Tint(levelButtonRenderer, unlockedLevelButtonColor);
    }

    void ApplyDefaultAppearance()
    {
        if (bars != null) bars.sprite = lockedBars;
        Tint(backgroundRenderer, defaultBGColor);
        Tint(topRenderer, defaultTopColor);
        Tint(frameRenderer, defaultFrameColor);
        Tint(levelButtonRenderer, defaultLevelButtonColor);
    }

    static void Tint(Image? image, Color color)
    {
        if (image != null) image.color = color;
    }
}
