/*
 * Moves level text between its owner, an editable field and the system clipboard, and wires the
 * directional navigation between the panel's buttons. SetLevel fills the field and remembers the
 * same text, while copy, load and GetLevel read the field itself, so edits and pastes count there.
 * The button, name and login handlers are attached only while the panel is enabled, and a login or
 * a new name sends the level through SetLevel again with its creator replaced. Update watches
 * which login buttons are showing and rebuilds the navigation when that changes.
 */
using Fernwick.Pixostaff;

/// <summary>
/// The panel through which a level leaves the game and comes back: the level text in a field, Copy, Paste
/// and Load through the system clipboard, the GIF record and scrap buttons, the tweet button and the
/// sign-in controls. Copying, pasting and loading are never gated; only the tweet is.
/// </summary>
public class ShareMenu : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public EditorLevelEventDelegate? OnShareCopy;
        public EditorLevelEventDelegate? OnSharePaste;
        public EditorLevelEventDelegate? OnShareLoad;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string CopiedMessage = "Copied level to clipboard";
    public const string LoadFailedMessage = "Something wrong when loading level";
    public const string LoadedMessage = "Loaded level!";
    public const float MessageSeconds = 2f;
    public const float FocusDelayOnRegainedFocus = 0.3f;

    public delegate void EditorLevelEventDelegate(VemkaLevel level);

    public Button? shareCloseButton;
    public Button? shareLoadButton;
    public Button? shareCopyToClipboardButton;
    public Button? sharePasteFromClipboardButton;
    public Button? shareTweetButton;
    public GameObject? shareTweetExplanation;
    public InputField? shareText;
    public bool isTweetableMenuDefault;
    public bool skipRecNavigation = true;
    public Button?[] navRecButtons = Array.Empty<Button?>();
    public Button?[] navLoginButtons = Array.Empty<Button?>();
    /// <summary>
    /// Bit i is set while navLoginButtons[i] is showing and enabled, so buttons 0 and 2 together
    /// give 1 + 4 = 5. Update compares it with a fresh mask to notice a change.
    /// </summary>
    public int loginButtonsCheckSum;
    public bool recordOnSetLevel = true;
    public bool isEditorShare;

    public event Action? OnUiEnabled, OnUiDisabled;
    /// <summary>
    /// The handlers live in the engine's state and not in a panel, so they outlast any one
    /// ShareMenu and a subscriber has to remove itself.
    /// </summary>
    public static event EditorLevelEventDelegate? OnShareCopy { add => PerEngineNow.OnShareCopy += value; remove => PerEngineNow.OnShareCopy -= value; }
    public static event EditorLevelEventDelegate? OnSharePaste { add => PerEngineNow.OnSharePaste += value; remove => PerEngineNow.OnSharePaste -= value; }
    public static event EditorLevelEventDelegate? OnShareLoad { add => PerEngineNow.OnShareLoad += value; remove => PerEngineNow.OnShareLoad -= value; }

    /// <summary>
    /// The text the owner handed in with <see cref="SetLevel"/>: the level that was won, and so the only text
    /// the tweet button may post. A paste, a load or an edit of the field leaves it behind.
    /// </summary>
    public string levelTextSet { get; private set; } = "";
    public bool tweetable { get; private set; }

    public override void OnEnable()
    {
        shareCloseButton?.onClick.AddListener(OnShareCloseClick);
        shareCopyToClipboardButton?.onClick.AddListener(OnShareCopyClick);
        sharePasteFromClipboardButton?.onClick.AddListener(OnSharePasteClick);
        shareLoadButton?.onClick.AddListener(OnShareLoadClick);
        // Each opening falls back to the default, so an owner that wants another value must call
        // SetTweetable after the panel has been enabled.
        SetTweetable(isTweetableMenuDefault);
        UsernameManager.OnUsernameChanged += OnUsernameChanged;
        TwitterController.OnUsernameUpdated += OnTwitterUsernameUpdated;
        TwitterController.OnLogIn += OnLogInOrOut;
        TwitterController.OnLogOut += OnLogInOrOut;
        OnUiEnabled?.Invoke();
        Log.Info(OpenedLine);
    }

    /// <summary>Logged each time the panel opens (window tests wait for it).</summary>
    public const string OpenedLine = "[Share] Panel opened";

    public override void OnDisable()
    {
        shareCloseButton?.onClick.RemoveListener(OnShareCloseClick);
        shareLoadButton?.onClick.RemoveListener(OnShareLoadClick);
        shareCopyToClipboardButton?.onClick.RemoveListener(OnShareCopyClick);
        sharePasteFromClipboardButton?.onClick.RemoveListener(OnSharePasteClick);
        OnUiDisabled?.Invoke();
        UsernameManager.OnUsernameChanged -= OnUsernameChanged;
        TwitterController.OnUsernameUpdated -= OnTwitterUsernameUpdated;
        TwitterController.OnLogIn -= OnLogInOrOut;
        TwitterController.OnLogOut -= OnLogInOrOut;
    }

    public void SetLevel(VemkaLevel level)
    {
        var text = level.GetLevelString(false);
        levelTextSet = text;
        if (shareText != null) shareText.text = text;
        // RefreshNavigation is passed as the callback for a ready preview. RefreshUsername also
        // comes through here, so with this flag set a login starts a new recording too.
        if (recordOnSetLevel) GifRecordManager.instance?.RecordGifOfLevel(level, RefreshNavigation);
    }

    public VemkaLevel GetLevel() => VemkaLevel.GetLevelFromString(shareText?.text ?? "");

    public void SetTweetable(bool tweetable)
    {
        this.tweetable = tweetable;
        shareTweetExplanation?.SetActive(!tweetable);
    }

    /// <summary>The field still holds the level the owner set, so a won level is what would be posted.</summary>
    public bool holdsLevelSet => shareText != null && shareText.text == levelTextSet && levelTextSet.Length > 0;

    static void Say(string message)
    {
        MenuUiFeedbackMan.instance?.Message(message, MessageSeconds);
        Log.Info("[Share] " + message);
    }

    public void OnShareCloseClick() => gameObject.SetActive(false);

    public void OnShareCopyClick()
    {
        var text = shareText?.text ?? "";
        // The field's text goes out exactly as it stands, without being parsed first; only the
        // listeners of OnShareCopy receive a parsed level.
        OsServices.clipboard.SetText(text);
        Say(CopiedMessage);
        PerEngineNow.OnShareCopy?.Invoke(VemkaLevel.GetLevelFromString(text));
    }

    public void OnSharePasteClick()
    {
        if (shareText == null) return;
        shareText.text = OsServices.clipboard.GetText();
        Log.Info("[Share] Pasted " + shareText.text.Length + " characters");
        // Parsed from the field after the assignment, so listeners get the text as the field holds
        // it. Pasting only fills the field; the level in play changes when Load is clicked.
        PerEngineNow.OnSharePaste?.Invoke(VemkaLevel.GetLevelFromString(shareText.text));
    }

    public void OnShareLoadClick()
    {
        var text = shareText?.text ?? "";
        var levelMan = LevelMan.instance;
        // A missing LevelMan and a text that does not load end the same way: the failure message
        // is shown, the win flag keeps its value and OnShareLoad is not raised.
        if (levelMan == null || !levelMan.LoadLevel_DeserializeSpawn(text))
        {
            Say(LoadFailedMessage);
            return;
        }
        // The loaded level has not been won here, whatever was won before.
        if (WinMan.instance != null) WinMan.instance.levelIsWinnable = false;
        Say(LoadedMessage);
        PerEngineNow.OnShareLoad?.Invoke(VemkaLevel.GetLevelFromString(text));
    }

    void RefreshUsername()
    {
        // The creator is part of the level text, so the field is parsed, the name replaced and the
        // whole level written back through SetLevel. With no username to be had, the parsed name
        // stays.
        var level = GetLevel();
        level.creatorName = UsernameManager.instance?.username ?? level.creatorName;
        SetLevel(level);
    }

    void OnUsernameChanged(string _)
    {
        if (isEditorShare) RefreshUsername();
    }

    void OnLogInOrOut()
    {
        RefreshNavigation();
        RefreshUsername();
    }

    void OnTwitterUsernameUpdated(bool _, string __)
    {
        RefreshNavigation();
        // The wait runs on the input system object when there is one, because a coroutine started
        // on this panel would end if the panel were hidden within that frame. SelectLogin then
        // picks among the login buttons as they stand a frame later.
        var hub = GrandInputSystem.instance;
        (hub != null ? (MonoBehaviour)hub : this).StartCoroutine(pTween.WaitFrames(1, SelectLogin));
    }

    void SelectLogin()
    {
        var login = Pick(navLoginButtons);
        if (login != null) EventSystem.current?.SetSelectedGameObject(login.gameObject);
    }

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && isActiveAndEnabled)
            StartCoroutine(pTween.Wait(FocusDelayOnRegainedFocus, () => { if (shareCopyToClipboardButton != null) EventSystem.current?.SetSelectedGameObject(shareCopyToClipboardButton.gameObject); }));
    }

    static Button? Pick(Button?[] buttons)
    {
        // The first pass wants a button that is really on screen. The second settles for one whose
        // own object is switched on although a parent is hidden or the component is disabled, so
        // links can be set before a group is shown.
        foreach (var b in buttons) if (b != null && b.isActiveAndEnabled && b.gameObject.activeInHierarchy) return b;
        foreach (var b in buttons) if (b != null && b.gameObject.activeSelf) return b;
        return null;
    }

    public override void Update()
    {
        int mask = 0;
        // Stopping at index 30 keeps the shift clear of the sign bit; from 1 << 32 on, the shift
        // would wrap round and share bits with the first buttons.
        for (int i = 0; i < navLoginButtons.Length && i < 31; i++)
        {
            var b = navLoginButtons[i];
            if (b != null && b.isActiveAndEnabled && b.gameObject.activeInHierarchy) mask |= 1 << i;
        }
        if (mask == loginButtonsCheckSum) return;
        loginButtonsCheckSum = mask;
        RefreshNavigation();
    }

    /// <summary>
    /// Rebuilds every link from the buttons as they are now, so it has to be called again whenever
    /// one of them appears, disappears or changes its interactable state.
    /// </summary>
    public void RefreshNavigation()
    {
        var rec = Pick(navRecButtons);
        var login = Pick(navLoginButtons);
        var copy = shareCopyToClipboardButton;
        var tweet = shareTweetButton;
        // Steps over a tweet button that cannot be pressed: the link goes to x instead, so the
        // selection does not land on a dead button.
        Selectable? TweetOr(Selectable? x) => tweet != null && tweet.IsInteractable() ? tweet : x;
        static void Set(Selectable? s, Selectable? up, Selectable? down, Selectable? left, Selectable? right)
        {
            // A button that is absent is skipped, and a null neighbour means that direction leads
            // nowhere, since explicit navigation does not search for a substitute.
            if (s == null) return;
            s.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnUp = up, selectOnDown = down, selectOnLeft = left, selectOnRight = right };
        }
        if (skipRecNavigation)
        {
            // Copy and tweet form a row with login below. While the tweet button is not
            // interactable, right from copy leads to login, and up from login leads to copy.
            Set(copy, null, login, null, TweetOr(login));
            Set(tweet, null, login, copy, null);
            Set(login, TweetOr(copy), null, copy, null);
        }
        else
        {
            // Here the row is copy, record, tweet. The record slot holds whichever of
            // navRecButtons Pick finds, so swapping record for scrap calls for a refresh.
            Set(copy, null, login, null, rec);
            Set(rec, null, login, copy, TweetOr(login));
            Set(tweet, null, login, rec, null);
            Set(login, TweetOr(rec), null, rec, null);
        }
    }
}
