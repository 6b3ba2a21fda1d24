/*
 * Keeps one Twitter account signed in and posts GIFs with it, telling the UI of changes through
 * events. Start loads the saved account. A new sign-in runs from GoToTwitterForLogInCode to the
 * authorization page, then continues when the user's PIN is handed in; m_RequestTokenResponse
 * links the two halves. Posting runs from TweetGif through OnUploaded to OnPosted. The web steps
 * are coroutines that end in a callback here, and m_AccessTokenResponse holds the credentials they
 * post with.
 */
using System.Diagnostics;
using Twitter;

namespace Fernwick.Pixostaff;

/// <summary>
/// The signed-in user: the out-of-band PIN sign-in, the log-out, the credentials kept between runs and the
/// post of a GIF with a text. The user id and screen name are kept in the preferences; the token and its
/// secret only in the user-only credential file, and never in a log line.
/// </summary>
public class TwitterController : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TwitterController? _inst;
        public Action<bool, string>? OnUsernameUpdated;
        public Action? OnLogIn;
        public Action? OnLogOut;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string UserIdKey = "TwitterUserID";
    public const string ScreenNameKey = "TwitterUserScreenName";
    public const string TokenKey = "TwitterUserToken";
    public const string TokenSecretKey = "TwitterUserTokenSecret";
    public const string NoKeyMessage = "Twitter is not set up in this build (no consumer key)";

    /// <summary>
    /// Returned by ref so that SceneLookup.Find can write what it finds straight into the current
    /// engine's slot.
    /// </summary>
    static ref TwitterController? _inst => ref PerEngineNow._inst;
    public static TwitterController? inst => SceneLookup.Find(ref _inst);

    public string CONSUMER_KEY => TwitterSettings.consumerKey;
    public string CONSUMER_SECRET => TwitterSettings.consumerSecret;
    public string NOT_LOGGED_IN_INITIAL_TEXT = "Not Connected to Twitter";
    public string LOGIN_ERROR_MESSAGE = "wrong PIN";
    public string username = "";
    public RequestTokenResponse? m_RequestTokenResponse;
    public AccessTokenResponse? m_AccessTokenResponse;
    public bool showTweetUploadDebug;
    public string textForTweet = "";

    public event Action<bool>? TweetMediaUploadPosted;
    public event Action<bool>? TweetPosted;
    /// <summary>
    /// The static events forward to the current engine's state, so a handler must be removed under
    /// the same engine it was added in.
    /// </summary>
    public static event Action<bool, string>? OnUsernameUpdated { add => PerEngineNow.OnUsernameUpdated += value; remove => PerEngineNow.OnUsernameUpdated -= value; }
    public static event Action? OnLogIn { add => PerEngineNow.OnLogIn += value; remove => PerEngineNow.OnLogIn -= value; }
    public static event Action? OnLogOut { add => PerEngineNow.OnLogOut += value; remove => PerEngineNow.OnLogOut -= value; }

    public override void Awake() => _inst = this;

    public override void Start() => LoadTwitterUserInfo();

    /// <summary>
    /// The screen name alone decides, which works because LoadTwitterUserInfo blanks it when either
    /// half of the token pair is missing.
    /// </summary>
    public bool IsLoggedIn() => m_AccessTokenResponse != null && m_AccessTokenResponse.ScreenName.Length > 0;

    void Debug(string line)
    {
        if (showTweetUploadDebug) Log.Info(line);
    }

    public void LoadTwitterUserInfo()
    {
        var creds = OsServices.credentials;
        var r = new AccessTokenResponse
        {
            UserId = Preferences.GetString(UserIdKey, ""),
            ScreenName = Preferences.GetString(ScreenNameKey, ""),
            Token = creds.Get(TokenKey) ?? "",
            TokenSecret = creds.Get(TokenSecretKey) ?? "",
        };
        // A name without its token pair cannot post: it counts as signed out.
        if (r.Token.Length == 0 || r.TokenSecret.Length == 0) r.ScreenName = "";
        // Set before the events below, so a handler that calls IsLoggedIn gets the loaded state.
        // With a saved name but no token, the object is there with a blank name and the account
        // counts as signed out; the saved name itself is not erased.
        m_AccessTokenResponse = r;
        if (r.Token.Length > 0 && r.ScreenName.Length > 0 && r.TokenSecret.Length > 0)
            Debug("LoadTwitterUserInfo - succeeded" + "\n    UserId : " + r.UserId + "\n    ScreenName : " + r.ScreenName);
        if (r.ScreenName.Length == 0) SetUsername(false, NOT_LOGGED_IN_INITIAL_TEXT);
        else SetUsername(true, "@" + r.ScreenName);
        PerEngineNow.OnLogIn?.Invoke();
    }

    void SetUsername(bool success, string name)
    {
        username = name;
        Log.Info("Twitter account: " + name);
        PerEngineNow.OnUsernameUpdated?.Invoke(success, name);
    }

    /// <summary>Starts a sign-in; false (and a toast) when the build has no consumer key, and nothing else happens.</summary>
    public bool GoToTwitterForLogInCode()
    {
        if (!TwitterSettings.hasConsumerKey)
        {
            MenuUiFeedbackMan.instance?.Message(NoKeyMessage, 2f);
            Log.Info(NoKeyMessage);
            return false;
        }
        // True means only that the request was started; its result arrives later in
        // OnRequestTokenCallback.
        StartCoroutine(API.GetRequestToken(CONSUMER_KEY, CONSUMER_SECRET, OnRequestTokenCallback));
        return true;
    }

    void OnRequestTokenCallback(bool success, RequestTokenResponse? response)
    {
        if (!success || response == null)
        {
            Debug("OnRequestTokenCallback - failed.");
            return;
        }
        // The token itself stays out of the log.
        Debug("OnRequestTokenCallback - succeeded" + "\n    Token : ***");
        // Kept because the PIN is exchanged together with this token. A failed request returns
        // earlier and leaves any previous token in place.
        m_RequestTokenResponse = response;
        API.OpenAuthorizationPage(response.Token);
    }

    public void InterfaceLoginUsingPin(InputField? pinInput)
    {
        if (pinInput == null)
        {
            Log.Error("TwitterController: PinInput cannot be found! Cannot log in");
            return;
        }
        LogInUsingPinFromTwitter(pinInput.text);
    }

    public void LogInUsingPinFromTwitter(string pin)
    {
        // Without a request token there is nothing to exchange the PIN for, so the call does
        // nothing. Trim lets a PIN pasted with spaces around it work.
        if (m_RequestTokenResponse == null) return;
        StartCoroutine(API.GetAccessToken(CONSUMER_KEY, CONSUMER_SECRET, m_RequestTokenResponse.Token, pin.Trim(), OnAccessTokenCallback));
    }

    void OnAccessTokenCallback(bool success, AccessTokenResponse? response)
    {
        if (!success || response == null)
        {
            Debug("OnAccessTokenCallback - failed.");
            SetUsername(false, LOGIN_ERROR_MESSAGE);
            return;
        }
        Debug("OnAccessTokenCallback - succeeded" + "\n    UserId : " + response.UserId + "\n    ScreenName : " + response.ScreenName);
        m_AccessTokenResponse = response;
        Preferences.SetString(UserIdKey, response.UserId);
        Preferences.SetString(ScreenNameKey, response.ScreenName);
        Preferences.Save();
        OsServices.credentials.Set(TokenKey, response.Token);
        OsServices.credentials.Set(TokenSecretKey, response.TokenSecret);
        // Comes last, so listeners find the new credentials already in memory and stored. Both
        // stores are needed at the next start: the name from the preferences, the token pair from
        // the credential file.
        SetUsername(true, "@" + response.ScreenName);
    }

    public void LogOut()
    {
        // Cleared before the events, so IsLoggedIn is already false for their handlers. The
        // log-out is local: no request goes to the service.
        m_AccessTokenResponse = null;
        Preferences.SetString(UserIdKey, "");
        Preferences.SetString(ScreenNameKey, "");
        Preferences.Save();
        OsServices.credentials.Delete(TokenKey);
        OsServices.credentials.Delete(TokenSecretKey);
        SetUsername(false, NOT_LOGGED_IN_INITIAL_TEXT);
        PerEngineNow.OnLogOut?.Invoke();
    }

    /// <summary>
    /// Call only while signed in, and for one post at a time: the text waits in the field until the
    /// upload is done, and a second call would replace it.
    /// </summary>
    public void TweetGif(string filePath, string textForTweet)
    {
        this.textForTweet = textForTweet;
        if (!File.Exists(filePath))
        {
            Debug("TweetGif error: File \"" + filePath + "\" does not exist!");
            // Reported like a failed upload, so listeners hear of it through
            // TweetMediaUploadPosted; TweetPosted is not raised.
            OnUploaded(false, "");
            return;
        }
        Debug("Just starting to read GIF from file at " + filePath);
        var clock = Stopwatch.StartNew();
        byte[] bytes;
        // The file can vanish or be locked after the check above, so read errors take the same
        // failure path.
        try { bytes = File.ReadAllBytes(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("TweetGif error: the GIF could not be read: " + e.Message);
            OnUploaded(false, "");
            return;
        }
        Debug("Finished reading GIF after " + clock.Elapsed + ". Now starting to upload media");
        StartCoroutine(API.UploadMediaNew(bytes, CONSUMER_KEY, CONSUMER_SECRET, m_AccessTokenResponse!, OnUploaded, showTweetUploadDebug));
    }

    void OnUploaded(bool success, string mediaId)
    {
        Debug("Tweet Media/upload post - " + (success ? "succedded." : "failed."));
        TweetMediaUploadPosted?.Invoke(success);
        // TweetPosted can follow only from here, so a listener waiting for the end must also treat
        // a failed upload as the end.
        if (success)
            StartCoroutine(API.PostTweetWithMedia(textForTweet, mediaId, CONSUMER_KEY, CONSUMER_SECRET, m_AccessTokenResponse!, OnPosted, showTweetUploadDebug));
    }

    void OnPosted(bool success)
    {
        Debug("OnPostTweet - " + (success ? "succedded." : "failed."));
        TweetPosted?.Invoke(success);
    }
}
