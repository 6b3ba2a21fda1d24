/// <summary>The one call the game scene makes for the world map, the player's levels and their options buttons.</summary>
public static class WorldMapSceneSetup
{
    public static (WorldMapScene.Parts map, MyLevelsScene.Parts mine) Build(Transform canvasRoot, MenuScene.Parts menus)
    {
        var map = WorldMapScene.Build(canvasRoot, menus);
        var mine = MyLevelsScene.Build(menus);
        OptionsButtons(menus);
        if (UiButtonProbe.Requested) new GameObject("[UiButtonProbe]").AddComponent<UiButtonProbe>();
        return (map, mine);
    }

    /// <summary>Relocking the world map and deleting the player's levels, as rows of the options page's right column below its reset; both ask first.</summary>
    static void OptionsButtons(MenuScene.Parts menus)
    {
        if (!menus.buttons.TryGetValue("Reset Progress", out var reset)) return;
        var resetRow = reset.transform.parent!;
        var column = resetRow.parent!;
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var relock = Row(column, resetRow.GetSiblingIndex() + 1, "Reset World Map", menus);
            relock.gameObject.AddComponent<MenuResetGameProgress>().areYouSure = menus.dialog;
            var delete = Row(column, resetRow.GetSiblingIndex() + 2, "Delete My Levels", menus);
            delete.gameObject.AddComponent<MenuDeleteUserLevels>().areYouSure = menus.dialog;
        }
        finally { scene?.EndBuild(); }
    }

    static Button Row(Transform column, int index, string label, MenuScene.Parts menus)
    {
        var row = OptionsPageControls.Row(column, label + " Row");
        row.transform.SetSiblingIndex(index);
        var b = DefaultControls.CreateButton(row.transform, label, label, new Vector2(OptionsPageControls.ControlSize.x, OptionsPageControls.RowSize.y));
        b.rectTransform.anchoredPosition = OptionsPageControls.ControlCentre;
        b.GetComponentInChildren<Text>(true)!.fontSize = OptionsPageControls.FontSize;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        menus.buttons[label] = b;
        return b;
    }
}
