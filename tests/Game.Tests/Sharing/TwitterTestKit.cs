using System.Collections;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Twitter;

namespace Game.Tests.Sharing;

/// <summary>What the fake handler saw of one request.</summary>
public sealed record SentRequest(string method, string url, Dictionary<string, string> headers, byte[] body)
{
    public string bodyText => Encoding.UTF8.GetString(body);
    public string authorization => headers.TryGetValue("Authorization", out var a) ? a : "";

    /// <summary>name -> value of the Authorization header's pairs, still percent-encoded.</summary>
    public Dictionary<string, string> authPairs =>
        Regex.Matches(authorization, "([a-z_]+)=\"([^\"]*)\"").ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
}

/// <summary>Stands in for the network: records every request and answers as the test says.</summary>
public sealed class FakeHandler : HttpMessageHandler
{
    public readonly List<SentRequest> requests = new();
    public Func<SentRequest, Task<HttpResponseMessage>> respond = _ => Task.FromResult(Reply(HttpStatusCode.OK, ""));

    public static HttpResponseMessage Reply(HttpStatusCode code, string text)
        => new(code) { Content = new StringContent(text, Encoding.UTF8) };

    public void AlwaysReply(HttpStatusCode code, string text) => respond = _ => Task.FromResult(Reply(code, text));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var headers = new Dictionary<string, string>();
        foreach (var h in request.Headers.NonValidated) headers[h.Key] = string.Join(",", h.Value);
        byte[] body = Array.Empty<byte>();
        if (request.Content != null)
        {
            foreach (var h in request.Content.Headers.NonValidated) headers[h.Key] = string.Join(",", h.Value);
            body = await request.Content.ReadAsByteArrayAsync(cancellationToken);
        }
        var sent = new SentRequest(request.Method.Method, request.RequestUri!.ToString(), headers, body);
        requests.Add(sent);
        return await respond(sent);
    }
}

/// <summary>Owns the routines under test so the engine loop steps them frame by frame.</summary>
public sealed class RoutineHost : MonoBehaviour { }

/// <summary>Shared set-up: fresh scene, configured hosts and credentials, a fake network, captured log lines.</summary>
public abstract class TwitterTestBase : EngineTest
{
    public const string ApiBase = "https://api.example.test";
    public const string UploadBase = "https://upload.example.test";
    public const string ConsumerKey = "consumer-key-1";
    public const string ConsumerSecret = "consumer-secret-1";

    protected readonly FakeHandler handler = new();
    protected readonly List<string> logLines = new();
    protected readonly List<Action> pendingWorkers = new();
    protected readonly RoutineHost host;
    readonly Action<LogLevel, string, EngineObject?> _onLog;

    protected TwitterTestBase()
    {
        TwitterSettings.Set(TwitterSettings.ApiHostPref, "api.example.test");
        TwitterSettings.Set(TwitterSettings.UploadHostPref, UploadBase);
        API.http = new HttpClientTwitterHttp(handler);
        API.startWorker = pendingWorkers.Add;
        _onLog = (_, msg, _) => { lock (logLines) logLines.Add(msg); };
        Log.OnLog += _onLog;
        host = new GameObject("twitter host").AddComponent<RoutineHost>();
    }

    public override void Dispose()
    {
        Log.OnLog -= _onLog;

        base.Dispose();
    }

    protected Routine Run(IEnumerator routine) => host.StartCoroutine(routine);
    protected static void Frame() => EngineLoop.Frame(1f / 60f);

    /// <summary>
    /// Steps frames until the condition holds. A reply completed by the test may finish inside the HTTP
    /// client on a pool thread, so it can take a few frames to show; the bound keeps a fault from hanging.
    /// </summary>
    protected static int FramesUntil(Func<bool> condition, int maxFrames = 500)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Frame();
            if (condition()) return i;
            Thread.Sleep(1);
        }
        Assert.Fail("condition not met within " + maxFrames + " frames");
        return maxFrames;
    }

    /// <summary>Runs the oldest queued worker job on a real thread of its own and waits for it.</summary>
    protected void RunNextWorker()
    {
        Assert.NotEmpty(pendingWorkers);
        var job = pendingWorkers[0];
        pendingWorkers.RemoveAt(0);
        var t = new Thread(() => job());
        t.Start();
        t.Join();
    }

    protected static AccessTokenResponse SignedInUser() => new()
    {
        Token = "7588892-kagSNqWge8gB1WwE3plnFsJHAZVfxWD7Vb57p0b4",
        TokenSecret = "PbKfYqSryyeKDWz4ebtY3o5ogNLG11WJuZBc9fQrQo",
        UserId = "7588892",
        ScreenName = "robot_player",
    };

    protected void AssertNoLogLineContains(params string[] secrets)
    {
        foreach (var line in logLines)
            foreach (var s in secrets)
                Assert.DoesNotContain(s, line);
    }
}
