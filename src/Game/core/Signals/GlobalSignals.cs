/// <summary>
/// The game-wide signals. All of them come into being together, in field order, the first time any one is
/// touched, and live for the whole run; the few that nothing raises are kept so the set stays complete.
/// </summary>
public static class GlobalSignals
{
    public static readonly Signal OnUndo = new();
    public static readonly Signal OnSaveUndo = new();
    public static readonly Signal<Vector2Int> OnPreMove = new();
    public static readonly Signal OnMoveAll = new();
    public static readonly Signal<Vector2Int> OnMove = new();
    public static readonly Signal OnDestroyBot = new();
    public static readonly Signal OnUnDestroyBot = new();
    public static readonly Signal OnResetLevel = new();
    public static readonly Signal OnResetBlock = new();
    public static readonly Signal OnResetUnblock = new();
    public static readonly Signal OnBeginDrag = new();
    public static readonly Signal OnDrag = new();
    public static readonly Signal OnEndDrag = new();
    public static readonly Signal OnStartedPaintingTiles = new();
    public static readonly Signal OnStartedErasingTiles = new();
    public static readonly Signal OnStoppedUsingTileTool = new();
    public static readonly Signal RobotToolSelected = new();
    public static readonly Signal TileToolSelected = new();
    public static readonly Signal OnEditorPlacementOrErase = new();
    public static readonly Signal OnMouseLeftBounds = new();
    public static readonly Signal OnPainterRobotSelected = new();
    public static readonly Signal OnApplyResolution = new();
    public static readonly Signal<Resolution> OnNextResolution = new();
    public static readonly Signal OnSettingStartResolution = new();
    public static readonly Signal OnSettingsApplied = new();
    public static readonly Signal<float> OnMusicVolumeChanged = new();
    public static readonly Signal<float> OnSoundVolumeChanged = new();
    /// <summary>Level name, then creator name.</summary>
    public static readonly Signal<string, string> OnLevelStart = new();
    public static readonly Signal<bool> OnLevelPlaying = new();
    public static readonly Signal OnPageChanged = new();
    public static readonly Signal<UISelectedOnSceneObjectEnable, bool> OnPageActivate = new();
    public static readonly Signal<GameObject> OnPageSet = new();
    public static readonly Signal<bool> OnInsideWinTrigger = new();
    public static readonly Signal OnLevelLoaderPanelEnable = new();
    public static readonly Signal OnLevelLoaderPanelDisable = new();
    public static readonly Signal OnDetailLevelViewerOpen = new();
    /// <summary>True when something was selected when the editor's cancel came.</summary>
    public static readonly Signal<bool> OnLevelEditorCancel = new();
    public static readonly Signal OnUnlockedLevel = new();
    public static readonly Signal OnLetterboxSet = new();
    public static readonly Signal OnPillarboxSet = new();
    public static readonly Signal OnCameraResize = new();

    // An explicit static constructor makes the runtime create the fields on first touch, not earlier.
    static GlobalSignals() { }
}
