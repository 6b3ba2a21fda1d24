/*
 * Drives the share menu of a running game scene through signing in with a PIN, restarting, logging
 * out and posting a won level, with a local HTTP server in the role of the service. The
 * constructor points the settings at that server and scripts one reply per path before it starts
 * the scene. The tests click real buttons and let FramesUntil alternate frames with short sleeps
 * until the scene reaches the wanted state. They then judge the outcome by the requests the server
 * has seen, the files on disk and the captured log.
 */
using Fernwick.Pixostaff;
using Game.Tests.SceneSetup;
using Twitter;

namespace Game.Tests.Sharing;

/// <summary>
/// The sign-in, the kept account and the post of a recording, in the game scene against the loopback service
/// that checks every signature.
/// </summary>
[Collection(RealTime.Name)]
public class TwitterAccountTests : GameSceneTestBase
{
    const string Key = "scene-key", Secret = "scene-secret";
    const string UserToken = "7588892-userTOKEN", UserSecret = "userSECRETvalue42";
    const string Level = "#VemkaRobots Posted One\nby Tester\n" +
        "111111111111111111\n111111111111111111\n110000000000000011\n110000000000000011\n110000000000000011\n" +
        "110000000000000011\n110000000000000011\n110300000000000711\n111111111111111111\n111111111111111111";

    readonly LoopbackTwitterServer _server = new(Key, Secret);
    int _logIns;
    readonly Action _countLogIn;

    public TwitterAccountTests()
    {
        OsServices.browser = new LoggingBrowser();
        API.http = new HttpClientTwitterHttp(timeout: 5f);
        // Both hosts point at the same server, so sign-in, upload and post land in one list of
        // seen requests.
        TwitterSettings.Set(TwitterSettings.ApiHostPref, _server.baseUrl);
        TwitterSettings.Set(TwitterSettings.UploadHostPref, _server.baseUrl);
        TwitterSettings.Set(TwitterSettings.ConsumerKeyPref, Key);
        TwitterSettings.Set(TwitterSettings.ConsumerSecretPref, Secret);
        _server.tokenSecrets["reqTOKEN1"] = "";
        _server.tokenSecrets[UserToken] = UserSecret;
        _server.Answer(API.RequestTokenPath, new ScriptedReply(200, "oauth_token=reqTOKEN1&oauth_token_secret=reqSECRET1&oauth_callback_confirmed=true", "text/html"));
        _server.Answer(API.AccessTokenPath, new ScriptedReply(200, $"oauth_token={UserToken}&oauth_token_secret={UserSecret}&user_id=42&screen_name=robot_player", "text/html"));
        // This id has to come back as media_ids in the status request, which ties the post to its
        // upload.
        _server.Answer(API.MediaUploadPath, new ScriptedReply(200, "{\"media_id_string\":\"555\"}"));
        _server.Answer(API.StatusUpdatePath, new ScriptedReply(200, "{\"id_str\":\"777\"}"));
        _countLogIn = () => _logIns++;
        StartGameScene();
        // The event belongs to the type and not to a scene, so this one subscription also counts
        // the log-in that a later StartGameScene causes.
        TwitterController.OnLogIn += _countLogIn;
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Read afresh on each use, so after a second StartGameScene it gives the parts of the new
    /// scene; a local copy taken earlier would still point at the old ones.
    /// </summary>
    static ShareScene.Parts share => ShareScene.built!;
    static void ClickButton(Button b) => b.OnPointerClick(new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left });

    /// <summary>
    /// The sleep gives the HTTP work on other threads real time to finish between frames. If the
    /// condition already holds, no frame runs. It is evaluated once more in the assertion, so it
    /// must stay true once reached and have no side effects.
    /// </summary>
    static void FramesUntil(Func<bool> done, int max = 3000)
    {
        for (int i = 0; i < max && !done(); i++) { Frames(1); Thread.Sleep(1); }
        Assert.True(done(), "not done within the frame bound");
    }

    void SignIn()
    {
        // activeInHierarchy is true only when the parents are active too, so the menu has to be
        // switched on before the PIN panel can be checked.
        share.menu.gameObject.SetActive(true);
        var c = share.controls;
        ClickButton(c.signIn);
        FramesUntil(() => share.twitter.m_RequestTokenResponse != null);
        Assert.True(c.pinPanel.activeInHierarchy);
        // The PIN as copied from the sign-in page, leading zero and all, is pasted once.
        OsServices.clipboard.SetText("0123456");
        Frames(2);
        Assert.Equal("0123456", c.pin.text);
        // The clipboard still holds the PIN while the field is emptied; a field that stays empty
        // two frames later shows that the same text is not pasted a second time.
        c.pin.text = "";
        Frames(2);
        Assert.Equal("", c.pin.text);
        // New clipboard text, but with letters in it, so it must not reach the field.
        OsServices.clipboard.SetText("12ab");
        Frames(2);
        Assert.Equal("", c.pin.text);
        c.pin.text = "0123456";
        ClickButton(c.confirmPin);
        FramesUntil(() => share.twitter.IsLoggedIn());
    }

    [Fact]
    public void A_pin_signs_in_the_tokens_go_only_to_the_user_only_file_and_a_restart_keeps_the_account_until_log_out()
    {
        Assert.Equal("Not Connected to Twitter", share.twitter.username);
        SignIn();
        Assert.Equal("@robot_player", share.twitter.username);
        Assert.Equal("@robot_player", share.controls.status.text);
        Assert.False(share.controls.signIn.gameObject.activeInHierarchy);
        Assert.True(share.controls.logOut.gameObject.activeInHierarchy);
        Assert.Equal("@robot_player", UsernameManager.instance!.username);
        Assert.All(_server.seen, r => Assert.Null(r.signatureProblem));
        // The PIN must travel as text: read as a number, 0123456 would lose its leading zero and
        // become 123456.
        Assert.Equal("0123456", OAuthVerifier.HeaderPairs(_server.seen.Single(r => r.path == API.AccessTokenPath).authorization)
                                             .Single(p => p.Key == "oauth_verifier").Value);

        // The stores must be written out first, since the checks below read the files and not the
        // values in memory.
        Preferences.Save();
        var creds = Path.Combine(AppPaths.configFolder, FileCredentialStore.FileName);
        Assert.Contains(UserSecret, File.ReadAllText(creds));
        // Read and write for the owner alone, mode 600. Windows has no such mode and the call
        // throws there, hence the condition.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(creds));
        Assert.DoesNotContain(UserSecret, File.ReadAllText(Preferences.filePath));
        Assert.DoesNotContain(UserToken, File.ReadAllText(Preferences.filePath));
        Assert.DoesNotContain(logs, l => l.message.Contains(UserSecret) || l.message.Contains(UserToken) || l.message.Contains("reqSECRET1") || l.message.Contains("reqTOKEN1"));

        // A restart: a fresh scene, the stores read again from disk.
        Preferences.Reload();
        OsServices.credentials = new FileCredentialStore();
        // Cleared so that the count of 1 below comes from the restored account alone and not from
        // the PIN sign-in before it.
        _logIns = 0;
        StartGameScene();
        Assert.True(share.twitter.IsLoggedIn());
        Assert.Equal("@robot_player", share.twitter.username);
        Assert.Equal(1, _logIns);

        share.menu.gameObject.SetActive(true);
        ClickButton(share.controls.logOut);
        Assert.False(share.twitter.IsLoggedIn());
        Assert.Equal("Not Connected to Twitter", share.controls.status.text);
        Assert.True(share.controls.signIn.gameObject.activeInHierarchy);
        // No Preferences.Save comes before this, so logging out must itself have taken the secret
        // out of the file.
        Assert.DoesNotContain(UserSecret, File.ReadAllText(creds));
        StartGameScene();
        Assert.False(share.twitter.IsLoggedIn());
    }

    [Fact]
    public void A_refused_pin_shows_wrong_pin_and_keeps_the_sign_in_button()
    {
        // Takes the place of the successful reply that the constructor scripted for this path.
        _server.AnswerInstead(API.AccessTokenPath, new ScriptedReply(401, "{\"errors\":[{\"code\":89}]}"));
        share.menu.gameObject.SetActive(true);
        ClickButton(share.controls.signIn);
        FramesUntil(() => share.twitter.m_RequestTokenResponse != null);
        share.controls.pin.text = "999";
        ClickButton(share.controls.confirmPin);
        // The username property also carries status texts, so the refusal is awaited there;
        // IsLoggedIn stays false and could not serve as the signal.
        FramesUntil(() => share.twitter.username == "wrong PIN");
        Assert.False(share.twitter.IsLoggedIn());
        Assert.True(share.controls.signIn.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_won_level_is_posted_once_with_its_gif_and_the_level_text()
    {
        SignIn();
        var menu = share.menu;
        menu.SetLevel(VemkaLevel.GetLevelFromString(Level));
        // "---" stands in the path until a recording has been saved; tweeting earlier would leave
        // no file to compare with the upload.
        FramesUntil(() => share.tweeter.lastSavedGifPath != "---");
        // Set by hand, because the level is never played here.
        WinMan.instance!.levelIsWinnable = true;
        menu.SetTweetable(true);
        Frames(1);
        ClickButton(share.controls.tweet);
        // Both conditions are needed: the server sees the request before the client has handled
        // the reply, and the idle state alone could also be read before the post has begun.
        FramesUntil(() => _server.seen.Any(r => r.path == API.StatusUpdatePath) && share.tweeter.state == PixostaffTweeter.TweeterStates.NotTweeting);
        var upload = _server.seen.Single(r => r.path == API.MediaUploadPath);
        var status = _server.seen.Single(r => r.path == API.StatusUpdatePath);
        Assert.All(_server.seen, r => Assert.Null(r.signatureProblem));
        var gif = File.ReadAllBytes(share.tweeter.lastSavedGifPath);
        // The uploaded form value is compared with the file on disk, so a cut or badly escaped
        // recording would show up.
        Assert.Equal(Convert.ToBase64String(gif), OAuthVerifier.FormPairs(upload.bodyText).Single(p => p.Key == "media_data").Value);
        var fields = OAuthVerifier.FormPairs(status.bodyText).ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(menu.shareText!.text, fields["status"]);
        Assert.Equal("555", fields["media_ids"]);
        Assert.Equal(share.tweeter.lastSavedGifPath, share.tweeter.lastSuccessfulTweetFilename);

        // The same recording again: nothing more is sent.
        int sent = _server.seen.Count;
        ClickButton(share.controls.tweet);
        // A second post would need frames to get going, so the count is compared only after 30 of
        // them.
        Frames(30);
        Assert.Equal(sent, _server.seen.Count);
    }
}
