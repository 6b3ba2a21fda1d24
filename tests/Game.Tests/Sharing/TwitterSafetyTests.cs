/*
 * Checks two limits on the Twitter code: where the consumer key and secret may be read from, and
 * which addresses may be handed to a browser. Each test runs against an isolated storage folder
 * with a file-backed credential store, installed by the constructor on top of the host settings
 * made by the base class. The browser tests swap a LoggingBrowser into OsServices, call
 * API.OpenAuthorizationPage and then read what was opened or logged. OsServices, TwitterSettings
 * and the API hooks are static, so the tests share them and the collection attribute puts them in
 * one group.
 */
using Twitter;

namespace Game.Tests.Sharing;

/// <summary>Where the secrets may come from, and what the browser may be sent to.</summary>
[Collection(RealTime.Name)]
public class TwitterSafetyTests : TwitterTestBase
{
    readonly IDisposable _folder;

    /// <summary>
    /// The storage root is isolated before the store is created, so a path the store works out in
    /// its constructor already lies inside the temporary folder.
    /// </summary>
    public TwitterSafetyTests()
    {
        _folder = StorageTestRoot.Isolate(out _);
        OsServices.credentials = new FileCredentialStore();
        
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Consumer_secrets_come_from_the_user_only_file_never_from_the_preferences()
    {
        Preferences.SetString(TwitterSettings.ConsumerKeyPref, "key-in-prefs");
        Preferences.SetString(TwitterSettings.ConsumerSecretPref, "secret-in-prefs");
        Preferences.SetString(TwitterSettings.ApiHostPref, "api.example.test");
        // Both values sit in the preferences at this point and the file holds none, so an empty
        // result shows there is no fallback from the file to the preferences.
        Assert.Equal("", TwitterSettings.consumerKey);
        Assert.Equal("", TwitterSettings.consumerSecret);
        Assert.False(TwitterSettings.hasConsumerKey);
        // Hosts are no secret: the preferences may hold them.
        Assert.True(TwitterSettings.TryGetApiBase(out var b));
        Assert.Equal("https://api.example.test", b);

        OsServices.credentials.Set(TwitterSettings.ConsumerKeyPref, "key-in-file");
        OsServices.credentials.Set(TwitterSettings.ConsumerSecretPref, "secret-in-file");
        Assert.Equal(("key-in-file", "secret-in-file"), (TwitterSettings.consumerKey, TwitterSettings.consumerSecret));
        // The mode must equal owner read plus owner write exactly, so one extra group or other bit
        // fails the test. Windows is skipped because File.GetUnixFileMode is not supported there.
        var path = ((FileCredentialStore)OsServices.credentials).filePath;
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData("api.example.test", true)]
    [InlineData("https://api.example.test:8443", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://localhost:8080", true)]
    [InlineData("http://api.example.test", false)]
    [InlineData("https://api.example.test/path", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Hosts_are_https_or_plain_http_on_loopback_only(string value, bool accepted)
        => Assert.Equal(accepted, TwitterSettings.TryGetBase(value, out _));

    /// <summary>
    /// The last row uses a loopback host of the kind TryGetBase accepts over plain http, yet the
    /// page must stay closed: sign-in asks for https even there. The token rows cover a second
    /// query parameter, a path, a space and an empty token.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.test", "Z6eEdO8MOmk-_0", true)]
    [InlineData("https://api.example.test", "abc&oauth_token=evil", false)]
    [InlineData("https://api.example.test", "abc/../x", false)]
    [InlineData("https://api.example.test", "a b", false)]
    [InlineData("https://api.example.test", "", false)]
    [InlineData("http://127.0.0.1:9", "Z6eEdO8MOmk", false)]
    public void Sign_in_page_opens_only_over_https_on_the_api_host_for_a_plain_token(string host, string token, bool opens)
    {
        var browser = new LoggingBrowser();
        OsServices.browser = browser;
        TwitterSettings.Set(TwitterSettings.ApiHostPref, host);
        Assert.Equal(opens, API.OpenAuthorizationPage(token));
        // A refusal has to show in both places, a false result and no call to the browser.
        Assert.Equal(opens ? 1 : 0, browser.opened.Count);
        if (opens) Assert.Equal(host + "/oauth/authenticate?oauth_token=" + token, browser.opened[0]);
    }

    [Fact]
    public void The_headless_browser_logs_the_address_with_the_token_masked()
    {
        var browser = new LoggingBrowser();
        OsServices.browser = browser;
        TwitterSettings.Set(TwitterSettings.ApiHostPref, "api.example.test");
        Assert.True(API.OpenAuthorizationPage("SecretRequestToken42"));
        AssertNoLogLineContains("SecretRequestToken42");
        // The masked form must be present as well, otherwise a browser that logged nothing would
        // pass the check above.
        Assert.Contains(logLines, l => l.Contains("oauth_token=***"));
    }

    [Fact]
    public void The_desktop_browser_is_started_with_an_argument_list_and_no_shell()
    {
        // The semicolon and the space would split or end a command in a shell. As a single
        // ArgumentList entry the address reaches the program whole.
        var psi = new DesktopBrowser().CreateStartInfo("https://api.example.test/oauth/authenticate?oauth_token=a;rm -rf");
        Assert.False(psi.UseShellExecute);
        Assert.Equal("https://api.example.test/oauth/authenticate?oauth_token=a;rm -rf", Assert.Single(psi.ArgumentList));
        Assert.Equal("", psi.Arguments);
    }
}
