using System.Text.RegularExpressions;

namespace Twitter;

/// <summary>
/// Stateless client of the Twitter service: OAuth 1.0a sign-in with an out-of-band PIN, a GIF media
/// upload and a status update carrying it. Each request is a routine the caller steps once per frame on
/// the main thread; its result arrives through one callback when the routine ends.
/// </summary>
public static partial class API
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Action? OnStartUploadingMedia;
        public ITwitterHttp http = new HttpClientTwitterHttp();
        public Action<Action> startWorker = StartWorkerThread;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string RequestTokenPath = "/oauth/request_token";
    public const string AuthorizationPath = "/oauth/authenticate?oauth_token={0}";
    public const string AccessTokenPath = "/oauth/access_token";
    public const string StatusUpdatePath = "/1.1/statuses/update.json";
    public const string MediaUploadPath = "/1.1/media/upload.json";

    public const int MaxTweetLength = 280;
    public const int MaxPlainTweetLength = 140;

    public static readonly string[] OAuthParametersToIncludeInHeader =
    {
        "oauth_version", "oauth_nonce", "oauth_timestamp", "oauth_signature_method",
        "oauth_consumer_key", "oauth_token", "oauth_verifier",
    };

    public static readonly string[] SecretParameters = { "oauth_consumer_secret", "oauth_token_secret", "oauth_signature" };

    /// <summary>Raised right before the media upload request goes out.</summary>
    public static event Action? OnStartUploadingMedia { add => PerEngineNow.OnStartUploadingMedia += value; remove => PerEngineNow.OnStartUploadingMedia -= value; }

    /// <summary>The HTTP transport; tests put one over a fake handler.</summary>
    public static ref ITwitterHttp http => ref PerEngineNow.http;

    /// <summary>Runs a job on a worker thread; tests swap in a queue to decide when each job runs.</summary>
    public static ref Action<Action> startWorker => ref PerEngineNow.startWorker;

    internal static void StartWorkerThread(Action job) => new Thread(() => job()) { IsBackground = true, Name = "Twitter upload" }.Start();

    static readonly Regex TokenValues = new("(oauth_token(?:_secret)?=)[^&]*", RegexOptions.CultureInvariant);

    /// <summary>Strips token values (and the known pair, wherever it appears) so no log line carries them.</summary>
    internal static string Redact(string? text, string? token = null, string? tokenSecret = null)
    {
        var s = TokenValues.Replace(text ?? "", "$1");
        if (!string.IsNullOrEmpty(tokenSecret)) s = s.Replace(tokenSecret, "");
        if (!string.IsNullOrEmpty(token)) s = s.Replace(token, "");
        return s;
    }

    static string FirstGroup(string text, string pattern)
    {
        var m = Regex.Match(text, pattern, RegexOptions.CultureInvariant);
        return m.Success ? m.Groups[1].Value : "";
    }
}
