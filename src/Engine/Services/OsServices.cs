namespace VemkaRobots.Engine;

/// <summary>
/// The operating-system services the game uses. Headless defaults stand in until the host sets real ones
/// at start-up (each engine has its own): an in-memory clipboard, a browser that only logs, credentials in a
/// user-only file in the config folder, a desktop platform, analytics kept in memory, no presence client and no store.
/// </summary>
public static class OsServices
{
    sealed class State
    {
        public IClipboard clipboard = new InMemoryClipboard();
        public IBrowser browser = new LoggingBrowser();
        public ICredentialStore credentials = new FileCredentialStore();
        public IPlatformInfo platform = new FixedPlatformInfo(PlatformKind.Desktop);
        public IAnalyticsService analytics = new MemoryAnalytics();
        public IPresenceService presence = new NoPresence();
        public IReviewService review = new NoStoreReview();
    }

    static State S => HostLocal<State>.value;

    public static ref IClipboard clipboard => ref S.clipboard;
    public static ref IBrowser browser => ref S.browser;
    public static ref ICredentialStore credentials => ref S.credentials;
    public static ref IPlatformInfo platform => ref S.platform;
    public static ref IAnalyticsService analytics => ref S.analytics;
    public static ref IPresenceService presence => ref S.presence;
    public static ref IReviewService review => ref S.review;

    public static bool isMobilePlatform => platform.kind == PlatformKind.Mobile;
    public static bool isConsolePlatform => platform.kind == PlatformKind.Console;
}
