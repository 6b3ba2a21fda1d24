/// <summary>An entry's map button: a click on an unlocked level opens the level card beside it.</summary>
public class WorldMapUiButton : MonoBehaviour
{
    Button? _button;
    Text? _buttonText;
    WorldMapLevelComponent? _worldMapLevel;
    WorldMapUI? _worldMapUI;

    public Button? button => this.Own(ref _button);

    public Text? buttonText
    {
        get
        {
            // Inactive children are searched too, so a hidden label is found.
            if (!_buttonText.IsAlive()) _buttonText = GetComponentInChildren<Text>(true);
            return _buttonText;
        }
    }

    public WorldMapLevelComponent? worldMapLevel
    {
        get
        {
            if (!_worldMapLevel.IsAlive()) _worldMapLevel = GetComponentInParent<WorldMapLevelComponent>();
            return _worldMapLevel;
        }
    }

    public WorldMapUI? worldMapUI
    {
        get
        {
            if (!_worldMapUI.IsAlive()) _worldMapUI = GetComponentInParent<WorldMapUI>();
            return _worldMapUI;
        }
    }

    public override void OnEnable() => button?.onClick.AddListener(Click);
    public override void OnDisable() => button?.onClick.RemoveListener(Click);

    /// <summary>
    /// Works with whatever is present: without a WorldMapUI or a card there is no sound or no card,
    /// yet an unlocked entry is still recorded in the manager.
    /// </summary>
    public void Click()
    {
        var entry = worldMapLevel;
        var ui = worldMapUI;
        var card = ui?.levelLoader;
        // A press that reaches a button hidden in the same frame (the level started) opens nothing.
        if (entry == null || !isActiveAndEnabled) return;
        // A locked level also closes a card left open by another level, and returns before
        // lastPlayedLevel is touched, so the earlier choice stands.
        if (entry.locked)
        {
            ui?.soundClickOnLockedLevel?.Play();
            if (card != null) card.gameObject.SetActive(false);
            return;
        }
        ui?.soundSelectLevel?.Play();
        if (card != null)
        {
            // The card gets its level before it is activated, so it does not come up still set to
            // the previous one; placing it beside the entry comes last, once it is active.
            card.SetLevel(entry.level, entry.displaeName);
            card.gameObject.SetActive(true);
            card.SetPositioning(entry);
        }
        var man = WorldMapManager.instance;
        // Set as soon as an unlocked level is chosen, even if the player closes the card without
        // starting it.
        if (man != null) man.lastPlayedLevel = entry;
    }
}
