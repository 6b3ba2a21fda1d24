/// <summary>
/// Where the focus pages find the world-map button of the level won last. The world map's level entries do not
/// carry their buttons yet, so there is none; once they do, this returns
/// WorldMapManager.instance?.lastWonLevel?.uiButton.button.
/// </summary>
public static class WorldMapFocusLink
{
    public static Selectable? LastWonLevelButton() => null;
}
