namespace Twitter;

/// <summary>
/// Where the service lives and which application credentials sign the requests. Nothing is built in, so a
/// build without them simply reports that sharing to the service is not configured. The hosts come from the
/// environment or the preference store; the consumer key and secret are secrets, so they come only from the
/// environment or the user-only credential file, never from the preferences, which anyone may read.
/// </summary>
public static class TwitterSettings
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly Dictionary<string, string> _overrides = new();
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string ApiHostPref = "TwitterApiHost";
    public const string UploadHostPref = "TwitterUploadHost";
    public const string ConsumerKeyPref = "TwitterConsumerKey";
    public const string ConsumerSecretPref = "TwitterConsumerSecret";
    public const string ApiHostEnv = "VEMKA_TWITTER_API_HOST";
    public const string UploadHostEnv = "VEMKA_TWITTER_UPLOAD_HOST";
    public const string ConsumerKeyEnv = "VEMKA_TWITTER_CONSUMER_KEY";
    public const string ConsumerSecretEnv = "VEMKA_TWITTER_CONSUMER_SECRET";

    public const string NotConfiguredMessage =
        "Twitter is not configured: set the API host, the upload host, the consumer key and the consumer secret";

    /// <summary>Values set in code win over the environment and the preferences (tests, a settings screen).</summary>
    static Dictionary<string, string> _overrides => PerEngineNow._overrides;

    public static void Set(string prefKey, string value) => _overrides[prefKey] = value;

    public static string consumerKey => ReadSecret(ConsumerKeyPref, ConsumerKeyEnv);
    public static string consumerSecret => ReadSecret(ConsumerSecretPref, ConsumerSecretEnv);

    /// <summary>Both consumer credentials are set.</summary>
    public static bool hasConsumerKey => consumerKey.Length > 0 && consumerSecret.Length > 0;

    /// <summary>"https://host[:port]" of the API host, or false when it is unset or not an https address.</summary>
    public static bool TryGetApiBase(out string baseUrl) => TryGetBase(Read(ApiHostPref, ApiHostEnv), out baseUrl);
    public static bool TryGetUploadBase(out string baseUrl) => TryGetBase(Read(UploadHostPref, UploadHostEnv), out baseUrl);

    static string Read(string prefKey, string envName)
    {
        if (_overrides.TryGetValue(prefKey, out var v)) return v.Trim();
        var env = Environment.GetEnvironmentVariable(envName);
        if (!string.IsNullOrWhiteSpace(env)) return env.Trim();
        return Preferences.GetString(prefKey, "").Trim();
    }

    static string ReadSecret(string key, string envName)
    {
        if (_overrides.TryGetValue(key, out var v)) return v.Trim();
        var env = Environment.GetEnvironmentVariable(envName);
        if (!string.IsNullOrWhiteSpace(env)) return env.Trim();
        return (OsServices.credentials.Get(key) ?? "").Trim();
    }

    /// <summary>The API host's name, or empty when it is not configured.</summary>
    public static string apiHostName => TryGetApiBase(out var b) ? new Uri(b).Host : "";

    /// <summary>
    /// A bare host name gets https; anything but an https host (a path, a query, plain http) is refused. Plain
    /// http is accepted only for this machine's loopback address, where nothing crosses a network (a local
    /// test server).
    /// </summary>
    internal static bool TryGetBase(string value, out string baseUrl)
    {
        baseUrl = "";
        if (string.IsNullOrEmpty(value)) return false;
        var text = value.Contains("://") ? value : "https://" + value;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        bool secure = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        if (!secure || string.IsNullOrEmpty(uri.Host)) return false;
        if (uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        baseUrl = uri.GetLeftPart(UriPartial.Authority);
        return true;
    }
}
