/// <summary>Where the focus pages find the world-map button of the level won last.</summary>
public static class WorldMapFocusLink
{
    public static Selectable? LastWonLevelButton() => WorldMapManager.instance?.lastWonLevel?.uiButton?.button;
}
