/// <summary>The level browser's delete confirmation: names the level, deletes it on yes and says so.</summary>
public class MenuLevelsDeleter : MonoBehaviour
{
    public const float ToastSeconds = 2f;

    public GameObject? reallyDeleteParent;
    public Text? reallyDeleteLevelName, reallyDeleteLevelCreator;
    public Button? reallyDeleteYes, reallyDeleteNo;
    /// <summary>
    /// Raised only after a successful deletion. MenuLevels listens while enabled and rebuilds its
    /// grid.
    /// </summary>
    public event Action? OnReallyDeleteConfirmed;
    /// <summary>
    /// The name Yes will delete, set by ReallyDelete. It is kept apart from the label, which may be
    /// missing.
    /// </summary>
    public string currentLevelName = "";

    public bool isVisible => reallyDeleteParent != null && reallyDeleteParent.activeInHierarchy;

    public override void OnEnable()
    {
        reallyDeleteParent?.SetActive(false);
        reallyDeleteYes?.onClick.AddListener(Yes);
        reallyDeleteNo?.onClick.AddListener(No);
    }

    public override void OnDisable()
    {
        reallyDeleteYes?.onClick.RemoveListener(Yes);
        reallyDeleteNo?.onClick.RemoveListener(No);
    }

    /// <summary>
    /// Only asks; the deletion happens in Yes. The name must be stored here, since Yes takes no
    /// argument.
    /// </summary>
    public void ReallyDelete(VemkaLevel level)
    {
        reallyDeleteParent?.SetActive(true);
        currentLevelName = level.levelName;
        if (reallyDeleteLevelName != null) reallyDeleteLevelName.text = level.levelName;
        if (reallyDeleteLevelCreator != null) reallyDeleteLevelCreator.text = VemkaLevel.CreatorPrefix + level.creatorName;
        // Focus starts on No, so a repeated confirm key cancels instead of deleting.
        if (reallyDeleteNo != null) EventSystem.current?.SetSelectedGameObject(reallyDeleteNo.gameObject);
    }

    void No() => reallyDeleteParent?.SetActive(false);

    void Yes()
    {
        reallyDeleteParent?.SetActive(false);
        string shown = reallyDeleteLevelName != null ? reallyDeleteLevelName.text : currentLevelName;
        // On failure the player gets a message and the method stops: no level is loaded and no
        // listener is told.
        if (!LevelDatabase.DeleteLevel(currentLevelName))
        {
            MenuUiFeedbackMan.instance?.Message("Unable to delete " + shown, ToastSeconds);
            return;
        }
        MenuUiFeedbackMan.instance?.Message("Deleted " + shown, ToastSeconds);
        var holder = MainLevelTilemap.instance;
        // While the tilemap holder is active, the default level is loaded after the deletion, so
        // the deleted level does not stay on display.
        if (holder != null && holder.isActive) LevelMan.instance?.LoadLevel_DeserializeSpawn(LevelDatabase.GetDefaultLevel());
        OnReallyDeleteConfirmed?.Invoke();
    }
}
