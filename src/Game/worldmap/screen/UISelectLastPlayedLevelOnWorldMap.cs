/// <summary>
/// Keyboard and gamepad focus on the world map: after a play the last played level's button is selected again;
/// otherwise a page change selects the world's last unlocked level (else its first won, else its first locked).
/// </summary>
public class UISelectLastPlayedLevelOnWorldMap : MonoBehaviour
{
    /// <summary>
    /// Set by a win or while play mode is active, and used up by the next page change.
    /// </summary>
    public bool shouldSelectLastLevelWhenReturningToMenu;
    public bool selectLastLevelPlayedAfterEveryPlay = true;
    public bool unlessNewWorldUnlocked = true;
    public GameObject? newWorldUnlockedObject;
    /// <summary>
    /// Holds the selection back while the new-world message is open; Update carries it out once the
    /// message is gone.
    /// </summary>
    public bool shouldSelectLastLevelWhenClosingNewWorldUnlockedMessage;
    public bool unlessAlreadySelectingWMPageButt = true;

    public override void OnEnable()
    {
        WinMan.OnWinne += OnWinne;
        WorldMapManager.OnPageChanged += OnPageChanged;
    }

    public override void OnDisable()
    {
        WinMan.OnWinne -= OnWinne;
        WorldMapManager.OnPageChanged -= OnPageChanged;
    }

    void OnWinne(WinMan.WinEventArgs args) => shouldSelectLastLevelWhenReturningToMenu = true;

    /// <summary>
    /// Null when any link is missing, such as before a level has been played.
    /// </summary>
    static Button? LastPlayedButton() => WorldMapManager.instance?.lastPlayedLevel?.uiButton?.button;

    bool NewWorldMessageShown => newWorldUnlockedObject != null && newWorldUnlockedObject.activeInHierarchy;

    public override void Update()
    {
        var menu = MenuUI.instance;
        // Set on every frame of play, so coming back from a lost or abandoned level counts as well
        // as a win.
        if (selectLastLevelPlayedAfterEveryPlay && menu?.playMode != null && menu.playMode.activeSelf) shouldSelectLastLevelWhenReturningToMenu = true;
        if (!NewWorldMessageShown && shouldSelectLastLevelWhenClosingNewWorldUnlockedMessage)
        {
            // Cleared before the button is looked up, so the selection is tried once even if there
            // is no button.
            shouldSelectLastLevelWhenClosingNewWorldUnlockedMessage = false;
            var b = LastPlayedButton();
            if (b != null) Select(b);
        }
    }

    void OnPageChanged(int world)
    {
        if (shouldSelectLastLevelWhenReturningToMenu)
        {
            shouldSelectLastLevelWhenReturningToMenu = false;
            // Selecting now would take the focus from the message, so the request is passed to
            // Update and the world's own pick is skipped too.
            if (unlessNewWorldUnlocked && NewWorldMessageShown)
            {
                shouldSelectLastLevelWhenClosingNewWorldUnlockedMessage = true;
                return;
            }
            var last = LastPlayedButton();
            // A last played button that is not active, for example on another page, falls through
            // to the pick for the new world.
            if (last != null && last.isActiveAndEnabled)
            {
                Select(last);
                return;
            }
        }
        var es = EventSystem.current;
        // A player turning pages with a focused page button keeps that focus and can go on
        // turning.
        if (unlessAlreadySelectingWMPageButt && es?.currentSelectedGameObject?.GetComponent<WorldMapPageButton>() != null) return;
        var map = WorldMapColors.At(world);
        if (map == null) return;
        // For won, won, unlocked, unlocked, locked this picks the fourth level. When all are won
        // it picks the first.
        var pick = map.levels.LastOrDefault(e => e != null && e.level.winStatus == VemkaLevelWinStatus.Unlocked)
                   ?? map.levels.FirstOrDefault(e => e != null && e.level.winStatus == VemkaLevelWinStatus.Won)
                   ?? map.levels.FirstOrDefault(e => e != null && e.level.winStatus == VemkaLevelWinStatus.LockedLevel);
        var button = pick?.uiButton?.button;
        if (button != null) Select(button);
    }

    static void Select(Button button)
    {
        EventSystem.current?.SetSelectedGameObject(button.gameObject);
        // The animator is triggered only on an active button, though the event system is given the
        // selection either way.
        if (button.isActiveAndEnabled) button.GetComponent<Animator>()?.SetTrigger("Selected");
    }
}
