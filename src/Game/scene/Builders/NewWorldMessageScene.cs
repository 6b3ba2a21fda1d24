/// <summary>
/// The new-world message over the world map: shown when the first level of a later world plays its first-unlock
/// look, naming that world; OK or the cancel key puts it away.
/// </summary>
public static class NewWorldMessageScene
{
    public const string Heading = "New world unlocked!";

    public static GameObject Build(WorldMapScene.Parts p, UISelectLastPlayedLevelOnWorldMap focus)
    {
        var panel = DefaultControls.CreateImage(p.root.transform, "New World Unlocked", MenuScene.DialogBackground, new Vector2(900, 300));
        panel.gameObject.AddComponent<WorldMapOnlyPanel>();
        var text = LevelCardScene.Label(panel.transform, "New World Unlocked Text", new Vector2(0, 40), LevelCardScene.NameFontSize, 860);
        text.rectTransform.sizeDelta = new Vector2(860, 160);
        var ok = LevelCardScene.CardButton(panel.transform, "OK", "New World Unlocked OK", new Vector2(0, -90));
        ok.onClick.AddListener(() => panel.gameObject.SetActive(false));
        panel.gameObject.SetActive(false);

        // The first world is open from the start: only later worlds announce themselves.
        for (int i = 1; i < p.worlds.Count; i++)
        {
            var world = p.worlds[i];
            if (world.levels.Length == 0) continue;
            var unlock = world.levels[0].GetComponentInChildren<UnlockableComponent>(true);
            unlock?.OnFirstTimeUnlocked.AddListener(() =>
            {
                text.text = Heading + "\n" + world.name;
                panel.gameObject.SetActive(true);
            });
        }
        p.ui.newWorldUnlockedSceneObject = panel.gameObject;
        focus.newWorldUnlockedObject = panel.gameObject;
        return panel.gameObject;
    }
}
