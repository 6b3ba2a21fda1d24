/// <summary>
/// The game-wide signals. Each engine has its own set: they come into being together, in field order, the first
/// time any one is touched under that engine, and live as long as it; the few that nothing raises are kept so the
/// set stays complete.
/// </summary>
public static class GlobalSignals
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        /// <summary>
        /// A new signal starts with an empty handler array, so triggering it before anyone
        /// subscribes does nothing. The field stays bound to that one object for the life of the
        /// set, which lets a later Unsubscribe find the list an earlier Subscribe wrote to. Adding
        /// a signal takes both a field here and a property of the same type below.
        /// </summary>
        public readonly Signal OnUndo = new();
        public readonly Signal OnSaveUndo = new();
        public readonly Signal<Vector2Int> OnPreMove = new();
        public readonly Signal OnMoveAll = new();
        public readonly Signal<Vector2Int> OnMove = new();
        public readonly Signal OnDestroyBot = new();
        public readonly Signal OnUnDestroyBot = new();
        public readonly Signal OnResetLevel = new();
        public readonly Signal OnResetBlock = new();
        public readonly Signal OnResetUnblock = new();
        public readonly Signal OnBeginDrag = new();
        public readonly Signal OnDrag = new();
        public readonly Signal OnEndDrag = new();
        public readonly Signal OnStartedPaintingTiles = new();
        public readonly Signal OnStartedErasingTiles = new();
        public readonly Signal OnStoppedUsingTileTool = new();
        public readonly Signal RobotToolSelected = new();
        public readonly Signal TileToolSelected = new();
        public readonly Signal OnEditorPlacementOrErase = new();
        public readonly Signal OnMouseLeftBounds = new();
        public readonly Signal OnPainterRobotSelected = new();
        public readonly Signal OnApplyResolution = new();
        public readonly Signal<Resolution> OnNextResolution = new();
        public readonly Signal OnSettingStartResolution = new();
        public readonly Signal OnSettingsApplied = new();
        public readonly Signal<float> OnMusicVolumeChanged = new();
        public readonly Signal<float> OnSoundVolumeChanged = new();
        /// <summary>
        /// Both values are strings, so the compiler cannot catch swapped arguments: raiser and
        /// handlers must keep to the order given on the property below.
        /// </summary>
        public readonly Signal<string, string> OnLevelStart = new();
        public readonly Signal<bool> OnLevelPlaying = new();
        public readonly Signal OnPageChanged = new();
        public readonly Signal<UISelectedOnSceneObjectEnable, bool> OnPageActivate = new();
        public readonly Signal<GameObject> OnPageSet = new();
        public readonly Signal<bool> OnInsideWinTrigger = new();
        public readonly Signal OnLevelLoaderPanelEnable = new();
        public readonly Signal OnLevelLoaderPanelDisable = new();
        public readonly Signal OnDetailLevelViewerOpen = new();
        public readonly Signal<bool> OnLevelEditorCancel = new();
        public readonly Signal OnUnlockedLevel = new();
        public readonly Signal OnLetterboxSet = new();
        public readonly Signal OnPillarboxSet = new();
        public readonly Signal OnCameraResize = new();
    }

    /// <summary>
    /// Looks the set up on each read, since a cached one would go on serving its engine after
    /// another became current. Subscribe, Trigger and Unsubscribe must therefore run under the same
    /// engine: a handler added under one is not in the list that a trigger under another walks, and
    /// an Unsubscribe there finds no entry and returns quietly.
    /// </summary>
    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>
    /// Hands out the signal itself, so a caller can subscribe, trigger or even clear it, but cannot
    /// put another in its place. The list holds a strong reference to a handler's receiver, so a
    /// component that subscribes stays reachable and goes on being called until it unsubscribes.
    /// </summary>
    public static Signal OnUndo => PerEngineNow.OnUndo;
    public static Signal OnSaveUndo => PerEngineNow.OnSaveUndo;
    /// <summary>
    /// Subscription order decides who comes first only within one signal. Whether handlers of
    /// OnPreMove, OnMoveAll or OnMove run first depends on the order in which the raiser triggers
    /// them; a trigger returns only when its own walk has ended.
    /// </summary>
    public static Signal<Vector2Int> OnPreMove => PerEngineNow.OnPreMove;
    public static Signal OnMoveAll => PerEngineNow.OnMoveAll;
    public static Signal<Vector2Int> OnMove => PerEngineNow.OnMove;
    /// <summary>
    /// A handler unsubscribed while this trigger is running is still called if its turn had not
    /// come, because the walk uses the array taken at the start. Handlers whose owner may be torn
    /// down by an earlier handler must tolerate that late call.
    /// </summary>
    public static Signal OnDestroyBot => PerEngineNow.OnDestroyBot;
    public static Signal OnUnDestroyBot => PerEngineNow.OnUnDestroyBot;
    public static Signal OnResetLevel => PerEngineNow.OnResetLevel;
    public static Signal OnResetBlock => PerEngineNow.OnResetBlock;
    public static Signal OnResetUnblock => PerEngineNow.OnResetUnblock;
    public static Signal OnBeginDrag => PerEngineNow.OnBeginDrag;
    public static Signal OnDrag => PerEngineNow.OnDrag;
    public static Signal OnEndDrag => PerEngineNow.OnEndDrag;
    public static Signal OnStartedPaintingTiles => PerEngineNow.OnStartedPaintingTiles;
    public static Signal OnStartedErasingTiles => PerEngineNow.OnStartedErasingTiles;
    public static Signal OnStoppedUsingTileTool => PerEngineNow.OnStoppedUsingTileTool;
    public static Signal RobotToolSelected => PerEngineNow.RobotToolSelected;
    public static Signal TileToolSelected => PerEngineNow.TileToolSelected;
    public static Signal OnEditorPlacementOrErase => PerEngineNow.OnEditorPlacementOrErase;
    public static Signal OnMouseLeftBounds => PerEngineNow.OnMouseLeftBounds;
    public static Signal OnPainterRobotSelected => PerEngineNow.OnPainterRobotSelected;
    public static Signal OnApplyResolution => PerEngineNow.OnApplyResolution;
    public static Signal<Resolution> OnNextResolution => PerEngineNow.OnNextResolution;
    public static Signal OnSettingStartResolution => PerEngineNow.OnSettingStartResolution;
    public static Signal OnSettingsApplied => PerEngineNow.OnSettingsApplied;
    public static Signal<float> OnMusicVolumeChanged => PerEngineNow.OnMusicVolumeChanged;
    public static Signal<float> OnSoundVolumeChanged => PerEngineNow.OnSoundVolumeChanged;
    /// <summary>Level name, then creator name.</summary>
    public static Signal<string, string> OnLevelStart => PerEngineNow.OnLevelStart;
    /// <summary>
    /// The value is passed on and not stored: a handler that subscribes after a trigger hears
    /// nothing until the next one, so a late listener has to learn the current state some other
    /// way.
    /// </summary>
    public static Signal<bool> OnLevelPlaying => PerEngineNow.OnLevelPlaying;
    public static Signal OnPageChanged => PerEngineNow.OnPageChanged;
    public static Signal<UISelectedOnSceneObjectEnable, bool> OnPageActivate => PerEngineNow.OnPageActivate;
    public static Signal<GameObject> OnPageSet => PerEngineNow.OnPageSet;
    public static Signal<bool> OnInsideWinTrigger => PerEngineNow.OnInsideWinTrigger;
    public static Signal OnLevelLoaderPanelEnable => PerEngineNow.OnLevelLoaderPanelEnable;
    public static Signal OnLevelLoaderPanelDisable => PerEngineNow.OnLevelLoaderPanelDisable;
    public static Signal OnDetailLevelViewerOpen => PerEngineNow.OnDetailLevelViewerOpen;
    /// <summary>True when something was selected when the editor's cancel came.</summary>
    public static Signal<bool> OnLevelEditorCancel => PerEngineNow.OnLevelEditorCancel;
    public static Signal OnUnlockedLevel => PerEngineNow.OnUnlockedLevel;
    public static Signal OnLetterboxSet => PerEngineNow.OnLetterboxSet;
    public static Signal OnPillarboxSet => PerEngineNow.OnPillarboxSet;
    public static Signal OnCameraResize => PerEngineNow.OnCameraResize;

    // An explicit static constructor makes the runtime create the fields on first touch, not earlier.
    static GlobalSignals() { }
}
