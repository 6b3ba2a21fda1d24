/// <summary>
/// The editor's file menu: the level name field and the Play, Save, Save As, Revert, Share, Main Menu, Help and
/// Delete buttons. It owns the baseline, the record of the level as last saved or loaded: every edit is compared
/// with it, Revert goes back to it, and leaving the editor throws away what differs from it (after asking).
/// </summary>
public partial class MenuEditorUtility : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public EditorLevelEventDelegate? OnPlayLevel;
        public EditorLevelEventDelegate? OnWinEditorLevel;
        public EditorLevelEventDelegate? OnSaveLevel;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const float ToastSeconds = 2f;

    public delegate void EditorLevelEventDelegate(VemkaLevel level);
    public static event EditorLevelEventDelegate? OnPlayLevel { add => PerEngineNow.OnPlayLevel += value; remove => PerEngineNow.OnPlayLevel -= value; }
    public static event EditorLevelEventDelegate? OnWinEditorLevel { add => PerEngineNow.OnWinEditorLevel += value; remove => PerEngineNow.OnWinEditorLevel -= value; }
    public static event EditorLevelEventDelegate? OnSaveLevel { add => PerEngineNow.OnSaveLevel += value; remove => PerEngineNow.OnSaveLevel -= value; }

    public VemkaLevel oldVemkaLevel = VemkaLevel.GetDefaultLevel();
    public bool anyChanges;
    public InputField? levelNameInput;
    /// <summary>The creator name the player types; the typed-name provider of the creator name reads it.</summary>
    public InputField? creatorNameInput;
    public Button? playButton, saveButton, saveAsButton, revertButton, mainMenuButton, shareButton, helpButton, deleteButton;
    /// <summary>The scene's confirmation dialog, asked for overwrite, unsaved changes and delete.</summary>
    public AreYouSureMenu? dialog;
    public GameObject? saveButtonNotifGizmo;
    /// <summary>Shown while the unchanged level has been won in editor play.</summary>
    public GameObject? winnableMark;
    public ShareMenu? shareMenu;
    public SmartSound? shareTweetSound;

    bool _nameListenerAdded;

    public bool levelIsWinnable
    {
        get => WinMan.instance?.levelIsWinnable ?? false;
        set { if (WinMan.instance != null) WinMan.instance.levelIsWinnable = value; }
    }

    static string userName
    {
        get
        {
            var n = UsernameManager.instance?.username ?? "";
            return string.IsNullOrEmpty(n) ? VemkaLevel.DefaultCreatorName : n;
        }
    }

    public const string LogPrefix = "[Editor] ";

    static void Toast(string text)
    {
        Log.Info(LogPrefix + text);
        MenuUiFeedbackMan.instance?.Message(text, ToastSeconds);
    }

    public override void Awake() => Hide(0, false);

    /// <summary>
    /// The share panel's Record GIF films the live level on the recording page and then comes back here: a trip that
    /// is not a way out of the editor, so the baseline, the unsaved changes, the open panel and a win in test play stay.
    /// </summary>
    bool _awayRecording;

    static bool recordingPageOpening => MenuUI.instance is { } m && m.tweetAutoRecordMode != null && m.CurrentMenu == m.tweetAutoRecordMode;

    public override void OnEnable()
    {
        if (_awayRecording)
        {
            BackFromRecording();
            return;
        }
        if (levelIsWinnable)
        {
            PerEngineNow.OnWinEditorLevel?.Invoke(oldVemkaLevel);
            Show(0, true);
        }
        AddListeners();
        if (!_nameListenerAdded && levelNameInput != null)
        {
            levelNameInput.onValueChanged.AddListener(OnLevelNameChange);
            _nameListenerAdded = true;
        }
        if (shareMenu != null) shareMenu.gameObject.SetActive(false);
        dialog?.Hide();
        if (WinMan.instance != null) WinMan.instance.isEditorPlayMode = false;
        TakeLiveLevelAsBaseline();
        if (levelIsWinnable) SwagOnSharing();
        GlobalSignals.OnEditorPlacementOrErase.Subscribe(OnEditorPlacement);
        Log.Info(LogPrefix + "Editing " + oldVemkaLevel.levelName + (levelIsWinnable ? ", won in test play" : ""), this);
    }

    /// <summary>The live level becomes the baseline, and the name field shows it (with " (remix)" for a built-in or imported level).</summary>
    public void TakeLiveLevelAsBaseline()
    {
        oldVemkaLevel = LevelMan.SerializeVemkaLevel();
        anyChanges = false;
        OnRevertClick();
    }

    public override void OnDisable()
    {
        RemoveListeners();
        StopSlide();
        dialog?.Hide();
        GlobalSignals.OnEditorPlacementOrErase.Unsubscribe(OnEditorPlacement);
        if (recordingPageOpening)
        {
            _awayRecording = true;
            MenuUI.OnPageChanged += WhileAwayRecording;
            return;
        }
        Leave();
    }

    /// <summary>What leaving the editor page does: unsaved changes and a win in test play are thrown away.</summary>
    void Leave()
    {
        if (shareMenu != null) shareMenu.gameObject.SetActive(false);
        levelIsWinnable = false;
        OnRevertClick();
    }

    /// <summary>A page other than the editor opened after the recording page: the trip did leave the editor after all.</summary>
    void WhileAwayRecording(GameObject? page)
    {
        var m = MenuUI.instance;
        if (m == null || page == m.tweetAutoRecordMode || page == m.editMode) return;
        MenuUI.OnPageChanged -= WhileAwayRecording;
        _awayRecording = false;
        Leave();
    }

    /// <summary>
    /// The recording built the share panel's text as the live level: the same level when the field was left alone,
    /// else a pasted one, which then counts as an unsaved change of the baseline (and so is not tweetable).
    /// </summary>
    void BackFromRecording()
    {
        _awayRecording = false;
        MenuUI.OnPageChanged -= WhileAwayRecording;
        AddListeners();
        if (WinMan.instance != null) WinMan.instance.isEditorPlayMode = false;
        var lm = LevelMan.instance;
        if (lm != null && levelNameInput != null && levelNameInput.text != lm.curLevelName) levelNameInput.text = lm.curLevelName;
        CheckForLevelChanges();
        GlobalSignals.OnEditorPlacementOrErase.Subscribe(OnEditorPlacement);
        Log.Info(LogPrefix + "Back from recording " + oldVemkaLevel.levelName + (levelIsWinnable ? ", won in test play" : ""), this);
    }

    /// <summary>Each button with its handler, registered while the menu is shown.</summary>
    (Button? button, Action handler)[] Bindings => new (Button?, Action)[]
    {
        (playButton, OnPlayClick), (saveButton, OnSaveClick), (saveAsButton, OnSaveAsClick), (revertButton, OnRevertClick),
        (mainMenuButton, OnMainMenuClick), (shareButton, OnShareClick), (deleteButton, OnDeleteClick),
    };

    void AddListeners()
    {
        foreach (var (b, h) in Bindings) b?.onClick.AddListener(h);
    }

    void RemoveListeners()
    {
        foreach (var (b, h) in Bindings) b?.onClick.RemoveListener(h);
    }

    public override void Update()
    {
        if (anyChanges) levelIsWinnable = false;
        // Posting needs a win in editor play of the unchanged level.
        if (shareMenu != null) shareMenu.SetTweetable(levelIsWinnable);
        if (winnableMark != null && winnableMark.activeSelf != levelIsWinnable) winnableMark.SetActive(levelIsWinnable);
        MoveMarker();
    }

    void OnLevelNameChange(string newName)
    {
        var lm = LevelMan.instance;
        if (lm != null) lm.curLevelName = newName;
    }

    void OnEditorPlacement() => CheckForLevelChanges();

    /// <summary>Compares the live level (name and grid) with the baseline; a different creator never counts.</summary>
    public bool CheckForLevelChanges()
    {
        var live = LevelMan.SerializeVemkaLevel();
        live.creatorName = userName;
        oldVemkaLevel.creatorName = userName;
        anyChanges = live.GetLevelString(false) != oldVemkaLevel.GetLevelString(false);
        if (saveButtonNotifGizmo != null && saveButtonNotifGizmo.activeSelf != anyChanges) saveButtonNotifGizmo.SetActive(anyChanges);
        return anyChanges;
    }

    string typedName => levelNameInput != null ? levelNameInput.text : LevelMan.instance?.curLevelName ?? "";

    /// <summary>Writes the final name to the running level and the field (the field's listener keeps them one).</summary>
    void ShowName(string name)
    {
        if (levelNameInput != null) levelNameInput.text = name;
        var lm = LevelMan.instance;
        if (lm != null) lm.curLevelName = name;
    }
}
