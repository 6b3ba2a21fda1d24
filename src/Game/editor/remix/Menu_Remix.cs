/// <summary>
/// A main-menu button that brings a level in: paste-and-play takes a shared level text from the system clipboard,
/// stores it as an imported level under a free name and plays it; new level opens the editor on the default level.
/// </summary>
public class Menu_Remix : MonoBehaviour
{
    public enum Modes { PasteNPlay = 0, NewLevel = 1 }

    /// <summary>How often (in frames) the clipboard is looked at for the paste button.</summary>
    public const int ClipboardPollFrames = 12;
    /// <summary>Longest clipboard text read as a level: a level is a few hundred characters.</summary>
    public const int MaxClipboardChars = 4096;
    public const string NoLevelMessage = "The clipboard holds no level";

    public Modes mode;
    public LevelEditTileSelectGizmoController? gizmoController;
    Button? _button;
    public Button? button => this.Own(ref _button);

    public override void Awake() => gizmoController ??= LevelEditTileSelectGizmoController.instance;

    public override void OnEnable()
    {
        button?.onClick.AddListener(OnClick);
        if (mode == Modes.PasteNPlay) RefreshButton_PasteNPlay();
    }

    public override void OnDisable() => button?.onClick.RemoveAllListeners();

    public override void Update()
    {
        if (mode == Modes.PasteNPlay && Time.frameCount % ClipboardPollFrames == 0) RefreshButton_PasteNPlay();
    }

    /// <summary>The clipboard's text when it may be a level: over-long text is never parsed.</summary>
    public static string? ClipboardLevelText()
    {
        string text;
        try { text = OsServices.clipboard.GetText() ?? ""; }
        catch (Exception e) { Log.Warning("Clipboard could not be read: " + e.Message); return null; }
        if (text.Length == 0 || text.Length > MaxClipboardChars) return null;
        return LevelMan.IsValidLevelText(text) ? text : null;
    }

    public void RefreshButton_PasteNPlay()
    {
        if (button != null) button.interactable = ClipboardLevelText() != null;
    }

    public void OnClick()
    {
        if (mode == Modes.NewLevel) { NewLevel(); return; }
        var text = ClipboardLevelText();
        if (text == null) { RefreshButton_PasteNPlay(); return; }
        PasteAndPlay(text);
    }

    /// <summary>Stores a level text as an imported level under a free name and plays it; false when nothing started.</summary>
    public static bool PasteAndPlay(string text)
    {
        var record = VemkaLevel.GetLevelFromString(text);
        record.levelType = VemkaLevelType.Imported;
        record.SetFromString(text);
        if (LevelDatabase.HasLevelWithName(record.levelName))
        {
            var free = PasteNameDeriver.FreeName(record.levelName, LevelDatabase.HasLevelWithName);
            if (free == null)
            {
                MenuUiFeedbackMan.instance?.Message("No free name for " + record.levelName, MenuEditorUtility.ToastSeconds);
                return false;
            }
            Log.Info("Use default extension ... levelname - " + free + " ... Creator name - " + record.creatorName);
            record.SetFromStringPasteNPlay(text, free);
        }
        LevelDatabase.SaveLevel(record.levelName, record, false);
        Log.Info(MenuEditorUtility.LogPrefix + "Pasted and playing " + record.levelName);
        var lm = LevelMan.instance;
        if (lm == null) return false;
        lm.LoadLevelPlayMode(record, record.levelName, record.creatorName);
        return true;
    }

    void NewLevel()
    {
        LevelMan.ResetLevel(false);
        if (!EditorEntry.OpenWithLevel(LevelDatabase.GetDefaultLevel())) return;
        var cursor = gizmoController ??= LevelEditTileSelectGizmoController.instance;
        if (cursor != null && !cursor.foundOutside) cursor.SetActive(true);
    }
}
