/*
 * Drives the two token calls of the OAuth sign-in, and the opening of the authorization page
 * between them, against a fake network. A test sets the reply on the handler, starts the routine
 * through Run, then steps engine frames until the callback has filled _req or _acc. The assertions
 * then look at three things: the callback's result, the request the handler recorded and the
 * captured log lines. Failure tests also check that the response object is null and that tokens
 * stay out of the log.
 */
using System.Net;
using Twitter;

namespace Game.Tests.Sharing;

[Collection(RealTime.Name)]
public class TwitterSignInTests : TwitterTestBase
{
    (bool called, bool ok, RequestTokenResponse? r) _req;
    (bool called, bool ok, AccessTokenResponse? r) _acc;

    /// <summary>
    /// The callback stores true in the called slot, which tells a reported failure (true, false)
    /// from a callback that has not come yet (false, false).
    /// </summary>
    void RequestToken() => Run(API.GetRequestToken(ConsumerKey, ConsumerSecret, (ok, r) => _req = (true, ok, r)));
    /// <summary>
    /// The pin is passed as text, so leading zeros survive on the way to the verifier.
    /// </summary>
    void AccessToken(string pin = "1234567") =>
        Run(API.GetAccessToken(ConsumerKey, ConsumerSecret, "req-token", pin, (ok, r) => _acc = (true, ok, r)));

    [Fact]
    public void Request_token_signs_the_callback_but_leaves_it_out_of_the_header()
    {
        handler.AlwaysReply(HttpStatusCode.OK, "oauth_token=Z6pSnR2LEcj194HvgJ2xIhgIi931c4Fdem3ctoILlt&oauth_token_secret=Kd60N9BAix0rLAK7ibFydDtkGTkrJzGL5WnkeWgS&oauth_callback_confirmed=true");
        RequestToken();
        FramesUntil(() => _req.called);

        Assert.Equal((true, true), (_req.called, _req.ok));
        Assert.Equal("Z6pSnR2LEcj194HvgJ2xIhgIi931c4Fdem3ctoILlt", _req.r!.Token);
        Assert.Equal("Kd60N9BAix0rLAK7ibFydDtkGTkrJzGL5WnkeWgS", _req.r.TokenSecret);

        var sent = Assert.Single(handler.requests);
        Assert.Equal(("POST", ApiBase + "/oauth/request_token"), (sent.method, sent.url));
        Assert.Equal("oauth_callback=oob", sent.bodyText);
        var pairs = sent.authPairs;
        Assert.StartsWith("OAuth realm=\"Twitter API\",", sent.authorization);
        // The callback travels in the form body and is missing from the header, so the signature
        // is the one header value that can show it was covered.
        Assert.DoesNotContain("oauth_callback", pairs.Keys);
        Assert.DoesNotContain("oauth_consumer_secret", sent.authorization);
        Assert.Equal(ConsumerKey, pairs["oauth_consumer_key"]);

        // Re-signing what the header says plus the callback reproduces the signature: the callback is covered.
        var p = pairs.Where(kv => kv.Key is not ("realm" or "oauth_signature")).ToDictionary(kv => kv.Key, kv => Uri.UnescapeDataString(kv.Value));
        p["oauth_callback"] = "oob";
        // GenerateSignature takes the secret from the same dictionary. It has to be added by hand
        // because the header does not carry it.
        p["oauth_consumer_secret"] = ConsumerSecret;
        // The expected value is encoded before comparing because authPairs keeps the header's
        // percent-encoding, and a Base64 signature can hold "+", "/" and "=".
        Assert.Equal(API.UrlEncode(API.GenerateSignature("POST", ApiBase + "/oauth/request_token", p)), pairs["oauth_signature"]);
        // The counter-check: without the callback the same inputs must give another signature, so
        // the match above cannot come from a signature that ignores it.
        p.Remove("oauth_callback");
        Assert.NotEqual(API.UrlEncode(API.GenerateSignature("POST", ApiBase + "/oauth/request_token", p)), pairs["oauth_signature"]);
    }

    /// <summary>
    /// The rows fail for different reasons: a token without its secret, a body with no pairs at
    /// all, and a complete pair under status 401, where the status decides and the body does not
    /// help. The log is matched by its start, so the first row leaves open what follows "response :
    /// ".
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "oauth_token=abc", "GetRequestToken - failed. response : ")]
    [InlineData(HttpStatusCode.OK, "<html>nothing</html>", "GetRequestToken - failed. response : <html>nothing</html>")]
    [InlineData(HttpStatusCode.Unauthorized, "oauth_token=abc&oauth_token_secret=def", "GetRequestToken - failed. error : HTTP/1.1 401")]
    public void Request_token_failures_call_back_false_once_and_log(HttpStatusCode code, string reply, string logStart)
    {
        handler.AlwaysReply(code, reply);
        int calls = 0;
        Run(API.GetRequestToken(ConsumerKey, ConsumerSecret, (ok, r) => { calls++; _req = (true, ok, r); }));
        FramesUntil(() => calls > 0);
        // Two more frames give a second callback the chance to arrive; calls would then be 2.
        Frame(); Frame();
        Assert.Equal((1, false), (calls, _req.ok));
        Assert.Null(_req.r);
        Assert.Contains(logLines, l => l.StartsWith(logStart));
    }

    [Fact]
    public void Network_failure_is_reported_as_an_error()
    {
        // FakeHandler.SendAsync is async, so this throw becomes a failed task, the way a real
        // connection error reaches the HTTP client.
        handler.respond = _ => throw new HttpRequestException("Name or service not known");
        RequestToken();
        FramesUntil(() => _req.called);
        Assert.Equal((true, false), (_req.called, _req.ok));
        Assert.Contains("GetRequestToken - failed. error : Name or service not known", logLines);
    }

    [Fact]
    public void Access_token_sends_token_and_verifier_in_the_header_and_a_one_byte_body()
    {
        handler.AlwaysReply(HttpStatusCode.OK, "oauth_token=6240909-qDozMyjHnQehpW1iitjeIAzTQ2IkrtmSwoCWKbtK&oauth_token_secret=2EDdC9FG5ay2pJ2LiH0ZKHhpPj1UlYnSaUQjkhBH&user_id=6253282&screen_name=twitterapi");
        AccessToken("0012345");
        FramesUntil(() => _acc.called);

        Assert.True(_acc.ok);
        Assert.Equal(("6240909-qDozMyjHnQehpW1iitjeIAzTQ2IkrtmSwoCWKbtK", "2EDdC9FG5ay2pJ2LiH0ZKHhpPj1UlYnSaUQjkhBH", "6253282", "twitterapi"),
                     (_acc.r!.Token, _acc.r.TokenSecret, _acc.r.UserId, _acc.r.ScreenName));
        var sent = Assert.Single(handler.requests);
        Assert.Equal(ApiBase + "/oauth/access_token", sent.url);
        // The token and verifier go in the header, so the body is a single zero byte and not an
        // empty array.
        Assert.Equal(new byte[] { 0 }, sent.body);
        Assert.Equal("req-token", sent.authPairs["oauth_token"]);
        Assert.Equal("0012345", sent.authPairs["oauth_verifier"]);
        AssertNoLogLineContains("6240909-qDozMyjHnQehpW1iitjeIAzTQ2IkrtmSwoCWKbtK", "2EDdC9FG5ay2pJ2LiH0ZKHhpPj1UlYnSaUQjkhBH");
    }

    [Fact]
    public void Access_token_reply_without_a_screen_name_fails_and_the_log_keeps_the_tokens_out()
    {
        handler.AlwaysReply(HttpStatusCode.OK, "oauth_token=SECRET-TOKEN-1&oauth_token_secret=SECRET-PAIR-2&user_id=99");
        AccessToken();
        FramesUntil(() => _acc.called);

        Assert.Equal((true, false), (_acc.called, _acc.ok));
        Assert.Null(_acc.r);
        // The log line keeps the names and blanks the two token values, while user_id stays
        // readable. That leaves enough to see that screen_name was the missing field.
        Assert.Contains("GetAccessToken - failed. response : oauth_token=&oauth_token_secret=&user_id=99", logLines);
        AssertNoLogLineContains("SECRET-TOKEN-1", "SECRET-PAIR-2");
    }

    [Fact]
    public void Routine_waits_frame_by_frame_for_the_reply()
    {
        // The reply is held back by hand, so the frames below run while the request is open. No
        // callback may come in that time.
        var pending = new TaskCompletionSource<HttpResponseMessage>();
        handler.respond = _ => pending.Task;
        AccessToken();
        for (int i = 0; i < 5; i++) Frame();
        Assert.False(_acc.called);
        // Still one request after five frames: waiting must not send it again.
        Assert.Single(handler.requests);

        pending.SetResult(FakeHandler.Reply(HttpStatusCode.OK, "oauth_token=t&oauth_token_secret=s&user_id=1&screen_name=n"));
        // The completed reply may pass through a pool thread first, so the test steps until it
        // shows instead of expecting it in the very next frame.
        FramesUntil(() => _acc.called);
        Assert.Equal((true, true), (_acc.called, _acc.ok));
    }

    /// <summary>
    /// One setting is missing per row, so each is shown to be enough by itself to stop both calls.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Without_settings_sign_in_reports_not_configured_and_sends_nothing(bool noHost, bool noKey, bool noSecret)
    {
        if (noHost) TwitterSettings.Set(TwitterSettings.ApiHostPref, "");
        Run(API.GetRequestToken(noKey ? "" : ConsumerKey, noSecret ? "" : ConsumerSecret, (ok, r) => _req = (true, ok, r)));
        Run(API.GetAccessToken(noKey ? "" : ConsumerKey, noSecret ? "" : ConsumerSecret, "t", "1", (ok, r) => _acc = (true, ok, r)));
        // A single frame is enough here because there is no reply to wait for; the empty request
        // list below confirms that.
        Frame();

        Assert.Equal((true, false, true, false), (_req.called, _req.ok, _acc.called, _acc.ok));
        Assert.Empty(handler.requests);
        Assert.Contains(logLines, l => l.StartsWith("GetRequestToken - failed. Twitter is not configured"));
        Assert.Contains(logLines, l => l.StartsWith("GetAccessToken - failed. Twitter is not configured"));
    }

    [Fact]
    public void Authorization_page_opens_for_the_request_token_on_the_api_host()
    {
        var browser = new LoggingBrowser();
        OsServices.browser = browser;
        Assert.True(API.OpenAuthorizationPage("Z6eEdO8MOmk"));
        Assert.Equal(ApiBase + "/oauth/authenticate?oauth_token=Z6eEdO8MOmk", Assert.Single(browser.opened));

        // With the host cleared the same token is refused, and the list still holds the one
        // address from the first call.
        TwitterSettings.Set(TwitterSettings.ApiHostPref, "");
        Assert.False(API.OpenAuthorizationPage("Z6eEdO8MOmk"));
        Assert.Single(browser.opened);
    }
}
