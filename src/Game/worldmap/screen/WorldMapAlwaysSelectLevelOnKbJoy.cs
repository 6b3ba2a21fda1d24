/// <summary>With keyboard or gamepad the level card follows the selected level button: it opens on another unlocked level and closes on a locked one.</summary>
public class WorldMapAlwaysSelectLevelOnKbJoy : MonoBehaviour
{
    public MenuLevelLoader? levelLoader;
    public KeymapInputMan.InputSource inputForAlwaysShowLevelLoader = KeymapInputMan.InputSource.Keyboard | KeymapInputMan.InputSource.Joystick;
    /// <summary>
    /// The level button handled last. While the card is closed, the same button does not open it
    /// again, so a card the player closed stays closed until the focus moves to another level.
    /// </summary>
    public GameObject? prevSelectedLevel;

    public override void Update()
    {
        var menu = MenuUI.instance;
        var keys = KeymapInputMan.instance;
        if (levelLoader == null || menu?.worldMap == null || !menu.worldMap.activeSelf || keys == null) return;
        // The sources are bit flags; after mouse or touch input no bit matches and the card is
        // left alone.
        if ((keys.lastInputSource & inputForAlwaysShowLevelLoader) == 0) return;
        var selected = EventSystem.current?.currentSelectedGameObject;
        var card = levelLoader.gameObject;
        if (card.activeSelf)
        {
            var entry = selected?.GetComponentInParent<WorldMapLevelComponent>();
            if (selected == null || entry == null)
            {
                // Focus on the card's own buttons (play) keeps the card.
                if (selected != null && selected.GetComponentInParent<MenuLevelLoader>() == levelLoader) return;
                // Focus that is gone or on something that is neither a level nor the card closes
                // it. prevSelectedLevel is kept, so going back to the same button does not reopen
                // it.
                card.SetActive(false);
                return;
            }
            prevSelectedLevel = selected;
            if (entry.locked) { card.SetActive(false); return; }
            // Avoids setting the same level again on every frame.
            if (levelLoader.curSelectedLevelComponent == entry) return;
            levelLoader.SetLevel(entry.level, entry.displaeName);
            levelLoader.SetPositioning(entry);
        }
        else
        {
            if (selected == null || selected == prevSelectedLevel) return;
            var entry = selected.GetComponentInParent<WorldMapLevelComponent>();
            if (entry == null) return;
            // Stored before the locked check, so a locked button is looked at once and then
            // skipped by the comparison above.
            prevSelectedLevel = selected;
            if (entry.locked) return;
            card.SetActive(true);
            levelLoader.SetLevel(entry.level, entry.displaeName);
            levelLoader.SetPositioning(entry);
        }
    }
}
