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

    const float RightColumn = 610f;

    /// <summary>Relocking the world map and deleting the player's levels, on the options page's right column; both ask first.</summary>
    static void OptionsButtons(MenuScene.Parts menus)
    {
        var page = menus.menu.options!;
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var relock = Button(page.transform, "Reset World Map", new Vector2(RightColumn, -32), menus);
            relock.gameObject.AddComponent<MenuResetGameProgress>().areYouSure = menus.dialog;
            var delete = Button(page.transform, "Delete My Levels", new Vector2(RightColumn, -148), menus);
            delete.gameObject.AddComponent<MenuDeleteUserLevels>().areYouSure = menus.dialog;
            if (menus.buttons.TryGetValue("Options Back", out var back)) back.rectTransform.anchoredPosition = new Vector2(RightColumn, -264);
        }
        finally { scene?.EndBuild(); }
    }

    static Button Button(Transform page, string label, Vector2 at, MenuScene.Parts menus)
    {
        var b = DefaultControls.CreateButton(page, label, label, MenuScene.MenuButtonSize);
        b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
        b.rectTransform.anchoredPosition = at;
        b.gameObject.AddComponent<CursorButtonHighlight>();
        menus.buttons[label] = b;
        return b;
    }
}
