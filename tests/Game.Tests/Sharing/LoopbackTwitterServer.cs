using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Sharing;

/// <summary>One scripted answer: status, body, content type, and how long to wait before answering.</summary>
public sealed record ScriptedReply(int status, string body, string contentType = "application/json", int delayMs = 0, string? location = null);

/// <summary>What the server saw of one request, with the verdict of its signature check (null: valid).</summary>
public sealed record SeenRequest(string method, string path, string? contentType, byte[] body, string authorization, string? signatureProblem)
{
    public string bodyText => Encoding.UTF8.GetString(body);
}

/// <summary>
/// A real HTTP server on the loopback address that plays the service: it checks every request's OAuth
/// signature with <see cref="OAuthVerifier"/> and answers from a script keyed by path. A request whose
/// signature fails gets 401 whatever the script says. Only loopback; it stops when disposed.
/// </summary>
public sealed class LoopbackTwitterServer : IDisposable
{
    public const int MaxRequests = 200;

    readonly HttpListener _listener = new();
    readonly Thread _thread;
    readonly CancellationTokenSource _stop = new();
    readonly object _lock = new();
    readonly List<SeenRequest> _seen = new();
    readonly Dictionary<string, Queue<ScriptedReply>> _script = new();

    public readonly string consumerKey;
    public readonly string consumerSecret;
    /// <summary>Token to token secret, as the service would know them; unknown tokens fail the check.</summary>
    public readonly Dictionary<string, string> tokenSecrets = new();

    public int port { get; }
    public string baseUrl => $"http://127.0.0.1:{port}";

    public LoopbackTwitterServer(string consumerKey, string consumerSecret)
    {
        this.consumerKey = consumerKey;
        this.consumerSecret = consumerSecret;
        port = FreePort();
        _listener.Prefixes.Add(baseUrl + "/");
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true, Name = "loopback service" };
        _thread.Start();
    }

    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int p = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return p;
    }

    /// <summary>Queues replies for a path; the last one of a path repeats once the queue is down to it.</summary>
    public void Answer(string path, params ScriptedReply[] replies)
    {
        lock (_lock)
        {
            if (!_script.TryGetValue(path, out var q)) _script[path] = q = new Queue<ScriptedReply>();
            foreach (var r in replies) q.Enqueue(r);
        }
    }

    /// <summary>Replaces whatever was queued for a path.</summary>
    public void AnswerInstead(string path, params ScriptedReply[] replies)
    {
        lock (_lock) _script.Remove(path);
        Answer(path, replies);
    }

    public IReadOnlyList<SeenRequest> seen { get { lock (_lock) return _seen.ToList(); } }

    void Serve()
    {
        int served = 0;
        while (!_stop.IsCancellationRequested && served < MaxRequests)
        {
            HttpListenerContext ctx;
            try { ctx = _listener.GetContext(); }
            catch (Exception) { return; }
            served++;
            // Each answer on its own thread, so a slow one does not hold up the next request.
            new Thread(() => Handle(ctx)) { IsBackground = true }.Start();
        }
    }

    void Handle(HttpListenerContext ctx)
    {
        try
        {
            var req = ctx.Request;
            using var ms = new MemoryStream();
            req.InputStream.CopyTo(ms);
            var body = ms.ToArray();
            var auth = req.Headers["Authorization"] ?? "";
            var problem = OAuthVerifier.Check(req.HttpMethod, req.Url!, auth, req.ContentType, body, consumerKey, consumerSecret,
                                              t => { lock (_lock) return tokenSecrets.TryGetValue(t, out var s) ? s : null; });
            ScriptedReply reply;
            lock (_lock)
            {
                _seen.Add(new SeenRequest(req.HttpMethod, req.Url!.AbsolutePath, req.ContentType, body, auth, problem));
                if (problem != null) reply = new ScriptedReply(401, "{\"errors\":[{\"code\":32,\"message\":\"Could not authenticate you.\"}]}");
                else if (_script.TryGetValue(req.Url.AbsolutePath, out var q) && q.Count > 0) reply = q.Count > 1 ? q.Dequeue() : q.Peek();
                else reply = new ScriptedReply(404, "{\"errors\":[{\"code\":34}]}");
            }
            if (reply.delayMs > 0 && _stop.Token.WaitHandle.WaitOne(reply.delayMs)) { ctx.Response.Abort(); return; }
            var bytes = Encoding.UTF8.GetBytes(reply.body);
            ctx.Response.StatusCode = reply.status;
            ctx.Response.ContentType = reply.contentType;
            if (reply.location != null) ctx.Response.RedirectLocation = reply.location;
            ctx.Response.ContentLength64 = bytes.Length;
            ctx.Response.OutputStream.Write(bytes);
            ctx.Response.Close();
        }
        catch (Exception) { try { ctx.Response.Abort(); } catch (Exception) { } }
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); } catch (Exception) { }
        _thread.Join(2000);
    }
}
