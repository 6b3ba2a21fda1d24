/*
 * Runs the Twitter client's four requests, which are request token, access token, media upload and
 * status update, over real HTTP against a local server that verifies each OAuth signature. A small
 * helper per request starts the routine, stores what its callback reports in a tuple field and
 * steps frames until that tuple is marked done. Each test scripts the server's replies first, then
 * calls the helpers and checks the tuples, the requests seen and the log lines. The last two tests
 * need no server: they hold the signer and the verifier against published signature examples.
 */
using Twitter;

namespace Game.Tests.Sharing;

/// <summary>
/// The client against a real HTTP server on the loopback address that checks every signature as the
/// service would (written apart from the client's signer) and answers from a script.
/// </summary>
[Collection(RealTime.Name)]
public class TwitterLoopbackTests : TwitterTestBase
{
    const string RequestToken = "req-Token_1";
    const string RequestSecret = "req-secret";
    readonly LoopbackTwitterServer _server = new(ConsumerKey, ConsumerSecret);
    readonly AccessTokenResponse _user = SignedInUser();

    public TwitterLoopbackTests()
    {
        // Real threads do the upload's encoding and signing here, so the tests need not release
        // the workers by hand.
        API.startWorker = API.StartWorkerThread;
        // The slow-reply test depends on this one second: it expects the figure in the log and an
        // end well before its delayed reply.
        API.http = new HttpClientTwitterHttp(timeout: 1f);
        TwitterSettings.Set(TwitterSettings.ApiHostPref, _server.baseUrl);
        TwitterSettings.Set(TwitterSettings.UploadHostPref, _server.baseUrl);
        // This client signs the PIN exchange without the request token's secret, as the service accepts.
        _server.tokenSecrets[RequestToken] = "";
        // The server looks up the secret by the token in the request, so the user's pair must be
        // known to it before an upload or post can verify.
        _server.tokenSecrets[_user.Token] = _user.TokenSecret;
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    static ScriptedReply Form(string body) => new(200, body, "text/html; charset=utf-8");
    static ScriptedReply Json(int status, string body) => new(status, body);
    /// <summary>
    /// The client takes the string form of the id. As a number, 710511363345354753 lies above 2^53
    /// (9007199254740992), where a double no longer holds every integer.
    /// </summary>
    const string MediaOk = "{\"media_id\":710511363345354753,\"media_id_string\":\"710511363345354753\"}";
    const string StatusOk = "{\"id\":1050118621198921728,\"id_str\":\"1050118621198921728\",\"text\":\"hi\"}";
    const string Unauthorized = "{\"errors\":[{\"code\":89,\"message\":\"Invalid or expired token.\"}]}";

    (bool done, bool ok, RequestTokenResponse? r) _req;
    (bool done, bool ok, AccessTokenResponse? r) _acc;
    (bool done, bool ok, string id) _media;
    (bool done, bool ok) _post;

    /// <summary>
    /// Like the three helpers below, it waits for a flag that only the callback sets and that is
    /// not cleared first. xUnit builds a new instance for each test, so the flag starts false, but
    /// a second call of the same helper within one test would not wait.
    /// </summary>
    void GetRequestToken()
    {
        Run(API.GetRequestToken(ConsumerKey, ConsumerSecret, (ok, r) => _req = (true, ok, r)));
        FramesUntil(() => _req.done);
    }

    void GetAccessToken(string pin = "0123456")
    {
        Run(API.GetAccessToken(ConsumerKey, ConsumerSecret, RequestToken, pin, (ok, r) => _acc = (true, ok, r)));
        FramesUntil(() => _acc.done);
    }

    void Upload()
    {
        // The base64 of these bytes is R0lG+/8gfg==, which holds "+", "/" and "=". All three must
        // be escaped in a form body, so a client that skipped the escaping would fail the
        // signature check.
        Run(API.UploadMediaNew(new byte[] { 0x47, 0x49, 0x46, 0xfb, 0xff, 0x20, 0x7e }, ConsumerKey, ConsumerSecret, _user,
                               (ok, id) => _media = (true, ok, id), debugLog: true));
        FramesUntil(() => _media.done);
    }

    /// <summary>
    /// The default text mixes characters that OAuth escapes (space, comma, "+" and "!") with "~",
    /// which it leaves alone; treating either kind wrongly changes the signature.
    /// </summary>
    void Post(string text = "Hello Ladies + Gentlemen, a ~signed~ request!")
    {
        Run(API.PostTweetWithMedia(text, "710511363345354753", ConsumerKey, ConsumerSecret, _user, ok => _post = (true, ok), debugLog: true));
        // The slow-reply test also waits here, through the whole client timeout, so the bound has
        // to leave room for that.
        FramesUntil(() => _post.done, 20000);
    }

    [Fact]
    public void Sign_in_upload_and_post_succeed_and_every_signature_checks()
    {
        _server.Answer(API.RequestTokenPath, Form($"oauth_token={RequestToken}&oauth_token_secret={RequestSecret}&oauth_callback_confirmed=true"));
        _server.Answer(API.AccessTokenPath, Form($"oauth_token={_user.Token}&oauth_token_secret={_user.TokenSecret}&user_id=7588892&screen_name=robot_player"));
        _server.Answer(API.MediaUploadPath, Json(200, MediaOk));
        _server.Answer(API.StatusUpdatePath, Json(200, StatusOk));

        GetRequestToken();
        // The token and its secret must come out of the form reply unchanged.
        Assert.Equal((true, RequestToken, RequestSecret), (_req.ok, _req.r!.Token, _req.r.TokenSecret));
        GetAccessToken();
        Assert.True(_acc.ok);
        Assert.Equal(("robot_player", "7588892", _user.Token), (_acc.r!.ScreenName, _acc.r.UserId, _acc.r.Token));
        Upload();
        Assert.Equal((true, "710511363345354753"), (_media.ok, _media.id));
        Post();
        Assert.True(_post.ok);

        var seen = _server.seen;
        // One request per step and in this order: request token, access token, upload, status. The
        // indexes below rely on it.
        Assert.Equal(4, seen.Count);
        Assert.All(seen, r => Assert.Null(r.signatureProblem));
        // The PIN exchange sends one zero byte that is no form, so nothing of it is signed as a parameter.
        var access = seen[1];
        Assert.Equal(new byte[] { 0 }, access.body);
        Assert.Null(access.contentType);
        // Only the start is compared, since a charset may follow the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", seen[2].contentType);
        Assert.StartsWith("media_data=", seen[2].bodyText);
        AssertNoLogLineContains(_user.Token, _user.TokenSecret, RequestSecret);
    }

    [Fact]
    public void A_wrong_consumer_secret_is_refused_by_the_server_and_fails_the_request()
    {
        // The scripted reply is a good one, so the failure can come only from the signature check,
        // which answers 401 before the script is used.
        _server.Answer(API.RequestTokenPath, Form($"oauth_token={RequestToken}&oauth_token_secret={RequestSecret}"));
        Run(API.GetRequestToken(ConsumerKey, "not-the-secret", (ok, r) => _req = (true, ok, r)));
        FramesUntil(() => _req.done);
        Assert.False(_req.ok);
        Assert.Equal("signature mismatch", Assert.Single(_server.seen).signatureProblem);
        Assert.Contains(logLines, l => l.StartsWith("GetRequestToken - failed. error : HTTP/1.1 401"));
    }

    /// <summary>
    /// Each row gives path, status, body and content type. Some rows pair a good body with status
    /// 500, so the status alone must fail them; others pair status 200 with a body that lacks the
    /// value, such as a numeric media_id without media_id_string, or a token reply without
    /// screen_name. The 302 rows test that a redirect is not followed.
    /// </summary>
    public static TheoryData<string, int, string, string> FailedReplies => new()
    {
        { API.RequestTokenPath, 401, Unauthorized, "application/json" },
        { API.RequestTokenPath, 200, "<html><body>Sign in</body></html>", "text/html" },
        { API.AccessTokenPath, 200, $"oauth_token=tok&oauth_token_secret=sec&user_id=1", "text/html" },
        { API.AccessTokenPath, 401, Unauthorized, "application/json" },
        { API.AccessTokenPath, 302, "", "text/html" },
        { API.MediaUploadPath, 500, MediaOk, "application/json" },
        { API.MediaUploadPath, 200, "{\"media_id\":5}", "application/json" },
        { API.MediaUploadPath, 200, "<html>gateway</html>", "text/html" },
        { API.MediaUploadPath, 401, Unauthorized, "application/json" },
        { API.StatusUpdatePath, 302, "", "text/html" },
        { API.StatusUpdatePath, 200, "<html>maintenance</html>", "text/html" },
        { API.StatusUpdatePath, 200, "{\"errors\":[{\"code\":187,\"message\":\"Status is a duplicate.\"}]}", "application/json" },
        { API.StatusUpdatePath, 401, Unauthorized, "application/json" },
        { API.StatusUpdatePath, 500, StatusOk, "application/json" },
    };

    /// <summary>Only a 2xx reply carrying the expected value is a success; each of these fails its request once.</summary>
    [Theory, MemberData(nameof(FailedReplies))]
    public void Replies_that_are_not_a_2xx_with_the_expected_value_fail(string path, int status, string body, string contentType)
    {
        // Only the 302 rows carry a location. It leads to a path that answers 200, so a client
        // that followed it would send a second request and break the Assert.Single below.
        _server.Answer(path, new ScriptedReply(status, body, contentType, location: status == 302 ? _server.baseUrl + "/elsewhere" : null));
        _server.Answer("/elsewhere", Json(200, path == API.MediaUploadPath ? MediaOk : StatusOk));
        bool ok = RunOne(path);
        Assert.False(ok);
        var seen = Assert.Single(_server.seen);
        Assert.Null(seen.signatureProblem);
        // The "&" is part of the search because the field name oauth_token_secret itself contains
        // "sec"; "sec&" matches only the value as it stands in the scripted reply.
        AssertNoLogLineContains(_user.TokenSecret, "sec&");
    }

    /// <summary>
    /// Maps a path to its helper and returns the reported success; a path that matches none of the
    /// first three means the status update. A failed upload must also hand back an empty id, which
    /// is checked here because only this branch has one.
    /// </summary>
    bool RunOne(string path)
    {
        if (path == API.RequestTokenPath) { GetRequestToken(); return _req.ok; }
        if (path == API.AccessTokenPath) { GetAccessToken(); return _acc.ok; }
        if (path == API.MediaUploadPath) { Upload(); Assert.Equal("", _media.id); return _media.ok; }
        Post();
        return _post.ok;
    }

    [Fact]
    public void The_failure_log_of_a_refused_pin_masks_both_token_values()
    {
        // Status 200 but no screen_name, so the client rejects the reply and logs it. That is the
        // case in which token values could reach the log.
        _server.Answer(API.AccessTokenPath, Form("oauth_token=tokXYZ123&oauth_token_secret=secretABC987&user_id=1"));
        GetAccessToken();
        Assert.False(_acc.ok);
        Assert.Contains(logLines, l => l.StartsWith("GetAccessToken - failed. response : "));
        AssertNoLogLineContains("tokXYZ123", "secretABC987");
    }

    [Theory]
    [InlineData("request")]
    [InlineData("access")]
    [InlineData("upload")]
    [InlineData("status")]
    public void A_refused_port_fails_as_a_network_error(string which)
    {
        // Nothing listens on this port, so the connection is refused. The scripted server keeps
        // running on its own port, and its empty list at the end shows that no request went to the
        // old address.
        int closed = LoopbackTwitterServer.FreePort();
        TwitterSettings.Set(TwitterSettings.ApiHostPref, $"http://127.0.0.1:{closed}");
        // The upload uses a host setting of its own, so both have to be moved.
        TwitterSettings.Set(TwitterSettings.UploadHostPref, $"http://127.0.0.1:{closed}");
        bool ok = which switch
        {
            "request" => RunAndGet(() => { GetRequestToken(); return _req.ok; }),
            "access" => RunAndGet(() => { GetAccessToken(); return _acc.ok; }),
            "upload" => RunAndGet(() => { Upload(); return _media.ok; }),
            _ => RunAndGet(() => { Post(); return _post.ok; }),
        };
        Assert.False(ok);
        Assert.Empty(_server.seen);
    }

    /// <summary>
    /// Gives the statement lambdas in the switch a delegate type and runs the chosen one at once.
    /// </summary>
    static bool RunAndGet(Func<bool> f) => f();

    [Fact]
    public void A_reply_slower_than_the_client_timeout_fails_and_the_routine_ends()
    {
        // The numbers depend on each other: the client gives up after 1 s, the server answers
        // after 5 s, and the limit of 4.5 s lies between. A run that waited for the reply would
        // exceed it.
        _server.Answer(API.StatusUpdatePath, new ScriptedReply(200, StatusOk, delayMs: 5000));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Post();
        Assert.False(_post.ok);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4.5), "the timeout ended the request");
        Assert.Contains(logLines, l => l.Contains("no reply within 1 s"));
    }

    // RFC 5849 section 1.2, the protected-resource request: the client's signer and the verifier agree.
    [Fact]
    public void Rfc_example_signature_is_reproduced_by_signer_and_verifier()
    {
        // The signer takes both secrets from the same dictionary as the parameters. They form the
        // HMAC key and must stay out of the signed text, or the result would differ from the
        // published one.
        var p = new Dictionary<string, string>
        {
            ["file"] = "vacation.jpg", ["size"] = "original",
            ["oauth_consumer_key"] = "dpx95u4j0o4d8s18", ["oauth_token"] = "nnpp935s01sl7vtp",
            ["oauth_signature_method"] = "HMAC-SHA1", ["oauth_timestamp"] = "137131202", ["oauth_nonce"] = "chapoH",
            ["oauth_consumer_secret"] = "kd24iq12o263ja94", ["oauth_token_secret"] = "pfsferu6ol9j7j98",
        };
        // file and size stand both here and in the dictionary. The signer must drop the query from
        // the URL, or they would be signed twice.
        var url = "http://photos.example.net/photos?file=vacation.jpg&size=original";
        Assert.Equal("MdpQcU8iPSUjWoN/UDMsK2sui9I=", API.GenerateSignature("GET", url, p));

        // The realm is sent but not signed. The signature is percent-encoded in the header, so "/"
        // appears as %2F and the final "=" as %3D.
        var header = "OAuth realm=\"Photos\",oauth_consumer_key=\"dpx95u4j0o4d8s18\",oauth_token=\"nnpp935s01sl7vtp\"," +
                     "oauth_signature_method=\"HMAC-SHA1\",oauth_timestamp=\"137131202\",oauth_nonce=\"chapoH\"," +
                     "oauth_signature=\"MdpQcU8iPSUjWoN%2FUDMsK2sui9I%3D\"";
        Assert.Null(OAuthVerifier.Check("GET", new Uri(url), header, null, Array.Empty<byte>(), "dpx95u4j0o4d8s18", "kd24iq12o263ja94",
                                        t => t == "nnpp935s01sl7vtp" ? "pfsferu6ol9j7j98" : null));
        // The extra "x" turns the size value into "originalx"; the header is the same, so the
        // check must now report a mismatch, which proves that the query is part of what is
        // verified.
        Assert.Equal("signature mismatch", OAuthVerifier.Check("GET", new Uri(url + "x"), header, null, Array.Empty<byte>(),
                                        "dpx95u4j0o4d8s18", "kd24iq12o263ja94", _ => "pfsferu6ol9j7j98"));
    }

    // The service's "Creating a signature" example, checked by the verifier as a form POST.
    [Fact]
    public void Service_signature_example_checks_with_the_verifier()
    {
        var header = "OAuth oauth_consumer_key=\"xvz1evFS4wEEPTGEFPHBog\",oauth_nonce=\"kYjzVBB8Y0ZFabxSWbWovY3uYSQ2pTgmZeNu2VS4cg\"," +
                     "oauth_signature=\"hCtSmYh%2BiHYCEqBWrE7C7hYmtUk%3D\",oauth_signature_method=\"HMAC-SHA1\",oauth_timestamp=\"1318622958\"," +
                     "oauth_token=\"379629081-TrCcUDmFiGpMDrEGElAFRpVFFO2IwXVlP3tqZFKd\",oauth_version=\"1.0\"";
        // The escapes are in lower case (%2b, %2c), whereas OAuth signs upper-case ones. The
        // verifier must therefore decode the body and encode it again, not sign the raw text.
        var body = System.Text.Encoding.ASCII.GetBytes("status=Hello%20Ladies%20%2b%20Gentlemen%2c%20a%20signed%20OAuth%20request%21");
        // Three sources feed this signature: the query's include_entities, the header's oauth_
        // values and the form's status.
        Assert.Null(OAuthVerifier.Check("POST", new Uri("https://api.twitter.com/1.1/statuses/update.json?include_entities=true"), header,
                                        "application/x-www-form-urlencoded", body, "xvz1evFS4wEEPTGEFPHBog",
                                        "kAcSOqF21Fu85e7zjz7ZN2U4ZRhfV3WpwPAoE3Z7kBw", _ => "LswwdoUaIvS8ltyTt5jkRh4J50vUPVVHtR2YPi5kE"));
    }
}
