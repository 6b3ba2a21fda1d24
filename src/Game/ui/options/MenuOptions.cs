/// <summary>The options page's switches: music, sound, and the two touch-control choices, acting at once.</summary>
public class MenuOptions : MonoBehaviour
{
    public Toggle? music, sound, togglePointerUi, toggleSwipeUi;
    public GameObject? menuUi;

    /// <summary>
    /// Every listener added here has its match in OnDisable. OnUpdateValues belongs to the type,
    /// not to an instance, so a handler left on it would go on calling this component after it is
    /// gone.
    /// </summary>
    public override void OnEnable()
    {
        music?.onValueChanged.AddListener(OnMusic);
        sound?.onValueChanged.AddListener(OnSound);
        togglePointerUi?.onValueChanged.AddListener(OnPointerUi);
        toggleSwipeUi?.onValueChanged.AddListener(OnSwipeUi);
        MusicSoundMan.OnUpdateValues += Refresh;
    }

    public override void OnDisable()
    {
        music?.onValueChanged.RemoveListener(OnMusic);
        sound?.onValueChanged.RemoveListener(OnSound);
        togglePointerUi?.onValueChanged.RemoveListener(OnPointerUi);
        toggleSwipeUi?.onValueChanged.RemoveListener(OnSwipeUi);
        MusicSoundMan.OnUpdateValues -= Refresh;
    }

    void OnMusic(bool on) => MusicSoundMan.instance?.SetMusic(on);
    void OnSound(bool on) => MusicSoundMan.instance?.SetSound(on);
    void OnPointerUi(bool on) => TouchInputSystem.showPointerUi = on;
    /// <summary>
    /// The switch is the inverse of the flag: on means useClickUi is false. Build sets the switch
    /// from the flag with the same inversion, so the two must change together.
    /// </summary>
    void OnSwipeUi(bool on) => TouchInputSystem.useClickUi = !on;

    // The swipe switch is left as the player set it: nothing else changes it.
    void Refresh()
    {
        var man = MusicSoundMan.instance;
        // Without a music manager the pointer switch is left alone too.
        if (man == null) return;
        Set(music, man.GetMusic());
        Set(sound, man.GetSound());
        Set(togglePointerUi, TouchInputSystem.showPointerUi);
    }

    static void Set(Toggle? t, bool on)
    {
        if (t == null) return;
        t.enabled = true;
        // Setting without notifying keeps a refresh from coming back through OnMusic or OnSound as
        // if the player had clicked.
        t.SetIsOnWithoutNotify(on);
    }
}
