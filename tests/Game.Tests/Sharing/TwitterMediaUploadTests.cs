/*
 * Tests the media upload routine one frame at a time, with a fake HTTP handler and with background
 * jobs that wait in a queue until the test runs them. An upload passes through two workers, first
 * the base64 encoding and then the signing and the body, and the routine polls the isDone flag of
 * a shared record before it goes on. StartUpload begins it and RunToEnd carries it through in the
 * required order. Other tests cover bad replies, network failure, real threads, a failing worker
 * and a missing host.
 */
using System.Net;
using Twitter;

namespace Game.Tests.Sharing;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because they set
/// static members such as API.startWorker and the settings.
/// </summary>
[Collection(RealTime.Name)]
public class TwitterMediaUploadTests : TwitterTestBase
{
    // Bytes whose base64 holds "+", "/" and "=" so the body shows the encoding.
    static readonly byte[] Gif = { 0x47, 0x49, 0x46, 0xfb, 0xff, 0xbf, 0x00 };
    /// <summary>
    /// The bytes fb ff bf split into the 6-bit values 62, 63, 62, 63, which gives "+/+/"; the
    /// single byte 00 at the end gives "AA==".
    /// </summary>
    const string GifBase64 = "R0lG+/+/AA==";

    (bool called, bool ok, string id) _result;
    /// <summary>
    /// Counts the callbacks, since _result alone would not show a second one.
    /// </summary>
    int _calls;
    readonly AccessTokenResponse _user = SignedInUser();

    void StartUpload(bool debugLog = true) =>
        Run(API.UploadMediaNew(Gif, ConsumerKey, ConsumerSecret, _user, (ok, id) => { _calls++; _result = (true, ok, id); }, debugLog));

    [Fact]
    public void Upload_steps_through_both_workers_and_the_reply_frame_by_frame()
    {
        int uploadEvents = 0;
        API.OnStartUploadingMedia += () => uploadEvents++;
        // Holds the reply back until SetResult, so the frames before it show the routine waiting
        // on the network.
        var pending = new TaskCompletionSource<HttpResponseMessage>();
        handler.respond = _ => pending.Task;

        StartUpload();
        var record = API.lastUpload!;
        Assert.Single(pendingWorkers);
        // Frames alone must not move the upload on while the first worker has not run.
        for (int i = 0; i < 3; i++) Frame();
        Assert.False(record.isDone);
        Assert.Equal("", record.base64);
        Assert.Empty(handler.requests);

        RunNextWorker();                       // base64
        Assert.True(record.isDone);
        Frame();
        // The frame after the worker is needed: only then does the routine see the flag, take over
        // the base64 text and queue the second job.
        Assert.Equal(GifBase64, record.parameters["media_data"]);
        Assert.False(record.isDone);           // cleared for the second worker
        Assert.Single(pendingWorkers);
        for (int i = 0; i < 3; i++) Frame();
        Assert.Empty(handler.requests);
        // The event marks the start of sending and not of the encoding, so it must still be silent
        // here.
        Assert.Equal(0, uploadEvents);

        RunNextWorker();                       // signing and body
        Frame();
        var sent = Assert.Single(handler.requests);
        Assert.Equal(1, uploadEvents);
        for (int i = 0; i < 3; i++) Frame();
        Assert.False(_result.called);

        pending.SetResult(FakeHandler.Reply(HttpStatusCode.OK, "{\"media_id\":710511363345354753,\"media_id_string\":\"710511363345354753\"}"));
        FramesUntil(() => _result.called);
        Assert.Equal((true, "710511363345354753", 1), (_result.ok, _result.id, _calls));

        Assert.Equal(("POST", UploadBase + "/1.1/media/upload.json"), (sent.method, sent.url));
        Assert.Equal("media_data=R0lG%2B%2F%2B%2FAA%3D%3D", sent.bodyText);
        Assert.Equal("application/x-www-form-urlencoded", sent.headers["Content-Type"]);
        Assert.Equal("base64", sent.headers["Content-Transfer-Encoding"]);

        // The signature covers media_data and is made with the user's token secret.
        var pairs = sent.authPairs;
        Assert.Equal(_user.Token, Uri.UnescapeDataString(pairs["oauth_token"]));
        // Rebuilds the signed parameters from the header. realm and oauth_signature are left out
        // because OAuth does not sign them.
        var p = pairs.Where(kv => kv.Key is not ("realm" or "oauth_signature")).ToDictionary(kv => kv.Key, kv => Uri.UnescapeDataString(kv.Value));
        p["media_data"] = GifBase64;
        p["oauth_consumer_secret"] = ConsumerSecret;
        p["oauth_token_secret"] = _user.TokenSecret;
        // The header's value is still percent-encoded, so the expected signature is encoded as
        // well before the comparison.
        Assert.Equal(API.UrlEncode(API.GenerateSignature("POST", UploadBase + "/1.1/media/upload.json", p)), pairs["oauth_signature"]);
        Assert.DoesNotContain("media_data", sent.authorization);

        Assert.Contains("Started UploadMediaNew thread for encoding image data", logLines);
        AssertNoLogLineContains(_user.Token, _user.TokenSecret);
    }

    /// <summary>
    /// The frame between the two workers cannot be left out, because the second job is queued only
    /// once the routine has seen the first one finish.
    /// </summary>
    void RunToEnd()
    {
        StartUpload();
        RunNextWorker(); Frame();
        RunNextWorker();
        FramesUntil(() => _result.called);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "{\"media_id\":5}", "PostTweet - failed. Received json but not mediaId")]
    [InlineData(HttpStatusCode.OK, "[\"media_id_string\"]", "PostTweet - failed. Received json but not mediaId")]
    [InlineData(HttpStatusCode.BadRequest, "{\"errors\":[{\"code\":324,\"message\":\"Image file size must be <= 5242880 bytes\"}]}", "UploadMediaNew - failed. Reply status 400")]
    [InlineData(HttpStatusCode.OK, "<html>gateway</html>", null)]
    public void Replies_without_a_media_id_fail_with_an_empty_id(HttpStatusCode code, string reply, string? line)
    {
        handler.AlwaysReply(code, reply);
        RunToEnd();
        Assert.Equal((false, "", 1), (_result.ok, _result.id, _calls));
        if (line != null) Assert.Contains(line, logLines);
        // An error status with a reply is not a network failure.
        Assert.DoesNotContain(logLines, l => l.StartsWith("PostTweet - failed. 0") || l.StartsWith("PostTweet - failed. 400"));
    }

    [Fact]
    public void Network_failure_logs_with_debug_only_and_fails()
    {
        handler.respond = _ => throw new HttpRequestException("Connection refused");
        RunToEnd();
        Assert.Equal((false, ""), (_result.ok, _result.id));
        // The 0 stands where a reply's status would be, as none arrived.
        Assert.Contains("PostTweet - failed. 0\nConnection refused", logLines);

        // The old result must go first, or the wait below would end at once on the first run's
        // callback.
        logLines.Clear(); _result = default;
        StartUpload(debugLog: false);
        RunNextWorker(); Frame(); RunNextWorker();
        FramesUntil(() => _result.called);
        Assert.False(_result.ok);
        Assert.Empty(logLines);
    }

    [Fact]
    public void Real_worker_threads_hand_their_results_over_through_the_flag()
    {
        // Nothing releases the workers by hand now, so the routine can advance only by seeing the
        // flag that another thread sets.
        API.startWorker = job => new Thread(() => job()).Start();
        handler.AlwaysReply(HttpStatusCode.OK, "{\"media_id_string\":\"42\"}");
        StartUpload(debugLog: false);
        FramesUntil(() => _result.called);
        Assert.Equal((true, "42"), (_result.ok, _result.id));
        Assert.Equal("media_data=R0lG%2B%2F%2B%2FAA%3D%3D", Assert.Single(handler.requests).bodyText);
    }

    [Fact]
    public void A_failing_worker_ends_the_upload_instead_of_waiting_for_ever()
    {
        var record = new MediaUploadRecord { response = _user, url = "not a url" };
        // Called directly, on the test's own thread. The unusable URL makes it fail, yet it must
        // still set isDone, since the routine polls that flag and would otherwise never end; the
        // error is kept in the record.
        record.SignAndEncodeBody();
        Assert.True(record.isDone);
        Assert.NotNull(record.workerError);
    }

    [Fact]
    public void Without_an_upload_host_the_upload_reports_not_configured()
    {
        TwitterSettings.Set(TwitterSettings.UploadHostPref, "");
        StartUpload();
        // No frame has been stepped, so the callback must already have run during the start,
        // before any worker was queued.
        Assert.Equal((true, false, ""), (_result.called, _result.ok, _result.id));
        Assert.Empty(pendingWorkers);
        Assert.Contains(logLines, l => l.StartsWith("UploadMediaNew - failed. Twitter is not configured"));
    }
}
