namespace VemkaRobots.Engine;

/// <summary>
/// The operating-system services the game uses. Headless defaults stand in until the host sets real ones
/// at start-up: an in-memory clipboard, a browser that only logs, credentials in a user-only file in the
/// config folder, a desktop platform, analytics kept in memory, no presence client and no store.
/// </summary>
public static class OsServices
{
    public static IClipboard clipboard = new InMemoryClipboard();
    public static IBrowser browser = new LoggingBrowser();
    public static ICredentialStore credentials = new FileCredentialStore();
    public static IPlatformInfo platform = new FixedPlatformInfo(PlatformKind.Desktop);
    public static IAnalyticsService analytics = new MemoryAnalytics();
    public static IPresenceService presence = new NoPresence();
    public static IReviewService review = new NoStoreReview();

    public static bool isMobilePlatform => platform.kind == PlatformKind.Mobile;
    public static bool isConsolePlatform => platform.kind == PlatformKind.Console;

    /// <summary>Back to the headless defaults (tests).</summary>
    public static void ResetToDefaults()
    {
        clipboard = new InMemoryClipboard();
        browser = new LoggingBrowser();
        credentials = new FileCredentialStore();
        platform = new FixedPlatformInfo(PlatformKind.Desktop);
        analytics = new MemoryAnalytics();
        presence = new NoPresence();
        review = new NoStoreReview();
    }
}
