namespace Engine.Tests;

public class StorageServicesTests : EngineTest
{
    readonly IDisposable _isolation;
    readonly string _dir;
    readonly List<string> _log = new();

    public StorageServicesTests()
    {
        // Must come before any store is created, since stores take their path from the redirected
        // root.
        _isolation = StorageTestRoot.Isolate(out _dir);

        Log.OnLog += Record;
    }

    /// <summary>
    /// Detaches from the static log event first, then undoes the redirection before the base class
    /// cleans up.
    /// </summary>
    public override void Dispose()
    {
        Log.OnLog -= Record;

        _isolation.Dispose();
        base.Dispose();
    }

    void Record(LogLevel l, string m, EngineObject? c) => _log.Add(m);

    /// <summary>
    /// A distinctive value, so that searching the log for it cannot match by chance.
    /// </summary>
    const string Secret = "tok-3f9a-SECRET";

    [Fact]
    public void Credentials_live_in_a_user_only_file_and_survive_a_restart()
    {
        var store = new FileCredentialStore();
        Assert.Null(store.Get("TwitterUserToken"));
        Assert.True(store.Set("TwitterUserToken", Secret));
        Assert.True(store.Set("TwitterUserTokenSecret", "s2"));

        string path = Path.Combine(_dir, "config", FileCredentialStore.FileName);
        Assert.Equal(path, store.filePath);
        // Unix file modes do not exist on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // A new store has nothing in memory, so what it returns must come from the file. This is
        // how a restart is imitated, for the deletion below as well.
        var again = new FileCredentialStore();
        Assert.Equal(Secret, again.Get("TwitterUserToken"));
        Assert.True(again.Delete("TwitterUserToken"));
        Assert.Null(new FileCredentialStore().Get("TwitterUserToken"));
        Assert.Equal("s2", new FileCredentialStore().Get("TwitterUserTokenSecret"));
        Assert.DoesNotContain(_log, m => m.Contains(Secret));
    }

    [Fact]
    public void A_damaged_credential_file_is_kept_aside_without_logging_its_content()
    {
        string path = Path.Combine(_dir, "config", FileCredentialStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The JSON is cut off inside the value, so parsing fails with the credential in the text.
        // It must end up in the backup but not in any message.
        File.WriteAllText(path, "{\"TwitterUserToken\": \"" + Secret);
        var store = new FileCredentialStore();
        Assert.Null(store.Get("TwitterUserToken"));
        var backup = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, FileCredentialStore.FileName + ".unreadable-*"));
        Assert.Contains(Secret, File.ReadAllText(backup));
        Assert.DoesNotContain(_log, m => m.Contains(Secret));
    }

    /// <summary>
    /// Covers other schemes, a missing scheme, empty text, an embedded line break and a leading
    /// dash that an opener could read as an option.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("-https://example.com/")]
    public void Only_web_addresses_are_opened(string url)
    {
        var browser = new DesktopBrowser { opener = "/nonexistent/opener" };
        Assert.False(browser.OpenUrl(url));
        // The opener does not exist, so OpenUrl would return false for any address. The "Refused"
        // message shows that the address was turned down before a launch was tried.
        Assert.Contains(_log, m => m.Contains("Refused"));
        Assert.False(new LoggingBrowser().OpenUrl(url));
    }

    [Fact]
    public void The_browser_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        // The shell characters must stay literal: one entry in ArgumentList, and nothing in the
        // Arguments string, which would be split again.
        var psi = new DesktopBrowser().CreateStartInfo("https://example.com/a?b=1&c=$(id);d");
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { "https://example.com/a?b=1&c=$(id);d" }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
        if (!OperatingSystem.IsLinux()) return;

        string outFile = Path.Combine(_dir, "args.txt");
        string script = Path.Combine(_dir, "fake-opener.sh");
        // Writes the argument count and the first argument to a side file and then renames it, so
        // the polling loop never finds a half-written result.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{outFile}.part' && mv '{outFile}.part' '{outFile}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.True(new DesktopBrowser { opener = script }.OpenUrl("https://example.com/x?q=a;touch%20/tmp/pwned&r=`id`"));
        // A process start can take seconds on a loaded machine.
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); !File.Exists(outFile) && wait.Elapsed.TotalSeconds < 60;) Thread.Sleep(50);
        var lines = File.ReadAllLines(outFile);
        // A count of 1 shows that the semicolon did not split the address. The text from the
        // backticks on is left out of the comparison.
        Assert.Equal("1", lines[0]);
        Assert.StartsWith("https://example.com/x?q=a;touch%20/tmp/pwned&r=", lines[1]);
    }

    [Fact]
    public void A_missing_opener_is_reported_not_thrown()
    {
        Assert.False(new DesktopBrowser { opener = "/nonexistent/opener" }.OpenUrl("https://example.com/"));
        Assert.Contains(_log, m => m.Contains("Could not open the browser"));
    }

    [Fact]
    public void Headless_defaults_stand_in_until_the_host_sets_services()
    {
        // The default clipboard keeps text in memory, and the default browser only records
        // addresses in its opened list, so no desktop is needed.
        OsServices.clipboard.SetText("level text");
        Assert.Equal("level text", OsServices.clipboard.GetText());
        Assert.True(OsServices.browser.OpenUrl("https://example.com/"));
        Assert.Equal(new[] { "https://example.com/" }, ((LoggingBrowser)OsServices.browser).opened);
        Assert.False(OsServices.isMobilePlatform);
        OsServices.platform = new FixedPlatformInfo(PlatformKind.Mobile);
        Assert.True(OsServices.isMobilePlatform);
    }
}
