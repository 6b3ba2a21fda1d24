using System.Collections;
using Source = KeymapInputMan.InputSource;

/// <summary>
/// A panel that takes keyboard and gamepad focus: when shown it focuses its chosen control and reports itself
/// to <see cref="PageManager"/>. Focus is given only for the input sources of <see cref="onlyOnInputSources"/>
/// (keyboard and gamepad by default): mouse and touch users get none, and the first key or pad input after
/// mouse use gives it once.
/// </summary>
public class UISelectedOnSceneObjectEnable : MonoBehaviour
{
    public enum SpecialSelectTargets { NothingSpecial = 0, LastPlayedLevel = 1 }

    public const Source DefaultFocusSources = Source.Keyboard | Source.Joystick;

    /// <summary>Control focused when the page is shown.</summary>
    public Selectable? selectable;
    /// <summary>Control focused when the page is hidden.</summary>
    public Selectable? selectableOnDisable;
    /// <summary>The page's default control, used to recover lost focus.</summary>
    public Selectable? defaultOwnSelectable;
    public Selectable? initialDefaultSelectable;
    public SpecialSelectTargets specialSelection = SpecialSelectTargets.NothingSpecial;
    public bool onEnable = true;
    public int waitFramesOnEnable;
    public bool onDisable;
    public bool setSelectedTriggerToo = true;
    public Source onlyOnInputSources = DefaultFocusSources;
    /// <summary>Focus has been given by the per-frame step since the last mouse use.</summary>
    public bool selectedOnUpdate;
    public KeymapInputMan? keymapManager;

    bool _defaultTaken;

    public override void Start()
    {
        initialDefaultSelectable = defaultOwnSelectable;
        _defaultTaken = true;
        keymapManager = KeymapInputMan.instance;
    }

    public override void OnEnable()
    {
        if (onEnable)
        {
            if (waitFramesOnEnable > 0)
            {
                // Runs on the input hub, so it survives this page being hidden again before it ends.
                GrandInputSystem.instance?.StartCoroutine(FocusAfterFrames(waitFramesOnEnable));
            }
            else FocusStep(true);
        }
        GlobalSignals.OnPageActivate.Trigger(this, true);
    }

    public override void OnDisable()
    {
        if (onDisable) FocusStep(false);
        if (selectableOnDisable != null) EventSystem.current?.SetSelectedGameObject(selectableOnDisable.gameObject);
        GlobalSignals.OnPageActivate.Trigger(this, false);
        if (_defaultTaken) defaultOwnSelectable = initialDefaultSelectable;
    }

    public override void Update()
    {
        var source = LastSource();
        if (selectedOnUpdate)
        {
            if (source != Source.Mouse) return;
            selectedOnUpdate = false;
        }
        if (source == Source.Keyboard || source == Source.Joystick)
        {
            FocusStep(true);
            selectedOnUpdate = true;
        }
    }

    /// <summary>Makes <paramref name="newSelectable"/> the page's default control until the page is hidden.</summary>
    public void SelectedNewDefault(Selectable? newSelectable) => defaultOwnSelectable = newSelectable;

    IEnumerator FocusAfterFrames(int frames)
    {
        yield return new WaitForFrames(frames);
        if (this.IsAlive()) FocusStep(false);
    }

    Source LastSource()
    {
        var man = keymapManager.IsAlive() ? keymapManager : KeymapInputMan.instance;
        return man != null ? man.lastInputSource : 0;
    }

    /// <summary>Focuses the page's control when this page is on top and the last input source asks for focus.</summary>
    public void FocusStep(bool allowWaiting)
    {
        if (specialSelection == SpecialSelectTargets.LastPlayedLevel)
        {
            var levelButton = WorldMapFocusLink.LastWonLevelButton();
            if (levelButton != null) selectable = levelButton;
        }
        if (selectable == null) return;
        if ((onlyOnInputSources & LastSource()) == 0) return;
        if (PageManager.instance?.activePage == this) EventSystem.current?.SetSelectedGameObject(selectable.gameObject);
        if (!setSelectedTriggerToo) return;
        if (!allowWaiting) FireSelectedTrigger();
        else StartCoroutine(FireSelectedTriggerNextFrame());
    }

    IEnumerator FireSelectedTriggerNextFrame()
    {
        yield return null;
        FireSelectedTrigger();
    }

    void FireSelectedTrigger()
    {
        var s = selectable;
        if (s == null || EventSystem.current?.currentSelectedGameObject != s.gameObject) return;
        var animator = s.animator;
        if (animator != null && s.animationTriggers != null) animator.SetTrigger(s.animationTriggers.selectedTrigger);
    }
}
