/*
 * Checks the posting of a status, with and without media, for a signed-in user against the fake
 * network. Post starts the media variant through Run, and its callback stores the outcome in
 * _result, which the tests read after stepping frames. The tests cover the length limits, the form
 * body and its signature, the error replies, and that credentials echoed by a reply stay out of
 * the log. The two variants have different limits: 280 characters with media and 140 for a plain
 * status.
 */
using System.Net;
using Twitter;

namespace Game.Tests.Sharing;

[Collection(RealTime.Name)]
public class TwitterStatusTests : TwitterTestBase
{
    (bool called, bool ok) _result;
    readonly AccessTokenResponse _user = SignedInUser();

    /// <summary>
    /// The callback sets the first slot to true, so a refused post reads (true, false) and a
    /// pending one (false, false).
    /// </summary>
    void Post(string text, string mediaId = "710511363345354753") =>
        Run(API.PostTweetWithMedia(text, mediaId, ConsumerKey, ConsumerSecret, _user, ok => _result = (true, ok), true));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(280, true)]
    [InlineData(281, false)]
    public void Text_length_is_checked_before_any_request(int length, bool sent)
    {
        handler.AlwaysReply(HttpStatusCode.OK, "{\"id_str\":\"1\"}");
        Post(new string('x', length));
        // For a refused text no frame is stepped, so the callback must already have come while Run
        // started the routine. Moving the length check behind a yield would break this.
        if (sent) FramesUntil(() => _result.called);
        Assert.Equal((true, sent), _result);
        Assert.Equal(sent ? 1 : 0, handler.requests.Count);
        if (!sent) Assert.Contains(logLines, l => l.StartsWith("PostTweet - text[") && l.EndsWith("] is empty or too long."));
    }

    [Fact]
    public void Status_and_media_id_are_sent_as_a_form_and_signed_with_space_as_percent_20()
    {
        handler.AlwaysReply(HttpStatusCode.OK, "{\"id_str\":\"1\"}");
        Post("I solved it in 12 moves ~ é!");
        FramesUntil(() => _result.called);
        Assert.True(_result.ok);

        var sent = Assert.Single(handler.requests);
        Assert.Equal(ApiBase + "/1.1/statuses/update.json", sent.url);
        Assert.StartsWith("status=", sent.bodyText);
        Assert.EndsWith("&media_ids=710511363345354753", sent.bodyText);

        var p = sent.authPairs.Where(kv => kv.Key is not ("realm" or "oauth_signature")).ToDictionary(kv => kv.Key, kv => Uri.UnescapeDataString(kv.Value));
        // The signature is built from the raw text, not from the encoded body, because signing
        // does its own encoding. The media id has to be signed too, since it is a form field.
        p["status"] = "I solved it in 12 moves ~ é!";
        p["media_ids"] = "710511363345354753";
        var baseString = API.SignatureBaseString("POST", sent.url, p);
        // The body check above looks at its start and end, so this line fixes the encoding used
        // for signing: "é" is %C3%A9 and then %25C3%25A9, "!" ends as %2521, and "~" stays as it
        // is.
        Assert.Contains("status%3DI%2520solved%2520it%2520in%252012%2520moves%2520~%2520%25C3%25A9%2521", baseString);
        p["oauth_consumer_secret"] = ConsumerSecret;
        p["oauth_token_secret"] = _user.TokenSecret;
        Assert.Equal(API.UrlEncode(API.GenerateSignature("POST", sent.url, p)), sent.authPairs["oauth_signature"]);
    }

    /// <summary>
    /// Status 200 is not enough for success: the first row carries an error element in its body and
    /// must fail with that element's text. The second row logs the status line, a line break and
    /// the whole reply.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "<?xml version=\"1.0\"?><hash><error>Status is a duplicate.</error></hash>", "PostTweet with media - failed. Status is a duplicate.")]
    [InlineData(HttpStatusCode.Forbidden, "{\"errors\":[{\"code\":187}]}", "PostTweet with media - failed. HTTP/1.1 403 Forbidden\n{\"errors\":[{\"code\":187}]}")]
    public void Error_replies_fail_the_post(HttpStatusCode code, string reply, string line)
    {
        handler.AlwaysReply(code, reply);
        Post("hello");
        FramesUntil(() => _result.called);
        Assert.Equal((true, false), _result);
        Assert.Contains(line, logLines);
    }

    [Fact]
    public void A_reply_echoing_the_credentials_never_reaches_the_log()
    {
        // The token is echoed both bare and as an oauth_token pair, so blanking the named pairs
        // alone would still leak it.
        handler.AlwaysReply(HttpStatusCode.Unauthorized, $"bad token {_user.Token} / {_user.TokenSecret} oauth_token={_user.Token}");
        Post("hello");
        FramesUntil(() => _result.called);
        Assert.False(_result.ok);
        // A log line must exist, otherwise the check below would pass on an empty list.
        Assert.NotEmpty(logLines);
        AssertNoLogLineContains(_user.Token, _user.TokenSecret);
    }

    [Fact]
    public void Plain_status_allows_at_most_140_characters()
    {
        handler.AlwaysReply(HttpStatusCode.OK, "{\"id_str\":\"2\"}");
        Run(API.PostTweet(new string('x', 141), ConsumerKey, ConsumerSecret, _user, ok => _result = (true, ok), false));
        Assert.Equal((true, false), _result);
        Assert.Empty(handler.requests);
        // Without this reset the first result would satisfy FramesUntil at once, before the second
        // post has been answered.
        _result = default;
        Run(API.PostTweet(new string('x', 140), ConsumerKey, ConsumerSecret, _user, ok => _result = (true, ok), false));
        FramesUntil(() => _result.called);
        Assert.Equal((true, true), _result);
        Assert.Equal("status=" + new string('x', 140), Assert.Single(handler.requests).bodyText);
    }
}
